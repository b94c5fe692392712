/*
 * Checks the bookkeeping the loaders share, without any bundles. A record holds one state bit for
 * each piece it still waits for; an update stores the piece and clears its bit, and the record is
 * complete once no bit is left. A second set of state, slots and model does the same for default
 * pieces, which NeedLoadDefaults fills from what the current resources have locally. The
 * constructor installs scripted resources as that source, so a test fills them before the call it
 * checks.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class LoaderFrameworkTests : HostedTest
{
    private readonly ScriptedLoaderResources _resources = new();
    private static readonly TextureRef s_albedo = new("club_d.png", 4, 4);

    public LoaderFrameworkTests() => LoaderResources.Current = _resources;

    /// <summary>
    /// The base class leaves storage of the default model's name to its subclass; a plain field
    /// here lets tests read what NeedLoadDefaults wrote.
    /// </summary>
    private sealed class DefaultRecord : loaderBase.loadDefaultData
    {
        public string defaultName = string.Empty;

        public override string DefaultModelName
        {
            get => defaultName;
            set => defaultName = value;
        }
    }

    private static DefaultRecord Record(string model, params (MatTexType Type, string Name)[] slots)
    {
        // The slot list must exist before ReserveData runs, since a record without one reserves
        // nothing. The model bit is set by hand because ReserveData only deals with slots.
        var record = new DefaultRecord { name = model, state = loaderBase.FLAG_SCENEOBJECT, listMaterials = new() };
        foreach (var (type, name) in slots)
            record.ReserveData(AssetMatData.GetNewData(type, name, false));
        return record;
    }

    [Fact]
    public void ReserveData_SetsOneBitPerKindAndSkipsEmptyNames()
    {
        // Four inputs, two slots, one bit: albedo is listed and sets its bit, "-" and "" produce
        // no slot at all, and the None entry is listed but has no texture to wait for.
        var record = Record("club", (MatTexType.Albedo, "d"), (MatTexType.Normal, "-"), (MatTexType.CT, ""), (MatTexType.None, "_Color:1"));

        Assert.Equal(loaderBase.FLAG_SCENEOBJECT | (int)MatTexType.Albedo, record.state);
        Assert.Equal(2, record.listMaterials!.Count);
        // With no slot list there is nowhere to keep the slot, so no bit may be set either;
        // otherwise the record would wait for a texture it cannot store.
        var bare = new loaderBase.loadData();
        bare.ReserveData(AssetMatData.GetNewData(MatTexType.Albedo, "d", false));
        Assert.Equal(0, bare.state);
    }

    [Fact]
    public void UpdateTexData_OneAnswer_CompletesTheSlotsOfEveryRecordThatNamesIt()
    {
        var first = Record("a", (MatTexType.Albedo, "shared_d"));
        var second = Record("b", (MatTexType.Albedo, "shared_d"), (MatTexType.Normal, "b_n"));

        foreach (var record in new[] { first, second })
            record.UpdateTexData("shared_d", s_albedo);

        Assert.Same(s_albedo, first.listMaterials![0].tex);
        Assert.Same(s_albedo, second.listMaterials![0].tex);
        // The shared answer clears only the albedo bit, so the second record still waits for its
        // model and its normal map.
        Assert.Equal(loaderBase.FLAG_SCENEOBJECT | (int)MatTexType.Normal, second.state);
    }

    [Fact]
    public void UpdateTexData_BitAlreadyClear_KeepsTheStoredTexture()
    {
        var record = Record("a", (MatTexType.Albedo, "d"));
        record.UpdateTexData("d", s_albedo);

        // The name still matches, but the first answer cleared the albedo bit, and it is the bit
        // that decides whether a texture is stored.
        record.UpdateTexData("d", new TextureRef("other.png", 1, 1));

        Assert.Same(s_albedo, record.listMaterials![0].tex);
    }

    [Fact]
    public void UpdateSceneObjectData_OnlyWhileTheModelIsMissing()
    {
        var record = Record("a");
        var model = new SceneObject(Host, "model");

        record.UpdateSceneObjectData(model);
        // The first model cleared the model bit, so this late one is ignored. With no slots
        // reserved, that was also the last bit, which makes the record complete.
        record.UpdateSceneObjectData(new SceneObject(Host, "late"));

        Assert.Same(model, record.obj);
        Assert.True(record.IsComplete);
    }

    [Fact]
    public void ApplySlots_CtHasNoKeywordAndNormalSwitchesItsKeywordOn()
    {
        var material = new Material("Tarnhold/Standard", null);
        var ct = new TextureRef("ct.png", 1, 1);
        var normal = new TextureRef("n.png", 1, 1);

        // The None slot and the null entry must pass without an error and without adding a
        // keyword, so "_NORMALMAP" from the normal slot is the only one left at the end.
        loaderBase.ApplySlots(material,
        [
            new AssetMatData { type = MatTexType.CT, name = "ct", tex = ct },
            new AssetMatData { type = MatTexType.Normal, name = "n", tex = normal },
            new AssetMatData { type = MatTexType.None, name = "_Color:1,0,0,1" },
            null,
        ]);

        Assert.Same(ct, material.GetTexture("_CTMap"));
        Assert.Same(normal, material.GetTexture("_BumpMap"));
        Assert.Equal(["_NORMALMAP"], material.ShaderKeywords);
    }

    [Fact]
    public void NeedLoadDefaults_EverythingLocal_NoDefaultPass()
    {
        _resources.Local.UnionWith(["club", "club_d"]);
        var record = Record("club", (MatTexType.Albedo, "club_d"));

        // Model and texture are both local, so the check ends before asking for any default, as
        // the empty query list shows.
        Assert.False(loaderBase.NeedLoadDefaults(record, GolfAssetEnum.ClubMaterial, GolfAssetEnum.Club, [1]));
        Assert.False(record.is_load_default);
        Assert.Empty(_resources.DefaultQueries);
    }

    [Fact]
    public void NeedLoadDefaults_DefaultNotLocal_DropsEverythingGathered()
    {
        // Only one of the two texture defaults is local. The albedo default is found first, then
        // "default_n" fails, and the slot already gathered is thrown away again: the list is empty
        // but not null, the state is 0 and the name is empty.
        _resources.Local.Add("default_d");
        _resources.Defaults["club_d"] = "default_d";
        _resources.Defaults["club_n"] = "default_n";
        var record = Record("club", (MatTexType.Albedo, "club_d"), (MatTexType.Normal, "club_n"));

        Assert.False(loaderBase.NeedLoadDefaults(record, GolfAssetEnum.ClubMaterial, GolfAssetEnum.Club, [1]));

        Assert.False(record.is_load_default);
        Assert.Empty(record.listDefaultMaterials!);
        Assert.Equal(0, record.defaultState);
        Assert.Equal(string.Empty, record.defaultName);
    }

    [Fact]
    public void NeedLoadDefaults_LocalDefaults_ReservesTheirSlotsAndModel()
    {
        _resources.Local.UnionWith(["default_d", "default_club"]);
        _resources.Defaults["club_d"] = "default_d";
        // An asset that is its own default: the scripted source accepts it but hands back an empty
        // name, so the pass goes on without reserving a CT slot.
        _resources.Defaults["club_ct"] = "club_ct";
        _resources.Defaults["club"] = "default_club";
        var record = Record("club", (MatTexType.Albedo, "club_d"), (MatTexType.CT, "club_ct"));

        Assert.True(loaderBase.NeedLoadDefaults(record, GolfAssetEnum.ClubMaterial, GolfAssetEnum.Club, [1]));

        Assert.True(record.is_load_default);
        Assert.Equal("default_club", record.defaultName);
        Assert.Equal(loaderBase.FLAG_SCENEOBJECT | (int)MatTexType.Albedo, record.defaultState);
        Assert.Equal(["default_d"], record.listDefaultMaterials!.Select(s => s.name));
        // Texture slots are queried first, in list order, with flag 2 for albedo and 32 for CT;
        // the model comes last with flag 1.
        Assert.Equal([("club_d", 2), ("club_ct", 32), ("club", 1)], _resources.DefaultQueries);
    }

    [Fact]
    public void DefaultRecord_UpdatesGoToTheDefaultPiecesOnly()
    {
        var record = Record("club", (MatTexType.Albedo, "club_d"));
        // The default list has to be there before a default slot is reserved, and the model bit is
        // added separately, just as for the real pieces.
        record.listDefaultMaterials = new();
        record.ReserveDefaultData(AssetMatData.GetNewData(MatTexType.Albedo, "default_d", false));
        record.defaultState |= loaderBase.FLAG_SCENEOBJECT;
        var model = new SceneObject(Host, "default");

        record.UpdateDefaultTexData("default_d", s_albedo);
        record.UpdateDefaultSceneObjectData(model);

        Assert.Equal(0, record.defaultState);
        Assert.Same(model, record.objDefault);
        Assert.Null(record.obj);
        // The real state keeps both bits although the default pieces have all arrived, so showing
        // a default never makes the real load look finished.
        Assert.Equal(loaderBase.FLAG_SCENEOBJECT | (int)MatTexType.Albedo, record.state);
    }
}
