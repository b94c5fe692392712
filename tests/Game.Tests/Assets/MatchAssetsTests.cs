/*
 * Checks which asset names are gathered from the registered golfers and the attached clubhouse,
 * and which loaded bundles survive the release built on them. The constructor registers the
 * reference rows first, because textures and the clubhouse model are reached through those rows
 * and not through the items themselves. Each test then registers its golfers and compares the
 * exact list, or the bundles that are left.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets;

// What a course build keeps loaded: the bundles the match golfers' equipment needs, and the names it was asked to
// keep; everything else loaded outside the match goes.
public sealed class MatchAssetsTests : BundleTestBase
{
    public MatchAssetsTests()
    {
        var refs = DataManager.Instance.RefManager;
        // The cap material below names the same normal map, "club01_n", so the gathered list must
        // hold it once although two kinds of item lead to it.
        Assert.True(refs.RegistRefMaterialData_Club([new CRefMaterialData_Club { MaterialID = "club01", albedo = "club01_d", normal = "club01_n", ct = "-" }]));
        Assert.True(refs.RegistRefMaterialData_Ball([new CRefMaterialData_Ball { MaterialID = "ball01", albedo = "ball01_d", normal = "-", ct = "-" }]));
        Assert.True(refs.RegistRefMaterialData([new CRefMaterialData { MaterialID = "capmat", albedo = "cap_d", normal = "club01_n", ct = "-" }]));
        Assert.True(refs.RegistRefClubhouse([new CRefClubhouse { ID = 7, assetID = "house01" }]));
    }

    private static CharacterEquipment Face(int id, string model, string hair, bool attached = true) =>
        new() { ItemID = id, IsAttach = attached, RefData = new CRefCharacter { ID = id, assetID = model, hairAssetID = hair } };

    /// <summary>
    /// Two outfits differ only in the face's item id, so a second golfer repeats every asset name
    /// of the first. The tee has no reference row and still yields the fixed name "Tee".
    /// </summary>
    private static BaseEquipment[] Outfit(int face) =>
    [
        new ClubEquipment { ItemID = 11, IsAttach = true, RefData = new CRefClub { ID = 11, assetID = "club01" } },
        new BallEquipment { ItemID = 21, IsAttach = true, RefData = new CRefBall { ID = 21, assetID = "ball01" } },
        new TeeEquipment { ItemID = 31 },
        Face(face, "face01", "hair01"),
        new CostumeEquipment { ItemID = 41, Type = ECostumePart.Cap, RefData = new CRefCostume { ID = 41, costumePart = (byte)ECostumePart.Cap, assetID = "cap01", materialID = "capmat" } },
        new CostumeEquipment { ItemID = 42, Type = ECostumePart.Emote, RefData = new CRefCostume { ID = 42, costumePart = (byte)ECostumePart.Emote, assetID = "emo_01" } },
        new CaddieEquipment { ItemID = 51, RefData = new CRefCaddie { ID = 51, assetID = "caddie01" } },
    ];

    [Fact]
    public void GetEquipmentAssets_TwoGolfersInTheSameGolfer_EachKindByItsLoader_FaceAndHairOnce_ClubhouseLast()
    {
        Golfers.Register(1, 0, Golfers.Set(Outfit(1)));
        // The additional face is not attached, yet its model "face02" is gathered; its "-" hair
        // adds no name.
        Golfers.Register(2, 1, Golfers.Set([.. Outfit(2), Face(3, "face02", "-", attached: false)]));
        // Notified as id 7, which the registered row turns into "house01"; the clubhouse comes
        // after the golfers in the result.
        GolfAccountManager.Instance.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = 7, IsAttached = true }] });

        // Emote clips are built from the attached face only, so there are "face01" clips but none
        // for "face02", even though that model is in the list.
        var assets = GolfPlayerManager.Instance.GetEquipmentAssets();

        // The emote's face clip is the golfer's own face: a name no other golfer's outfit shares.
        Assert.Equal(
        [
            "club01^club01", "club01_d", "club01_n", "ball01_d", "Tee", "face01", "hair01", "cap01", "cap_d",
            "emo_01^emo_01", "emo_01^face01_EMT01", "emo_01^emo_01_Loop", "emo_01^face01_EMT01_Loop", "caddie01^caddie01",
            "face02", "house01^house01",
        ], assets);
    }

    [Fact]
    public void GetEquipmentAssets_NoGolferNoClubhouse_Empty() => Assert.Empty(GolfPlayerManager.Instance.GetEquipmentAssets());

    [Fact]
    public void ReleaseOutOfMatchAssets_KeepsWhatAGolferWearsAndTheKeptNames_ReleasesTheRest()
    {
        // The golfer first: its loads start before these stand-in bundles, which hold no files to load from.
        Golfers.Register(1, 0, Golfers.Set(Outfit(1)));
        // Five loaded bundles: the golfer wears "club01" and "face01", "emblem" is kept by name
        // below, and nothing asks for the last two.
        foreach (var bundle in new[] { "club01", "face01", "emblem", "lobby_banner", "shop_model" })
            Assets.m_dicLoadedAssetBundles[bundle] = new AssetbundleData { version = 1 };

        // The kept name is cut at the caret and matched to the bundle key without regard to case,
        // so "Emblem^Tex_Emblem" keeps "emblem". The empty string must neither fail nor keep
        // anything.
        RoundManager.ReleaseOutOfMatchAssets(["Emblem^Tex_Emblem", string.Empty]);

        // Sorted first, because a dictionary promises no order for its keys.
        Assert.Equal(["club01", "emblem", "face01"], Assets.m_dicLoadedAssetBundles.Keys.Order());
    }
}
