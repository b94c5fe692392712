using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.App;

/// <summary>
/// Three golfers of the sample tables on a lawn, dressed as the lobby dresses its golfer, over the bundles
/// ContentBuilder packed into out/files: a man in the first set (cap over the capped hair, glasses, polo, trousers,
/// gloves, shoes), a woman in the second set (cap, top, skirt, shoes), and between them the other man in no costume
/// (bare hair, the base body's shirt and trousers). They stand facing the camera in their lobby idle.
/// </summary>
public static class GolferDressScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "golfer-dress";

    /// <summary>Character and worn costume ids of each golfer, left to right as the camera sees them.</summary>
    public static readonly (int Character, int[] Costumes)[] Golfers =
    [
        (1, [1101, 1102, 1103, 1104, 1105, 1106]),
        (3, []),
        (2, [1201, 1202, 1203, 1206]),
    ];

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ManageScene.LoadSample(host);
        var lawn = new SceneObject(host, "Lawn");
        lawn.Transform.Position = new Vector3(0f, -0.5f, 0f);
        lawn.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        lawn.AddComponent<PrimitiveRenderer>().Color = Color.FromBytes(58, 140, 62);

        var cameraObject = new SceneObject(host, "Dress Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = new Color(0.53f, 0.74f, 0.93f);
        cameraObject.Transform.Position = new Vector3(0f, 1.1f, -4.6f);
        cameraObject.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0f, 1f, 0f) - cameraObject.Transform.Position), Vector3.UnitY);

        GolfPlayerTemplate.EnsureRegistered(host);
        for (int i = 0; i < Golfers.Length; i++)
        {
            var (character, costumes) = Golfers[i];
            var golfer = host.Templates.Instantiate(GolfPlayerTemplate.Path)!.GetComponent<GolfPlayer>()!;
            golfer.SceneObject.Name = $"Golfer {character}";
            // The camera looks along +z at the golfers' fronts, which face their −z; left on screen is −x.
            golfer.trans!.Position = new Vector3((i - 1) * 0.75f, 0f, 0f);
            golfer.LobbyLoad(Outfit(character, costumes));
            golfer.PlayLobbyAnimation();
        }
    }

    private static Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> Outfit(int character, int[] costumes)
    {
        var face = new CharacterEquipment();
        face.Init(character, true, 1, true);
        var parts = new List<BaseEquipment>();
        foreach (int id in costumes)
        {
            var costume = new CostumeEquipment();
            costume.Init(id, true, 1, true);
            parts.Add(costume);
        }
        return new() { [CommonDefine.EquipTypes.Character] = [face], [CommonDefine.EquipTypes.Costume] = parts };
    }
}
