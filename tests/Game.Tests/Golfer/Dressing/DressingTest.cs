using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Assets.Loaders;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Golfer.Dressing;

/// <summary>
/// A golfer made from its template over scripted loader resources, with small part models built in code as a bundle
/// holds them: a face with its head parts and head clips, hairs with their two variants, caps, glasses, tops with
/// their bone data, and the texture of each material row. Requests wait until a test answers them by name.
/// </summary>
public abstract class DressingTest : LoaderTest
{
    private protected static readonly Color Skin1 = new(0.9f, 0.7f, 0.6f, 1f);

    private protected readonly Dictionary<string, object> Bundle = new(StringComparer.Ordinal);
    private protected readonly GolfPlayer Golfer;
    private readonly SceneObject _holder;

    private protected DressingTest()
    {
        // Bundle prototypes live under an inactive holder: they never wake, and their copies are active.
        _holder = new SceneObject(Host, "Bundle");
        _holder.SetActive(false);
        DataManager.Instance.m_arrMaleSkinColors = [Skin1];
        Assert.True(Refs.RegistRefMaterialData([
            new CRefMaterialData { MaterialID = "matTop", albedo = "texTop", normal = "-", ct = "-" },
            new CRefMaterialData { MaterialID = "matCap", albedo = "texCap", normal = "-", ct = "-" },
            new CRefMaterialData { MaterialID = "matGlove", albedo = "texGlove", normal = "-", ct = "-", useSkinColor = true },
        ]));
        foreach (var face in new[] { "faceA", "faceB" })
            Bundle[face] = Face(face);
        foreach (var hair in new[] { "hairA", "hairB" })
            Bundle[hair] = Hair(hair);
        Bundle["capA"] = Accessory("capA");
        Bundle["capB"] = Accessory("capB");
        Bundle["accA"] = Accessory("accA");
        Bundle["topA"] = Part("topA", "other#Bip001@Arms;topA#Bip001@Bip001 Spine2,Arms");
        Bundle["topOld"] = Part("topOld", "topOld#Bip001@Bip001 Spine2,Arms");
        Bundle["gloveA"] = Part("gloveA", "gloveA#Bip001@Hands");
        foreach (var tex in new[] { "texTop", "texCap", "texGlove" })
            Bundle[tex] = Tex(tex);
        GolfPlayerTemplate.EnsureRegistered(Host);
        Golfer = Host.Templates.Instantiate(GolfPlayerTemplate.Path)!.GetComponent<GolfPlayer>()!;
    }

    private protected static CharacterEquipment Character(int id, string face, string hair, byte skin = 1) => new()
    {
        ItemID = id, IsAttach = true, IsUnLock = true, Amount = 1, PartsName = face, GenderType = CommonDefine.GenderTypes.Male,
        RefData = new CRefCharacter { ID = id, gender = 1, skin = skin, assetID = face, hairAssetID = hair },
    };

    private protected static CostumeEquipment Costume(int id, ECostumePart part, string asset, string material = "-") => new()
    {
        ItemID = id, IsAttach = true, IsUnLock = true, Amount = 1, Type = part,
        RefData = new CRefCostume { ID = id, gender = 1, costumePart = (byte)part, assetID = asset, materialID = material },
    };

    private protected static Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> Outfit(params BaseEquipment[] items) =>
        Golfers.Set(items);

    /// <summary>Answers every waiting request for the named assets, in the order given, until none of them waits.</summary>
    private protected void Answer(params string[] names)
    {
        for (int round = 0; round < 10 && Resources.Pending.Any(p => names.Contains(p.Name)); round++)
        {
            foreach (var name in names)
            {
                if (Resources.Pending.Any(p => p.Name == name))
                    Resources.Answer(name, Bundle.GetValueOrDefault(name));
            }
        }
    }

    /// <summary>Answers whatever waits, in request order, until nothing does.</summary>
    private protected void AnswerAll()
    {
        for (int round = 0; round < 10 && Resources.Pending.Count > 0; round++)
            Answer([.. Resources.Pending.Select(p => p.Name).Distinct()]);
    }

    /// <summary>Runs one frame, so that objects destroyed during the test are gone.</summary>
    private protected void EndFrame() => Host.Tick(0.02f);

    private protected SkinnedMeshRenderer Slot(GolfPlayer.ShapePartsType type) => Golfer.m_dicShapes[type];

    /// <summary>The name of the hair variant shown, "none" without a hair.</summary>
    private protected string HairShown() =>
        Golfer.m_listHairParts.Count == 0 ? "none" : string.Join("+", Golfer.m_listHairParts.Where(v => v.ActiveSelf).Select(v => v.Name));

    private protected SceneObject? Attached(ECostumePart part) => Golfer.m_dicLinkCostumeObjects.GetValueOrDefault(part);

    private SceneObject Proto(string name)
    {
        var obj = new SceneObject(Host, name);
        obj.Transform.SetParent(_holder.Transform, false);
        return obj;
    }

    private SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(Host, name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>A part model with one skinned mesh over two bones and the given bone data.</summary>
    private protected SceneObject Part(string name, string boneData)
    {
        var root = Proto(name);
        if (boneData.Length > 0)
            root.AddComponent<AssetBundleStringData>().m_stringData = boneData;
        var renderer = Child(root, "Mesh").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = new SampleSkinMesh().Box(0, Vector3.Zero, Vector3.One).Box(1, Vector3.UnitY, Vector3.One).Build(name);
        renderer.SharedMaterial = new Material(name + "Mat", null);
        return root;
    }

    private SceneObject Face(string name)
    {
        var face = Part(name, $"{name}#Bip001@Bip001 Head");
        var parts = Proto(name + "Parts");
        Child(parts, "Nose");
        Child(Child(parts, "FaceNode"), "Brow");
        Child(parts, "Ears");
        face.AddComponent<AssetBundleAttachedData>().objAttached = [parts];
        face.AddComponent<AssetBundleAttachedData>().objAttached = [new AnimationClip("F01_Idle", 1f), new AnimationClip("F01_LobbyIdle1", 1f)];
        return face;
    }

    private SceneObject Hair(string name)
    {
        var hair = Proto(name);
        var variants = Child(hair, "Variants");
        Child(variants, "Bare");
        Child(variants, "Capped");
        Child(variants, "Spare");
        return hair;
    }

    private SceneObject Accessory(string name)
    {
        var model = Proto(name);
        model.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var crown = Child(model, "Crown");
        crown.AddComponent<MeshFilter>().Mesh = new SampleSkinMesh().Box(0, Vector3.Zero, Vector3.One).Build(name);
        crown.AddComponent<MeshRenderer>().SharedMaterial = new Material(name + "Mat", null);
        return model;
    }
}
