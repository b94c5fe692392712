/*
 * Checks the front door through which game code asks for pictures, clips and built-in files by
 * "bundle^asset" name. A request usually answers in two stages: at once with a default and the
 * flag true, then with the final asset and the flag false. Records in m_AssetBundleLoadObject let
 * later requests share a result, while in-match requests use m_VolatileAssetBundleLoadObject and
 * lose their record at the final answer. Tests log each callback as a line, run frames until the
 * manager is idle and compare the log.
 */
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Assets;

public sealed class ResourceManagerTests : BundleTestBase
{
    /// <summary>
    /// Built-in picture that the ball icon getter falls back to. The constructor registers it, so
    /// the default stage has something to show.
    /// </summary>
    private const string DefaultPath = "DefaultObject/Equip/Ball/Default_Ball";

    private static readonly TextureRef s_Picture = new("ball_a.png", 8, 8);
    private static readonly TextureRef s_Default = new("default_ball.png", 8, 8);

    private readonly List<string> _log = [];

    /// <summary>
    /// "balls" holds only Ball_A, so any other name in that bundle is a miss that still goes
    /// through a real load. The emote getter has no default, which gives the tests a request
    /// without a first stage.
    /// </summary>
    public ResourceManagerTests()
    {
        List(1, "balls:Ball_A", "emotes");
        Serve("balls", ("Ball_A", s_Picture));
        Serve("emotes", ("Wave", new AnimationClip("Wave", 1f)));
        BuiltInText.Resources.Register(DefaultPath, s_Default);
    }

    /// <summary>
    /// Each call makes a new delegate, and two made for the same name are not equal. Tests about
    /// withdrawing or repeating a callback therefore keep one in a variable.
    /// </summary>
    private AssetbundleInfos.ResourceCallback Named(string who) =>
        (isDefault, name, type, obj) => _log.Add($"{who} {isDefault} {name} {Describe(obj)}");

    private static string Describe(object? obj) => obj switch
    {
        TextureRef tex => tex.Path,
        AnimationClip clip => clip.Name,
        null => "none",
        _ => obj.ToString()!,
    };

