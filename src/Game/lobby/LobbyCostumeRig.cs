using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The locker room's camera rig in the lobby scene: a camera before the clubhouse's golfer spot drawing into the
/// costume render texture, the blob shadow that follows the costume golfer and the rig's character node. It belongs
/// to the Costume state's objects, so it draws only while the locker room is the lobby's state.
/// </summary>
public static class LobbyCostumeRig
{
    /// <summary>
    /// Where the costume camera stands: before the clubhouse's golfer spot, at shoulder height, so that at its starting
    /// pitch and field of view the preview frames the golfer from its cap to its shoes with room at both ends.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(-0.9f, 1.4f, -4.7f);

    /// <summary>The camera's starting pitch, a little downward.</summary>
    public const float CameraPitch = 3f;

    /// <summary>The camera's starting field of view.</summary>
    public const float FieldOfView = 44f;

    /// <summary>Builds the rig into the Costume state's set of <paramref name="lobby"/>.</summary>
    public static LobbyCostume Build(LobbyManager lobby)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        var set = lobby.m_listSceneObjects.Find(s => s.StateType == CommonDefine.GameStateTypes.Costume)!.listObjects[0]!;
        var rig = new SceneObject(set.Host, "CostumeRig");
        rig.Transform.SetParent(set.Transform, keepWorld: false);
        var lens = new SceneObject(set.Host, "CostumeCamera");
        lens.Transform.SetParent(rig.Transform, keepWorld: false);
        lens.Transform.LocalPosition = CameraPosition;
        lens.Transform.LocalRotation = MathUtil.FromEulerAngles(new Vector3(CameraPitch, 0f, 0f));
        var camera = lens.AddComponent<Camera>();
        camera.TargetTexture = lobby.m_RenderTextureManage;
        camera.FieldOfView = FieldOfView;
        camera.CullingMask = Layers.AllMask & ~(1 << Layers.Gui);
        camera.BackgroundColor = new Color(0.2f, 0.26f, 0.38f);
        camera.Depth = 5f;
        var character = new SceneObject(set.Host, "CharacterPos");
        character.Transform.SetParent(rig.Transform, keepWorld: false);
        character.Transform.LocalPosition = new Vector3(CameraPosition.X, 0f, 1.8f);
        var shadow = new SceneObject(set.Host, "Shadow");
        shadow.Transform.SetParent(rig.Transform, keepWorld: false);
        var costume = rig.AddComponent<LobbyCostume>();
        costume.m_CostumeCamera = camera;
        costume.m_CharacterPos = character.Transform;
        costume.m_Shadow = shadow.AddComponent<FollowObject>();
        lobby.m_LobbyCostume = costume;
        return costume;
    }
}
