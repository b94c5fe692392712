/*
 * Tests the caddie and clubhouse loaders, whose models carry a material description as text in a
 * component on their root. Requests wait in the scripted resources until a test answers them:
 * first the model, whose text names the textures to ask for next, then each texture. The loader's
 * callback then adds the copy to a shared answer list. Where the text gives no texture to wait
 * for, the model's arrival alone finishes the load.
 */
using System.Numerics;
using System.Text.Json;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class PackedModelLoaderTests : LoaderTest
{
    private readonly loaderCaddie _caddie = new();
    private readonly loaderClubHouse _clubhouse = new();
    private readonly List<(string Who, SceneObject? Copy)> _answers = new();

    /// <summary>
    /// The result is JSON inside JSON: the outer object maps a key to an array of strings, and each
    /// string is itself an object from shader name to property values. Parts with the same key land
    /// in one array in the order given, and that order decides their material places.
    /// </summary>
    private static string Description(params (string Key, string Shader, (string Property, string Value)[] Values)[] parts) =>
        JsonSerializer.Serialize(parts.GroupBy(p => p.Key).ToDictionary(
            g => g.Key,
            g => g.Select(p => JsonSerializer.Serialize(new Dictionary<string, Dictionary<string, string>>
            {
                [p.Shader] = p.Values.ToDictionary(v => v.Property, v => v.Value),
            })).ToArray()));

    // A model root holding one child "body" with a renderer and a grandchild "probe" with a reflection probe.
    private SceneObject PackedModel(string name, string? packed)
    {
        var root = Model(name);
        // A position other than zero shows what the loaders do with it: the caddie copy is moved
        // to the origin, the clubhouse copy keeps it.
        root.Transform.LocalPosition = new Vector3(3f, 4f, 5f);
        var body = Model("body");
        body.Transform.SetParent(root.Transform);
        body.AddComponent<MeshRenderer>();
        var probe = Model("probe");
        probe.Transform.SetParent(body.Transform);
        probe.AddComponent<ReflectionProbe>();
        // Null leaves the component off, while an empty string adds it with empty text; the
        // loaders have to cope with both.
        if (packed is not null)
            root.AddComponent<AssetBundleStringData>().m_stringData = packed;
        return root;
    }

    private void GetCaddie(string asset) => _caddie.GetCaddieObject((_, name, copy) => _answers.Add((name, copy)), asset);

    private void GetClubhouse(int id, string asset) => _clubhouse.GetClubHouseObject((_, who, name, copy) => _answers.Add(($"{who} {name}", copy)), id, asset);

    [Fact]
    public void Caddie_TwoSubPartsOfOneKey_FillPlacesZeroAndOne_TexturesFromTheModelsBundle()
    {
        string packed = Description(
            ("0/0/m", "Custom/Skin", [("_MainTex", "body_d"), ("_Tint", "1,0.5,0,1")]),
            ("0/0/m", "Custom/Cloth", [("_BumpMap", "body_n")]));
        var model = PackedModel("cad01^cad01", packed);

        GetCaddie("cad01");
        Resources.Answer("cad01^cad01", model);
        // The model alone is not enough here, because its description names two textures that are
        // still on their way.
        Assert.Empty(_answers);
        // The description says only "body_d"; the loader puts the model's bundle in front, giving
        // "cad01^body_d".
        Resources.Answer("cad01^body_d", Tex("d"));
        Resources.Answer("cad01^body_n", Tex("n"));

        var (who, copy) = Assert.Single(_answers);
        Assert.Equal("cad01", who);
        Assert.NotSame(model, copy);
        Assert.Equal(Vector3.Zero, copy!.Transform.LocalPosition);
        var places = copy.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.SharedMaterials;
        Assert.Equal(["Custom/Skin", "Custom/Cloth"], places.Select(m => m!.ShaderName));
        Assert.Equal("d.png", places[0]!.MainTexture!.Path);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), places[0]!.GetColor("_Tint"));
        Assert.Equal("n.png", places[1]!.GetTexture("_BumpMap")!.Path);
        // Materials go on the copy. The loaded model must stay untouched, since it is the source
        // the copies are made from.
        Assert.Null(model.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.True(_caddie.IsLoadComplete());
    }

    /// <summary>
    /// In order: no component, empty text, a broken outer text, a broken inner text, and a valid
    /// part with only a colour. None of them names a texture, so the model stays the single request
    /// and the answer still brings a copy.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json {")]
    [InlineData("{\"0/0/m\": [\"not json either\"]}")]
    [InlineData("{\"0/0/m\": [\"{\\\"Custom/Skin\\\":{\\\"_Tint\\\":\\\"1,1,1,1\\\"}}\"]}")]
    public void Caddie_NothingToWaitFor_AnsweredWhenTheModelArrives(string? packed)
    {
        GetCaddie("cad01");

        Resources.Answer("cad01^cad01", PackedModel("cad01^cad01", packed));

        var (_, copy) = Assert.Single(_answers);
        Assert.NotNull(copy);
        Assert.Single(Resources.Requests);
    }

    [Fact]
    public void Caddie_KeyWaitingWithNothingPending_NothingMore()
    {
        GetCaddie("cad01");
        // Leaves the key waiting but removes its load data. The next request for that key joins
        // the waiting one instead of starting a load, and the loader stays incomplete because
        // nothing will answer the key.
        _caddie.m_listLoadingData.Clear();

        GetCaddie("cad01");

        Assert.Single(Resources.Requests);
        Assert.False(_caddie.IsLoadComplete());
    }

    [Fact]
    public void Clubhouse_RequestedAgainWhileLoading_OneLoadOneAnswerWithTheFirstId()
    {
        GetClubhouse(1, "house01");
        // Joins the load already running for the same asset; its id is dropped, so the one answer
        // carries id 1.
        GetClubhouse(2, "house01");

        Resources.Answer("house01^house01", PackedModel("house01^house01", null));

        Assert.Equal(["1 house01"], _answers.Select(a => a.Who));
        Assert.Single(Resources.Requests);
        Assert.Equal(new Vector3(3f, 4f, 5f), _answers[0].Copy!.Transform.LocalPosition);
    }

    [Fact]
    public void Clubhouse_ReflectionPart_SetsTheBuiltInMapOnTheNamedProbe_UnknownOnesSkipped()
    {
        var sky = Tex("sky");
        BuiltInText.Resources.Register("Manage/HDR/sky01", sky);
        // The text after "@" maps object names to reflection maps. Only "probe" has a reflection
        // probe; "body" exists without one and "nobody" is not in the model, so both are passed
        // over. The map is given as "sky01" and found under "Manage/HDR/".
        string packed = Description(("0/0/m", "Custom/Wall", [("_MainTex", "wall")]), ("0/7/m", "Custom/Wall", [("_MainTex", "wall")]))
            + "@" + JsonSerializer.Serialize(new Dictionary<string, string> { ["probe"] = "sky01", ["body"] = "sky01", ["nobody"] = "sky01" });

        GetClubhouse(4, "house01");
        Resources.Answer("house01^house01", PackedModel("house01^house01", packed));
        Resources.Answer("house01^wall", Tex("wall"));

        var copy = Assert.Single(_answers).Copy!;
        var body = copy.Transform.GetChild(0).SceneObject;
        Assert.Same(sky, body.Transform.GetChild(0).SceneObject.GetComponent<ReflectionProbe>()!.CustomBakedTexture);
        // The second sub-part's path is not in the model: skipped.
        var place = Assert.Single(body.GetComponent<MeshRenderer>()!.SharedMaterials);
        // Unlike the caddie, which takes the described shader, the clubhouse ends up with the
        // built-in Standard material, whatever shader the part names.
        Assert.Equal(("Standard", "wall.png"), (place!.Name, place.MainTexture!.Path));
    }

    [Fact]
    public void Clubhouse_EmptyModel_AnswersWithNoCopy_AndClearDropsLaterAnswers()
    {
        GetClubhouse(1, "house01");
        // A missing model still has to be answered, with a null copy, or the caller would wait
        // forever.
        Resources.Answer("house01^house01", null);
        GetClubhouse(2, "house02");
        // Clears while "house02" is pending. The scripted source still holds the callback and
        // calls it below, but no second answer may come out of it.
        _clubhouse.Clear();
        Resources.Answer("house02^house02", PackedModel("house02^house02", null));

        Assert.Equal([("1 house01", (SceneObject?)null)], _answers);
        Assert.True(_clubhouse.IsLoadComplete());
    }

    [Fact]
    public void DetailAssets_ModelNameOnce()
    {
        var list = new List<string>();

        // Both loaders build "cad01^cad01" from the same name, and the second finds it already
        // listed. The "-" stands for no asset and adds nothing.
        loaderCaddie.GetDetailAssetsToLoad(list, "cad01");
        loaderClubHouse.GetDetailAssetsToLoad(list, "cad01");
        loaderClubHouse.GetDetailAssetsToLoad(list, "-");

        Assert.Equal(["cad01^cad01"], list);
    }
}