    /// <summary>
    /// B arrives when the record already holds the default, so it hears that at once. The final
    /// answer then reaches both in the order they asked.
    /// </summary>
    [Fact]
    public void TwoRequestsBeforeArrival_SecondHearsWhatIsHeld_AndBothGetTheFinalAnswerOnce()
    {
        ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("A"));
        ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("B"));

        FramesUntil(() => Idle, "the picture");

        Assert.Equal(
        [
            "A True balls^Ball_A default_ball.png",
            "B True balls^Ball_A default_ball.png",
            "A False balls^Ball_A ball_a.png",
            "B False balls^Ball_A ball_a.png",
        ], _log);
    }

    /// <summary>
    /// A hears nothing at first because there is no default to show. B finds A's record already
    /// there and is told what it holds, which is null with the flag true.
    /// </summary>
    [Fact]
    public void SecondRequestWithoutADefaultStage_HearsNothingHeldYet()
    {
        ResourceManager.GetPlayerEmote("emotes^Wave", Named("A"));
        ResourceManager.GetPlayerEmote("emotes^Wave", Named("B"));

        FramesUntil(() => Idle, "the clip");

        Assert.Equal(["B True emotes^Wave none", "A False emotes^Wave Wave", "B False emotes^Wave Wave"], _log);
    }

    /// <summary>
    /// No frames run after the second request, so its answer must come from the record inside the
    /// call itself. The request count of 1 shows that the bundle was not fetched again.
    /// </summary>
    [Fact]
    public void RequestAfterTheFinalAnswer_IsAnsweredAtOnceAsFinal_WithNoNewLoad()
    {
        ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("A"));
        FramesUntil(() => Idle, "the picture");
        _log.Clear();

        ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("C"));

        Assert.Equal(["C False balls^Ball_A ball_a.png"], _log);
        Assert.True(Idle);
        Assert.Equal(1, Bundles.RequestCount("balls"));
    }

    /// <summary>
    /// Keeping a record with nothing in it would answer later requests with null for good. Dropping
    /// it lets the next request try the load again, so B goes through both stages just as A did.
    /// </summary>
    [Fact]
    public void FinalNothingWithoutDefault_DropsTheRecord_SoALaterRequestLoadsAgain()
    {
        ResourceManager.GetProfileFrame("balls^Missing", Named("A"));
        FramesUntil(() => Idle, "the miss");
        Assert.False(ResourceManager.m_AssetBundleLoadObject.ContainsKey("balls^Missing"));

        ResourceManager.GetProfileFrame("balls^Missing", Named("B"));
        Assert.True(ResourceManager.m_AssetBundleLoadObject.ContainsKey("balls^Missing"));
        FramesUntil(() => Idle, "the second miss");

        Assert.Equal(["A True balls^Missing none", "A False balls^Missing none", "B True balls^Missing none", "B False balls^Missing none"], _log);
    }

    /// <summary>
    /// The default comes twice: first as a placeholder, then as the final answer once the load has
    /// found nothing. The record keeps the default, unlike a miss without one.
    /// </summary>
    [Fact]
    public void MissingPicture_AnswersTheGettersDefault_FlagTrueThenFinalFalse()
    {
        ResourceManager.GetGolfBallIcon("balls^Missing", Named("A"));
        FramesUntil(() => Idle, "the miss");

        Assert.Equal(["A True balls^Missing default_ball.png", "A False balls^Missing default_ball.png"], _log);
        Assert.Same(s_Default, ResourceManager.m_AssetBundleLoadObject["balls^Missing"].m_Obj);
    }

    [Fact]
    public void MissingPicture_ItsDefaultIsKnownAsAStandIn_AFoundPictureIsNot()
    {
        Assert.False(ResourceManager.IsFallbackPicture(s_Default));
        ResourceManager.GetGolfBallIcon("balls^Missing", Named("A"));
        ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("A"));
        FramesUntil(() => Idle, "the answers");

        Assert.True(ResourceManager.IsFallbackPicture(s_Default));
        Assert.False(ResourceManager.IsFallbackPicture(s_Picture));
    }

    [Fact]
    public void MissingPictures_LogTheirFallbackOncePerName_AndAFoundOneLogsNone()
    {
        // Three names fall back: Missing, NoSkill and Unloadable. Each is asked for twice but
        // logged once, hence the total of 3.
        using var log = TestLogSink.Start();
        for (int i = 0; i < 2; i++)
        {
            ResourceManager.GetGolfBallIcon("balls^Missing", Named("A"));
            ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("A"));
            // A default that is not built in either: still one line, and the request ends without a picture.
            ResourceManager.GetSkillIcon("balls^NoSkill", Named("A"));
            FramesUntil(() => Idle, "the answers");
        }
        // This category has no loader, so the fallback happens inside the call and no frames are
        // needed.
        ResourceManager.AssetBundleLoad("balls^Unloadable", AssetDefines.AssetObjectEnum.None, Named("A"), false, DefaultPath);
        ResourceManager.AssetBundleLoad("balls^Unloadable", AssetDefines.AssetObjectEnum.None, Named("A"), false, DefaultPath);

        Assert.Equal(1, log.CountContaining("Fallback: \"balls^Missing\" has no picture; showing \"" + DefaultPath + "\""));
        Assert.Equal(1, log.CountContaining("Fallback: \"balls^NoSkill\" has no picture, nor its default"));
        Assert.Equal(1, log.CountContaining("Fallback: \"balls^Unloadable\""));
        Assert.Equal(0, log.CountContaining("Ball_A"));
        Assert.Equal(3, log.CountContaining("[Resources] Fallback"));
        Assert.Contains("A False balls^NoSkill none", _log);
    }

    /// <summary>
    /// With a default the answer is immediate and flagged true; without one, B is not called at
    /// all. The two spaces in the expected line surround the empty name.
    /// </summary>
    [Fact]
    public void EmptyNameWithADefault_AnswersTheDefaultAtOnce_AndLoadsNothing()
    {
        ResourceManager.AssetBundleLoad(string.Empty, GolfAssetEnum.BallIcon, Named("A"), false, DefaultPath);
        ResourceManager.AssetBundleLoad(string.Empty, GolfAssetEnum.BallIcon, Named("B"), false, null);

        Assert.Equal(["A True  default_ball.png"], _log);
        Assert.Empty(ResourceManager.m_AssetBundleLoadObject);
        Frames(3);
        Assert.Empty(Bundles.Requests);
    }

    /// <summary>
    /// No load will follow, so the first answer is already the final one, flagged false. It carries
    /// the default if one was given, else null. A record would only stay behind unanswered.
    /// </summary>
    [Fact]
    public void CategoryWithoutALoader_IsAnsweredFinalAtOnce_AndKeepsNoRecord()
    {
        ResourceManager.AssetBundleLoad("balls^Ball_A", AssetDefines.AssetObjectEnum.None, Named("A"), false, DefaultPath);
        ResourceManager.LoadVolatileAssetBundle("balls^Ball_A", AssetDefines.AssetObjectEnum.None, Named("B"), null);

        Assert.Equal(["A False balls^Ball_A default_ball.png", "B False balls^Ball_A none"], _log);
        Assert.Empty(ResourceManager.m_AssetBundleLoadObject);
        Assert.Empty(ResourceManager.m_VolatileAssetBundleLoadObject);
    }

    [Fact]
    public void CallbackAskingAgainInsideItsFinalAnswer_IsAnsweredOnceMore_NotTwice()
    {
        // Stops the callback from asking again on each final answer. The nested request finds the
        // record final and is answered within the call; were it also added to the callbacks being
        // run, "again" would be logged twice.
        bool asked = false;
        ResourceManager.GetGolfBallIcon("balls^Ball_A", (d, n, t, o) =>
        {
            _log.Add($"first {d}");
            if (!d && !asked)
            {
                asked = true;
                ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("again"));
            }
        });

        FramesUntil(() => Idle, "the picture");

        Assert.Equal(["first True", "first False", "again False balls^Ball_A ball_a.png"], _log);
    }

    /// <summary>
    /// A has already had the default by the time it withdraws, so only its final line must be
    /// missing. B shares the load, which therefore has to go on.
    /// </summary>
    [Fact]
    public void WithdrawingOneOfTwoCallbacks_LeavesTheOtherAnswered()
    {
        var a = Named("A");
        ResourceManager.GetGolfBallIcon("balls^Ball_A", a);
        ResourceManager.GetGolfBallIcon("balls^Ball_A", Named("B"));

        ResourceManager.AssetBundleCancelReserve("balls^Ball_A", GolfAssetEnum.BallIcon, a);
        FramesUntil(() => Idle, "the picture");

        Assert.Equal("B False balls^Ball_A ball_a.png", _log[^1]);
        Assert.DoesNotContain("A False balls^Ball_A ball_a.png", _log);
    }

    /// <summary>
    /// With nobody left to answer, the withdrawal must reach the asset manager too, leaving neither
    /// a waiting callback nor a queued download.
    /// </summary>
    [Fact]
    public void WithdrawingTheOnlyCallback_CancelsTheLoad()
    {
        var a = Named("A");
        ResourceManager.GetGolfBallIcon("balls^Ball_A", a);

        ResourceManager.AssetBundleCancelReserve("balls^Ball_A", GolfAssetEnum.BallIcon, a);

        Assert.Empty(Assets.m_dicCallbackData);
        Assert.Empty(Assets.m_listBundlesToDownload);
    }

    /// <summary>
    /// The same delegate is passed twice and registered once, so each stage logs a single line. The
    /// record then goes, where an ordinary one would stay for later requests.
    /// </summary>
    [Fact]
    public void InMatchRequest_TakesACallbackOnce_AndDropsItsRecordAtTheFinalAnswer()
    {
        var a = Named("A");
        ResourceManager.LoadVolatileAssetBundle("emotes^Wave", GolfAssetEnum.Emote, a, null);
        ResourceManager.LoadVolatileAssetBundle("emotes^Wave", GolfAssetEnum.Emote, a, null);

        FramesUntil(() => Idle, "the clip");

        Assert.Equal(["A True emotes^Wave none", "A False emotes^Wave Wave"], _log);
        Assert.Empty(ResourceManager.m_VolatileAssetBundleLoadObject);
    }

    /// <summary>
    /// The argument names the bundles to keep. The in-match record for "emotes" survives although
    /// that bundle is not named, because only the ordinary records are cleared here.
    /// </summary>
    [Fact]
    public void ClearAssets_DropsOrdinaryRecordsOfOtherBundles()
    {
        ResourceManager.GetGolfBallIcon("balls^Ball_A", null);
        ResourceManager.GetPlayerEmote("emotes^Wave", null);
        ResourceManager.LoadVolatileAssetBundle("emotes^Wave", GolfAssetEnum.Emote, null, null);

        ResourceManager.ClearAssets(["balls"]);

        Assert.Equal(["balls^Ball_A"], ResourceManager.m_AssetBundleLoadObject.Keys);
        Assert.Single(ResourceManager.m_VolatileAssetBundleLoadObject);
    }

    /// <summary>
    /// The small size adds "_s" to both the requested name and the default's path. The record is
    /// there straight after the call, so no frames are needed, and a null callback is accepted.
    /// </summary>
    [Fact]
    public void GetClubIcon_SmallDriver_AsksForTheSmallName_WithTheSmallDriverDefault()
    {
        List(1, "clubs");
        ResourceManager.GetClubIcon("clubs^Club_X", EClubType.Driver, false, null);

        var record = ResourceManager.m_AssetBundleLoadObject["clubs^Club_X_s"];
        Assert.Equal("DefaultObject/Equip/Club/defaultDriver_s", record.m_DefaultName);
    }

    /// <summary>
    /// Appending "_s" to an empty name would ask for an asset called "_s". Instead the default for
    /// the club type and size is given once, flagged true, and no record is made. A null name is
    /// reported as empty.
    /// </summary>
    [Theory]
    [InlineData(null, false, "defaultDriver_s")]
    [InlineData("", false, "defaultDriver_s")]
    [InlineData("", true, "defaultDriver")]
    public void GetClubIcon_NoName_AnswersTheTypesDefaultOnce_AndAsksForNothing(string? name, bool isLarge, string picture)
    {
        List(1, "clubs");
        var icon = new TextureRef(picture + ".png", 1, 1);
        BuiltInText.Resources.Register("DefaultObject/Equip/Club/" + picture, icon);

        ResourceManager.GetClubIcon(name, EClubType.Driver, isLarge, Named("A"));
        FramesUntil(() => Idle, "nothing");

        Assert.Equal([$"A True  {picture}.png"], _log);
        Assert.Empty(ResourceManager.m_AssetBundleLoadObject);
    }

    /// <summary>
    /// A dash counts as no name, just like an empty string. The callback gets the name back as it
    /// was passed in.
    /// </summary>
    [Theory]
    [InlineData("-")]
    [InlineData("")]
    public void GetCostumeIcon_NoName_AnswersThePartsDefaultAtOnce_AndAsksForNothing(string name)
    {
        var hat = new TextureRef("hat.png", 1, 1);
        BuiltInText.Resources.Register("DefaultObject/Costume/defaultHat", hat);

        ResourceManager.GetCostumeIcon(name, ECostumePart.Cap, Named("A"));

        Assert.Equal([$"A True {name} hat.png"], _log);
        Assert.Empty(ResourceManager.m_AssetBundleLoadObject);
    }

    [Fact]
    public void GetShopCurrency_RealMoney_NeverCallsBack()
    {
        ResourceManager.GetShopCurrency("Currency^Cash", ECostType.IAP, Named("A"));
        FramesUntil(() => Idle, "nothing");

        Assert.Empty(_log);
        Assert.Empty(ResourceManager.m_AssetBundleLoadObject);
    }

    /// <summary>
    /// The German flag is registered before the first check, so the default there can only come
    /// from the switch. With flags enabled, "DE" finds "Flag/de" in lower case, and "FR", which is
    /// not registered, falls back.
    /// </summary>
    [Fact]
    public void GetFlag_FlagsDisabled_AlwaysTheDefaultFlag()
    {
        var fallback = new TextureRef("default_flag.png", 1, 1);
        BuiltInText.Resources.Register("Flag/DefaultFlag", fallback);
        BuiltInText.Resources.Register("Flag/de", new TextureRef("de.png", 1, 1));
        CommonDefine.IsFlagEnable = false;

        Assert.Same(fallback, ResourceManager.GetFlag("DE"));

        CommonDefine.IsFlagEnable = true;
        Assert.Equal("de.png", ResourceManager.GetFlag("DE")!.Path);
        Assert.Same(fallback, ResourceManager.GetFlag("FR"));
    }

    /// <summary>
    /// True together with an empty path is a valid result: the category is handled, but has no
    /// default picture to show.
    /// </summary>
    [Fact]
    public void GetAssetDefaultID_Cap_NeedsNoDefault()
    {
        Assert.True(ResourceManager.GetAssetDefaultID(out string fallback, GolfAssetEnum.Cap, "Cap_Red", 0, [1, 1]));
        Assert.Equal(string.Empty, fallback);
    }

    /// <summary>
    /// The first load leaves the cache empty because it passes false. Misses return null and are
    /// not stored even with true, so the one successful path remains the only key.
    /// </summary>
    [Fact]
    public void Load_CachesWhenAsked_AndNeverCachesAMiss()
    {
        Assert.Same(s_Default, ResourceManager.Load(DefaultPath, false));
        Assert.Empty(ResourceManager.m_LoadObjects);
        Assert.Same(s_Default, ResourceManager.Load(DefaultPath, true));
        Assert.Null(ResourceManager.Load("Nothing/Here", true));
        Assert.Null(ResourceManager.Load("../escape", true));
        Assert.Equal([DefaultPath], ResourceManager.m_LoadObjects.Keys);
    }

    [Theory]
    // data version above the built-in one | saved archive exists | built-in archive exists | bytes given
    [InlineData(true, true, true, "saved")]
    [InlineData(false, true, true, "built-in")]
    [InlineData(true, false, true, "built-in")]
    [InlineData(true, false, false, null)]
    public void GetCacheData_GivesTheSavedArchive_ElseTheBuiltInOne(bool newer, bool saved, bool builtIn, string? expected)
    {
        ClientVersion.ResFileName = "table_7";
        // The saved archive is used only if the data version is above the built-in one, so the
        // second row ignores it although it exists.
        ClientVersion.ResVersion = newer ? 7 : ClientVersion.BuiltInResVersion;
        Directory.CreateDirectory(Host.TemporaryCacheFolder);
        // The two archives sit in different folders under different names: the saved one is named
        // after ResFileName, the built-in one is a fixed "table.txt".
        if (saved)
            File.WriteAllText(Path.Combine(Host.TemporaryCacheFolder, "table_7.refs"), "saved");
        if (builtIn)
        {
            string folder = Path.Combine(Host.PackagedDataFolder, "Android", "Data");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "table.txt"), "built-in");
        }

        byte[]? bytes = ResourceManager.ArchiveSource.GetCacheData();

        Assert.Equal(expected, bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes));
    }
}
