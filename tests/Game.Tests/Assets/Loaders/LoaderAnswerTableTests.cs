/*
 * Runs seven loaders through real bundle requests, where the sibling tests deliver the pieces by
 * hand. The constructor serves the bundles and registers the material rows; Start then creates one
 * loader by name and sends its request. The theory runs frames until that loader reports complete
 * and compares everything its callback recorded in _answers. Failures must be set up before Start,
 * since it sends the request.
 */
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets.Loaders;

/// <summary>
/// Every loader over the real resource manager answers each request exactly once, whether its bundle arrives or
/// fails on every try (the bounded retries end it with nothing).
/// </summary>
public sealed class LoaderAnswerTableTests : BundleTestBase
{
    private readonly List<string> _answers = new();

    public LoaderAnswerTableTests()
    {
        List(1, "parts", "tee", "emo");
        var clip = (string name) => new AnimationClip(name, 1f);
        // The object named like its bundle serves the club, caddie and clubhouse cases, "top" the
        // costume, and "b_d" is the one texture that the materials use.
        Serve("parts",
            ("parts", Obj("parts")), ("top", Obj("top")), ("b_d", new TextureRef("b_d.png", 1, 1)));
        // The names follow the emote rule for asset "emo" and face "face": the id has no
        // underscore, so the face clip is "face_EMTemo".
        Serve("emo", ("emo", clip("emo")), ("emo_Loop", clip("emo_Loop")), ("face_EMTemo", clip("face_EMTemo")), ("face_EMTemo_Loop", clip("face_EMTemo_Loop")));
        Serve("tee", ("Tee", Obj("Tee")));
        var refs = DataManager.Instance.RefManager;
        // Club, ball and costume each read their own kind of material row. All three rows point to
        // the same albedo in "parts", so failing that one bundle takes away the models and the
        // textures together.
        Assert.True(refs.RegistRefMaterialData_Ball([new CRefMaterialData_Ball { MaterialID = "ball", albedo = "parts^b_d", normal = "-", ct = "-" }]));
        Assert.True(refs.RegistRefMaterialData_Club([new CRefMaterialData_Club { MaterialID = "parts", albedo = "parts^b_d", normal = "-", ct = "-" }]));
        Assert.True(refs.RegistRefMaterialData([new CRefMaterialData { MaterialID = "topmat", albedo = "parts^b_d", normal = "-", ct = "-" }]));
    }

    // Starts one request and answers the loader to wait on.
    private loaderBase Start(string loader)
    {
        // The first word of each recorded text is the callback's default flag; what follows shows
        // what arrived.
        void Heard(string what) => _answers.Add(what);
        switch (loader)
        {
            case "club":
                var club = new loaderClub();
                club.GetClub((d, _, _, obj, _) => Heard($"{d} {obj?.Name}"), new ClubEquipment { ItemID = 1, RefData = new CRefClub { ID = 1, type = (byte)EClubType.Driver, assetID = "parts" } });
                return club;
            case "ball":
                var ball = new loaderGolfBall();
                // A ball has no model here, so the slot count is recorded. On failure the array
                // itself is null and the text is "False " with nothing after the space, not a
                // zero.
                ball.GetMaterial((d, _, _, tex) => Heard($"{d} {tex?.Length}"), "ball", 1);
                return ball;
            case "tee":
                var tee = new loaderTee();
                tee.GetTee((d, _, obj) => Heard($"{d} {obj?.Name}"), new BaseEquipment { ItemID = 1 });
                return tee;
            case "costume":
                var costume = new loaderCostumeParts();
                costume.GetParts((d, _, _, obj, _) => Heard($"{d} {obj?.Name}"), GolfAssetEnum.UpperBody, CommonDefine.GenderTypes.Male, ECostumePart.Top, "top", "parts^top", "topmat");
                // GetParts only queues the part; without this call no request would go out and the
                // wait would not end in an answer.
                costume.ExecuteQueues(check_default: true);
                return costume;
            case "caddie":
                var caddie = new loaderCaddie();
                // Records whether an object came at all, so "False True" reads as not a default,
                // object present.
                caddie.GetCaddieObject((d, _, obj) => Heard($"{d} {obj is not null}"), "parts");
                return caddie;
            case "clubhouse":
                var house = new loaderClubHouse();
                house.GetClubHouseObject((d, _, _, obj) => Heard($"{d} {obj is not null}"), 1, "parts");
                return house;
            // Any name not listed above ends up here, so a misspelt loader name in the theory data
            // would test the emote loader.
            default:
                var emote = new loaderEmote();
                // Only the body clip is recorded, but the answer comes after all four clips have
                // been settled.
                emote.GetEmote((d, _, a, _, _, _) => Heard($"{d} {a?.Name}"),
                    new CostumeEquipment { ItemID = 1, RefData = new CRefCostume { ID = 1, assetID = "emo" } },
                    new CharacterEquipment { RefData = new CRefCharacter { assetID = "face" } });
                return emote;
        }
    }

    /// <summary>
    /// Each loader appears twice, once arriving and once failing. An expected text ending in a
    /// space means that the object, array or clip was null.
    /// </summary>
    [Theory]
    [InlineData("club", false, "False parts")]
    [InlineData("club", true, "False ")]
    [InlineData("ball", false, "False 1")]
    [InlineData("ball", true, "False ")]
    [InlineData("tee", false, "False Tee")]
    [InlineData("tee", true, "False ")]
    [InlineData("costume", false, "False top")]
    [InlineData("costume", true, "False ")]
    [InlineData("caddie", false, "False True")]
    [InlineData("caddie", true, "False False")]
    [InlineData("clubhouse", false, "False True")]
    [InlineData("clubhouse", true, "False False")]
    [InlineData("emote", false, "False emo")]
    [InlineData("emote", true, "False ")]
    public void EveryLoader_AnswersOnce_BundleArrivingOrFailingForGood(string loader, bool fails, string answer)
    {
        // All three bundles fail, whichever loader is tested, and the count is meant to outlast
        // the loader's retries so that no try succeeds.
        if (fails)
        {
            Bundles.Fail("parts", 100);
            Bundles.Fail("tee", 100);
            Bundles.Fail("emo", 100);
        }

        var started = Start(loader);
        FramesUntil(() => started.IsLoadComplete(), loader + "'s answer");
        // Runs on a little after completion so that a second answer would be recorded and break
        // the comparison below.
        Frames(5);

        Assert.Equal([answer], _answers);
    }
}
