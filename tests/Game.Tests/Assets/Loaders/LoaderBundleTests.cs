/*
 * Drives the club and tee loaders through the bundle machinery of the base class instead of
 * scripted answers, so downloads, failures and retries play out as frames advance. The constructor
 * lists and serves four bundles and registers the club's material row. Each loading test then
 * makes a request, runs frames until the loader reports completion and compares the text lines its
 * callback added to one shared list. Default parts, cached bundles and failures have to be set up
 * before the request.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets.Loaders;

/// <summary>The loaders over the real resource manager and asset manager, with bundles from the in-memory bundle system.</summary>
public sealed class LoaderBundleTests : BundleTestBase
{
    private const string Key = "club01^club01";
    private readonly loaderClub _club = new();
    private readonly List<string> _answers = new();

    public LoaderBundleTests()
    {
        List(1, "club01", "clubtex", "defclub", "tee");
        Serve("club01", ("club01", Obj("club01")));
        Serve("clubtex", ("club01_d", new TextureRef("club01_d.png", 2, 2)), ("club01_n", new TextureRef("club01_n.png", 2, 2)));
        Serve("defclub", ("defclub", Obj("defclub")), ("def_d", new TextureRef("def_d.png", 2, 2)), ("def_n", new TextureRef("def_n.png", 2, 2)));
        Serve("tee", ("Tee", Obj("Tee")));
        // The part before the caret is the bundle, so both textures come from "clubtex" while the
        // model comes from "club01". The "-" leaves the CT slot out, which is why answers list two
        // textures and not three.
        Assert.True(DataManager.Instance.RefManager.RegistRefMaterialData_Club(
            [new CRefMaterialData_Club { MaterialID = "club01", albedo = "clubtex^club01_d", normal = "clubtex^club01_n", ct = "-" }]));
    }

    private static ClubEquipment Club() => new() { ItemID = 1, RefData = new CRefClub { ID = 1, type = (byte)EClubType.Driver, assetID = "club01" } };

    /// <summary>
    /// Flattens each answer to "isDefault model textures", with "-" for no model and "none" for a
    /// slot without a texture, so comparing the list checks content, order and number of answers
    /// together.
    /// </summary>
    private void GetClub() => _club.GetClub(
        (isDefault, name, _, obj, tex) => _answers.Add($"{isDefault} {obj?.Name ?? "-"} {string.Join(",", tex?.Select(t => t.tex?.Path ?? "none") ?? [])}"),
        Club());

    [Fact]
    public void Club_NoDefaultParts_AnswersOnceWithTheRealPieces_PlaceholdersIgnored()
    {
        GetClub();
        FramesUntil(() => _club.IsLoadComplete(), "the club");

        Assert.Equal(["False club01 club01_d.png,club01_n.png"], _answers);
    }

    [Fact]
    public void Club_LocalDefaultParts_AnswersDefaultThenReal()
    {
        DataManager.Instance.m_dicDefaultClub[EClubType.Driver] = new()
        {
            [DataManager.PartKeyModel] = "defclub^defclub", [DataManager.PartKeyAlbedo] = "defclub^def_d", [DataManager.PartKeyNormal] = "defclub^def_n",
        };
        // Default parts are used only if they are already local; this cache entry makes "defclub"
        // count as such.
        Bundles.Cache.Stored.Add((Assets.GetBundlePath("defclub"), DownloadHash.Parse(Hash)));

        GetClub();
        FramesUntil(() => _club.IsLoadComplete(), "the club");

        Assert.Equal(["True defclub def_d.png,def_n.png", "False club01 club01_d.png,club01_n.png"], _answers);
        // Distinct keeps first occurrences in order, so this checks that the default bundle is
        // asked for first, then the textures, then the model.
        Assert.Equal(["defclub", "clubtex", "club01"], Bundles.Requests.Select(r => r.BundleName).Distinct());
    }

    [Fact]
    public void Club_TextureBundleFailsEveryTime_BoundedRetriesStillAnswerOnceWithNothingThere()
    {
        Bundles.Fail("clubtex", 100);

        GetClub();
        FramesUntil(() => _club.IsLoadComplete(), "the club after the retries");

        Assert.Equal(["False club01 none,none"], _answers);
        // One first try plus the allowed retries; after that the slots are answered as empty
        // instead of waiting on.
        Assert.Equal(1 + AssetManager.MaxDownloadRetries, Bundles.RequestCount("clubtex"));
    }

    [Fact]
    public void Tee_ModelBundleFails_AnswersOnceWithNoModel()
    {
        Bundles.Fail("tee", 100);
        var tee = new loaderTee();
        tee.GetTee((_, item, obj) => _answers.Add($"{item.ItemID} {obj?.Name ?? "-"}"), new BaseEquipment { ItemID = 3 });

        FramesUntil(() => tee.IsLoadComplete(), "the tee after the retries");

        Assert.Equal(["3 -"], _answers);
    }

    [Fact]
    public void DefaultSource_IsTheResourceManagerWhenNoneIsInstalled() =>
        Assert.IsType<ResourceManagerLoaderResources>(LoaderResources.Current);
}
