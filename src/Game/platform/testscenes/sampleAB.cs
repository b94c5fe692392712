using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// A sample of the asset-bundle pipeline: the data files read through the version manager, then a club model shown
/// and two golfers dressed from costume bundles, each part arriving as its bundle loads. A named part the bundles do
/// not hold is logged and the sample content's part for the same place is dressed instead.
/// </summary>
public class sampleAB : ScriptComponent
{
    private const string LogTag = "TestScene";

    /// <summary>The club model shown.</summary>
    public const string ClubModel = "Driver_001";

    /// <summary>The built-in golfer every character is copied from.</summary>
    public const string CharacterTemplate = "Character/base_Character";

    /// <summary>The built-in controller the characters' override controllers run over.</summary>
    public const string CharacterController = "Character/CharacterOutGameAni";

    /// <summary>The bone the head links hang under.</summary>
    public const string HeadBone = "Bip001 Head";

    /// <summary>One golfer's dress: the five parts with their materials, the head links ("part,material") and the place.</summary>
    public sealed record Dress(string Face, string Upper, string MatUpper, string Lower, string MatLower, string Glove, string MatGlove,
        string Shoes, string MatShoes, string[] Links, Vector3 Position);

    /// <summary>The two golfers.</summary>
    public static readonly Dress[] Golfers =
    [
        new("Male_Face_01", "M_Polo_001", "M_Polo_001_Mat", "M_BermudaShorts_001", "M_BermudaShorts_001_Mat", "M_Glove_001", "Glove_A_002_Mat",
            "M_Shoes_01", "M_Shoes_001_Mat", ["M_BallCap_01,BallCap_001_Mat", "M_EyeWear_002,C_EyeWear_002_Mat"], new Vector3(0.5f, 0f, 0f)),
        new("Male_Face_01", "M_TShirts_001", "M_TShirts_003_Mat", "M_BermudaShorts_001", "M_BermudaShorts_002_Mat", "M_Glove_001", "Glove_A_001_Mat",
            "M_Shoes_002", "M_Shoes_002_Mat", ["M_NewsboyCap_001,NewsboyCap_002_Mat"], new Vector3(-0.5f, 0f, 0f)),
    ];

    /// <summary>
    /// The sample content's asset in the place of each named one it lacks (parts and materials alike); a name with no
    /// entry here and not in the bundles is left out.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> SampleStandIns = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [ClubModel] = "Club_DR_01",
        ["Male_Face_01"] = "Face_M_01",
        ["M_Polo_001"] = "Costume_Top_M_01",
        ["M_Polo_001_Mat"] = "Costume_Top_M_01_Mat",
        ["M_TShirts_001"] = "Costume_Top_M_01",
        ["M_BermudaShorts_001"] = "Costume_Pants_M_01",
        ["M_BermudaShorts_001_Mat"] = "Costume_Pants_M_01_Mat",
        ["M_Glove_001"] = "Costume_Gloves_M_01",
        ["Glove_A_002_Mat"] = "Costume_Gloves_M_01_Mat",
        ["M_Shoes_01"] = "Costume_Shoes_M_01",
        ["M_Shoes_001_Mat"] = "Costume_Shoes_M_01_Mat",
        ["M_Shoes_002"] = "Costume_Shoes_M_01",
        ["M_BallCap_01"] = "Costume_Cap_M_01",
        ["BallCap_001_Mat"] = "Costume_Cap_M_01_Mat",
        ["M_EyeWear_002"] = "Costume_Acc_M_01",
        ["C_EyeWear_002_Mat"] = "Costume_Acc_M_01_Mat",
        ["M_NewsboyCap_001"] = "Costume_Cap_M_01",
    };

    /// <summary>The end event's verdict; null until the data files are read.</summary>
    public bool? LoadResult { get; private set; }

    /// <summary>The shown copy of the club model, once it arrived.</summary>
    public SceneObject? Club { get; private set; }

    /// <summary>The golfers built, in table order.</summary>
    public List<SceneObject> Characters { get; } = [];

    /// <summary>Names the bundles did not hold, in the order they were asked for, each once.</summary>
    public List<string> Lacked { get; } = [];

    /// <summary>Parts and links put on so far, as "GOLFER PART ASSET" ("1 UpperBody Costume_Top_M_01", "2 link Costume_Cap_M_01").</summary>
    public List<string> Dressed { get; } = [];

    /// <summary>Loads still under way: the club, each part and each link.</summary>
    public int PendingLoads { get; private set; }

    /// <summary>
    /// Registers on <paramref name="host"/> the built-in golfer and controller the sample dresses: the sample golfer's
    /// male body with its five part slots and the sample graph, unless they are there.
    /// </summary>
    public static void RegisterBuiltIns(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        SampleGolferBody.EnsureRegistered(host);
        if (!host.Templates.IsRegistered(CharacterTemplate))
            host.Templates.Register(CharacterTemplate, static h => h.Templates.Instantiate("Character/" + SampleGolferBody.MaleName)!);
        if (BuiltInText.Resources.Load(CharacterController) is not RuntimeAnimatorController)
            BuiltInText.Resources.Register(CharacterController, SampleGolferAnimation.Build(SampleGolferAnimation.MaleName));
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        DataManager.Instance.Load();
        var assets = AssetManager.Instance;
        GolfVersionManager.Instance.LoadResourceData(0, string.Empty, string.Empty, static _ => { },
            (attached, data) => assets.LoadAssetList(attached, data), OnLoadEnd);
    }

    private void OnLoadEnd(bool success)
    {
        LoadResult = success;
        if (!success)
        {
            Log.Warning(LogTag, "the data files did not load: no club and no golfers");
            return;
        }
        PendingLoads++;
        AssetManager.Instance.GetSceneObject(Available(ClubModel), OnClub, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, false, false);
        for (int i = 0; i < Golfers.Length; i++)
        {
            var dress = Golfers[i];
            var golfer = Load_Character(dress.Face, dress.Upper, dress.MatUpper, dress.Lower, dress.MatLower, dress.Glove, dress.MatGlove,
                dress.Shoes, dress.MatShoes, dress.Links, i + 1);
            if (golfer is null)
                continue;
            golfer.Transform.Position = dress.Position;
            golfer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
            Characters.Add(golfer);
        }
    }

    private void OnClub(bool is_default, string name, SceneObject? obj)
    {
        // The category's placeholder is no club: only the real model is shown.
        if (is_default)
            return;
        PendingLoads--;
        if (obj is null || !this.IsAlive())
            return;
        var club = obj.Clone();
        club.Name = ClubModel;
        club.SetActive(true);
        Club = club;
        StartRoutine(IvkDelayedAfter(1f));
    }

    private IEnumerator IvkDelayedAfter(float seconds)
    {
        for (float waited = 0f; waited < seconds; waited += Host.Time.DeltaTime)
            yield return null;
        IvkDelayed();
    }

    /// <summary>Called a second after the club arrived; does nothing.</summary>
    public void IvkDelayed()
    {
    }

    /// <summary>
    /// A copy of the built-in golfer dressed with the five parts (the face without a material) and the head links;
    /// answered at once, the parts arrive as their bundles load. Null without the built-in golfer.
    /// </summary>
    public SceneObject? Load_Character(string face, string upper, string mat_upper, string lower, string mat_lower, string glove, string mat_glove,
        string shoes, string mat_shoes, string[] links, int number = 0)
    {
        ArgumentNullException.ThrowIfNull(links);
        if (Host.Templates.Instantiate(CharacterTemplate) is not { } character)
        {
            Log.Warning(LogTag, $"no built-in golfer \"{CharacterTemplate}\"");
            return null;
        }
        character.Name = $"Golfer {number}";
        character.SetActive(true);
        var parts = new Dictionary<GolfPlayer.ShapePartsType, SkinnedMeshRenderer?>();
        for (var type = GolfPlayer.ShapePartsType.Face; type < GolfPlayer.ShapePartsType.Max; type++)
        {
            var child = character.Transform.Children.FirstOrDefault(t => t.SceneObject.Name == type.ToString());
            parts[type] = child?.SceneObject.GetComponent<SkinnedMeshRenderer>();
        }
        if (character.GetComponent<Animator>() is { } animator && BuiltInText.Resources.Load(CharacterController) is AnimatorController controller)
            animator.RuntimeAnimatorController = new AnimatorOverrideController(controller);

        string who = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ChangeShape(who, parts[GolfPlayer.ShapePartsType.Face], GolfPlayer.ShapePartsType.Face, face, null);
        ChangeShape(who, parts[GolfPlayer.ShapePartsType.UpperBody], GolfPlayer.ShapePartsType.UpperBody, upper, mat_upper);
        ChangeShape(who, parts[GolfPlayer.ShapePartsType.LowerBody], GolfPlayer.ShapePartsType.LowerBody, lower, mat_lower);
        ChangeShape(who, parts[GolfPlayer.ShapePartsType.Glove], GolfPlayer.ShapePartsType.Glove, glove, mat_glove);
        ChangeShape(who, parts[GolfPlayer.ShapePartsType.Shoes], GolfPlayer.ShapePartsType.Shoes, shoes, mat_shoes);
        if (FindBone(character.Transform, HeadBone) is { } head)
        {
            foreach (string link in links)
            {
                string[] pair = link.Split(',');
                LinkShape(who, head, pair[0], pair.Length > 1 ? pair[1] : null);
            }
        }
        return character;
    }

    /// <summary>
    /// Dresses one part: with a material, the material first and then the part, whose first skinned mesh the target
    /// takes with that material alone; without one, the part's mesh and materials. Placeholders are ignored.
    /// </summary>
    public void ChangeShape(string who, SkinnedMeshRenderer? target, GolfPlayer.ShapePartsType part, string shape, string? material)
    {
        if (target is null)
            return;
        string name = Available(shape);
        var assets = AssetManager.Instance;
        PendingLoads++;
        if (string.IsNullOrEmpty(material))
        {
            assets.LoadSceneObject(name, SaveFlag.Global, (is_default, _, obj) =>
            {
                PendingLoads--;
                if (is_default || obj?.GetComponentInChildren<SkinnedMeshRenderer>(true) is not { } source || !target.IsAlive())
                    return;
                target.SharedMesh = source.SharedMesh;
                target.SharedMaterials = source.SharedMaterials;
                Dressed.Add($"{who} {part} {name}");
            }, false, false, true);
            return;
        }
        assets.LoadMaterial(Available(material), SaveFlag.Global, (is_default_mat, _, loaded) =>
        {
            if (is_default_mat)
                return;
            assets.LoadSceneObject(name, SaveFlag.Global, (is_default, _, obj) =>
            {
                PendingLoads--;
                if (is_default || obj?.GetComponentInChildren<SkinnedMeshRenderer>(true) is not { } source || !target.IsAlive())
                    return;
                target.SharedMesh = source.SharedMesh;
                target.SharedMaterials = loaded is not null ? [loaded] : source.SharedMaterials;
                Dressed.Add($"{who} {part} {name}");
            }, false, false, true);
        }, false, true);
    }

    /// <summary>
    /// Hangs a copy of a part under <paramref name="parent"/> at its own local place, named as the loaded object;
    /// with a material, every shape renderer of the copy draws with that material alone.
    /// </summary>
    public void LinkShape(string who, Transform parent, string shape, string? material)
    {
        ArgumentNullException.ThrowIfNull(parent);
        string name = Available(shape);
        var assets = AssetManager.Instance;
        PendingLoads++;
        void Attach(Material? loaded)
        {
            assets.LoadSceneObject(name, SaveFlag.Global, (is_default, _, obj) =>
            {
                PendingLoads--;
                if (is_default || obj is null || !parent.IsAlive())
                    return;
                var copy = obj.Clone(parent);
                copy.Name = obj.Name;
                copy.Transform.LocalPosition = obj.Transform.LocalPosition;
                copy.Transform.LocalRotation = obj.Transform.LocalRotation;
                copy.Transform.LocalScale = obj.Transform.LocalScale;
                copy.SetActive(true);
                if (loaded is not null)
                {
                    foreach (var renderer in copy.GetComponentsInChildren<Renderer>(true))
                    {
                        if (renderer is MeshRenderer or PrimitiveRenderer)
                            renderer.SharedMaterials = [loaded];
                    }
                }
                Dressed.Add($"{who} link {name}");
            }, false, false, true);
        }
        if (string.IsNullOrEmpty(material))
        {
            Attach(null);
            return;
        }
        assets.LoadMaterial(Available(material), SaveFlag.Global, (is_default, _, loaded) =>
        {
            if (!is_default)
                Attach(loaded);
        }, false, true);
    }

    // The name itself when the bundles hold it; else it is logged as lacking and the sample's stand-in (when there is
    // one) takes its place.
    private string Available(string name)
    {
        var assets = AssetManager.Instance;
        if (assets.FindFullAssetNameFromLookup(name).Length > 0)
            return name;
        if (!Lacked.Contains(name))
        {
            Lacked.Add(name);
            Log.Info(LogTag, $"the bundles hold no \"{name}\"{(SampleStandIns.TryGetValue(name, out string? s) ? $": \"{s}\" in its place" : string.Empty)}");
        }
        return SampleStandIns.TryGetValue(name, out string? standIn) ? standIn : name;
    }

    private static Transform? FindBone(Transform root, string name)
    {
        if (root.SceneObject.Name == name)
            return root;
        foreach (var child in root.Children)
        {
            if (FindBone(child, name) is { } found)
                return found;
        }
        return null;
    }
}
