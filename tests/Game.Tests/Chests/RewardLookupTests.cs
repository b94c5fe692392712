/*
 * Checks what RewardManager answers for an item type and id, against the sample tables that
 * EquipScene sets up. Three theory tables feed the tests: one for the text lookups, one for reward
 * icons and one for default icons. The icon calls return nothing directly. They answer through a
 * callback, so the tests pass Record, which adds each answer to m_answers, and then read that
 * list. Built-in pictures have to be registered before the icon is requested, because the lookup
 * finds them by path at that moment.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.Equipment;

namespace GolfGame.Game.Tests.Chests;

// What every reward screen shows of an item type and id over the sample tables: its name, icon asset id,
// description, grade and gender, and which picture loads for it (built-in pictures are registered by the test).
public sealed class RewardLookupTests : EquipScene
{
    /// <summary>
    /// Marker text put into the ref arguments before the call. If it is still there afterwards, the
    /// lookup wrote nothing for that type, which an empty starting text could not show.
    /// </summary>
    private const string Kept = "kept";

    /// <summary>
    /// Answers in the order they arrived. xUnit builds a new instance of the class for each theory
    /// case, so the list starts empty without being cleared.
    /// </summary>
    private readonly List<(bool IsDefault, string Name, object? Obj)> m_answers = [];

    private static RewardManager Rewards => RewardManager.Instance;

    /// <summary>
    /// Turns a short asset name into the full one the asset manager holds. The result depends on
    /// loaded lookup data, so it is computed inside the tests and not written into the data tables.
    /// </summary>
    private static string Full(string name) => AssetManager.Instance.GetFullAssetNameFromLookup(name);

    /// <summary>
    /// Columns are type, id, name, asset, description, grade and gender. Name and asset are kept
    /// separately: type 20 leaves the name alone but sets the asset to SponsorShip_Badge_1. An id
    /// without a row, such as type 4 with 999, behaves like a type that sets nothing and ends with
    /// grade 1 and gender 0.
    /// </summary>
    public static TheoryData<int, int, string, string, string, int, byte> Items => new()
    {
        { 0, 1, Kept, Kept, "", 1, 0 },
        { 1, 0, "Coin", "Coin", "", 1, 0 },
        { 2, 0, "Cash", "Cash", "", 1, 0 },
        { 3, 0, "Credit", "Credit", "", 1, 0 },
        { 4, 102, "Club_Driver_2", "lookup:Icon_Club_DR_02", "", 2, 0 },
        { 4, 999, Kept, Kept, "", 1, 0 },
        { 5, 102, "Ball_Distance", "lookup:Icon_Ball_Distance", "", 2, 0 },
        { 6, 2, "Character_F_01", "Icon_Face_F_01", "Character_F_01_Desc", 1, 2 },
        { 7, 1101, "Costume_Cap_M_01", "Icon_Costume_Cap_M_01", "Costume_Cap_M_01_Desc", 1, 1 },
        { 8, 2, "ClubHouse_Name_2", "Icon_ClubHouse_02", "ClubHouse_Desc_2", 1, 0 },
        { 9, 3, "Caddie_Name_3", "Icon_Caddie_03", "Caddie_Desc_3", 1, 0 },
        { 10, 1, "Chest_Wood", "Icon_Chest_Wood", "Chest_Wood_Desc", 1, 0 },
        { 11, 0, Kept, Kept, "", 1, 0 },
        { 12, 0, "ClubPoint", "ClubPoint", "", 1, 0 },
        { 13, 0, "PlayerExp", "PlayerExp", "", 1, 0 },
        { 14, 1, Kept, Kept, "", 1, 0 },
        { 15, 1, Kept, Kept, "", 1, 0 },
        { 16, 0, "Challenge_recovery_chances", "ShootOutChallengePaidChance", "", 1, 0 },
        { 17, 1, "ItemType_EmoteSubscribe", "EmoteSubscribe_All_M", "", 1, 0 },
        { 17, 99, Kept, Kept, "", 1, 0 },
        { 18, 1, Kept, Kept, "", 1, 0 },
        { 19, 0, "SponsorLevelUpExp", "SponsorLevelUpExp", "", 1, 0 },
        { 20, 1, Kept, "SponsorShip_Badge_1", "", 1, 0 },
        { 21, 0, "Arenaheart", "Arenaheart", "", 1, 0 },
        { 22, 0, "Flag", "Flag", "", 1, 0 },
        { 23, 1, Kept, Kept, "", 1, 0 },
        { 24, 0, "RareClubPoint", "RareClubPoint", "", 1, 0 },
        { 25, 0, "EpicClubPoint", "EpicClubPoint", "", 1, 0 },
        { 26, 0, "LegendaryClubPoint", "LegendaryClubPoint", "", 1, 0 },
        { 27, 0, "MasterClubPoint", "MasterClubPoint", "", 1, 0 },
        { 28, 0, "KingdomLife", "KingdomLife", "", 1, 0 },
        { 29, 0, Kept, Kept, "", 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void ItemInfo_ByTypeAndRow_NameAndAssetKeptWhereTheTypeSetsNone(int type, int id, string name, string asset, string desc, int grade, byte gender)
    {
        // Club and ball icons are named by their full bundle name from the lookup table.
        if (asset.StartsWith("lookup:", StringComparison.Ordinal))
            asset = Full(asset["lookup:".Length..]);
        // Name and asset go in by ref and can keep their old value, while description, grade and
        // gender are out values that the call has to set in every case.
        string outName = Kept, outAsset = Kept;
        Rewards.FillRewardItemInfo((EItemType)type, id, ref outName, ref outAsset, out string outDesc, out int outGrade, out byte outGender);

        // Comparing one tuple shows all five values in a single failure message, so a wrong row
        // can be read at a glance.
        Assert.Equal((name, asset, desc, grade, gender), (outName, outAsset, outDesc, outGrade, outGender));
        // The single-output lookups start from empty texts.
        Assert.Equal(name == Kept ? "" : name, Rewards.GetRewardItemName((EItemType)type, id));
        // Name and asset are translated independently. For type 20 the name lookup gives an empty
        // text while this one still gives SponsorShip_Badge_1.
        Assert.Equal(asset == Kept ? "" : asset, Rewards.GetRewardAssetID((EItemType)type, id));
        // The single grade lookup has to agree with the grade from the combined call, including
        // the 1 given for unknown ids.
        Assert.Equal(grade, Rewards.GetRewardGrade((EItemType)type, id));
    }

    /// <summary>
    /// Columns are case label, type, id, asset id, large flag, currency type, expected answer name
    /// and picture path. A null currency type selects the overload without that argument, and a
    /// null answer name means the callback must not run. Currency type 2 gives the large coin,
    /// Coin_l, even though the large flag is false, while currency type 1 gives the plain picture.
    /// The answer name and the path can differ: MasterClubPoint is loaded from ClubPick_4.
    /// </summary>
    public static TheoryData<string, EItemType, int, string, bool, int?, string?, string?> Icons => new()
    {
        { "coin, small", EItemType.Coin, 0, "Coin", false, null, "Coin", "DefaultObject/Currency/Coin" },
        { "coin, large", EItemType.Coin, 0, "Coin", true, null, "Coin_l", "DefaultObject/Currency/Coin_l" },
        { "coin, currency type 2 asks small", EItemType.Coin, 0, "Coin", false, 2, "Coin_l", "DefaultObject/Currency/Coin_l" },
        { "coin, currency type 1", EItemType.Cash, 0, "Cash", false, 1, "Cash", "DefaultObject/Currency/Cash" },
        { "club points", EItemType.ClubPoint, 0, "ClubPoint", true, null, "ClubPoint", "DefaultObject/Currency/ClubPoint" },
        { "master club points", EItemType.MasterClubPoint, 0, "MasterClubPoint", false, null, "MasterClubPoint", "DefaultObject/Currency/ClubPick_4" },
        { "arena hearts", EItemType.Arenaheart, 0, "Arenaheart", false, null, "Arenaheart", "DefaultObject/Currency/ArenaHeartIcon" },
        { "flags", EItemType.Flag, 0, "Flag", false, null, "Flag", "DefaultObject/Currency/Flag" },
        { "flags, currency-type form", EItemType.Flag, 0, "Flag", false, 1, "Flag", "DefaultObject/Currency/Flag" },
        { "paid chance: the logo whatever the id", EItemType.ShootOutChallengePaidChance, 0, "Other", false, null, "Other", "DefaultObject/Stage/Tex_SOC_Logo" },
        { "kingdom lives", EItemType.KingdomLife, 0, "KingdomLife", false, null, "KingdomLife", "KingDomLives/KingDomLives" },
        { "random box: nothing", EItemType.RandomBox, 1, "Box", false, null, null, null },
        { "kingdom pass: nothing", EItemType.KingdomPass, 1, "Pass", false, 1, null, null },
        { "no asset id: nothing", EItemType.Coin, 0, "", false, null, null, null },
        { "a club without its row: nothing", EItemType.Club, 999, "Icon_Club_DR_02", false, null, null, null },
        { "type 0: nothing", EItemType.None, 0, "Coin", false, null, null, null },
        { "above 28: nothing", (EItemType)29, 0, "Coin", false, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void RewardIcon_BuiltInPictures_AnsweredAtOnceUnderTheirName_OrNoCallbackAtAll(string because, EItemType type, int id, string asset, bool isLarge, int? currencyType, string? answeredAs, string? picture)
    {
        // A fresh texture for each case lets the identity check at the end prove that the answer
        // came from the path registered here.
        var texture = new TextureRef("registered.png", 8, 8);
        // Cases that expect no callback have no picture, so nothing is registered for them.
        if (picture is not null)
            BuiltInText.Resources.Register(picture, texture);

        if (currencyType is { } uiType)
            Rewards.GetRewardIcon(type, id, asset, Record, isLarge, uiType);
        else
            Rewards.GetRewardIcon(type, id, asset, Record, isLarge);

        // Null means silence, so the test ends here. The checks below need exactly one answer.
        if (answeredAs is null)
        {
            // Written as a condition with a message so that a failure names the case by its label.
            Assert.True(m_answers.Count == 0, because);
            return;
        }
        // Built-in pictures are answered before the call returns, so no tick is needed, and a
        // second answer would fail here.
        var answer = Assert.Single(m_answers);
        // The default flag must be false: the picture counts as the real icon and not as a
        // substitute.
        Assert.Equal((false, answeredAs), (answer.IsDefault, answer.Name));
        Assert.Same(texture, answer.Obj);
    }

    [Theory]
    // type | id | asset id | the name the bundle loader is asked for
    [InlineData(EItemType.Club, 102, "Icon_Club_DR_02", "Icon_Club_DR_02_s")]
    [InlineData(EItemType.Ball, 102, "Icon_Ball_Distance", "Icon_Ball_Distance")]
    [InlineData(EItemType.ClubHouse, 2, "Icon_ClubHouse_02", "Icon_ClubHouse_02")]
    [InlineData(EItemType.Caddie, 3, "Icon_Caddie_03", "Icon_Caddie_03")]
    [InlineData(EItemType.Chest, 1, "Icon_Chest_Wood", "Icon_Chest_Wood")]
    [InlineData(EItemType.Costume, 1101, "Icon_Costume_Cap_M_01", "Icon_Costume_Cap_M_01")]
    [InlineData(EItemType.Character, 2, "Icon_Face_F_01", "Icon_Face_F_01")]
    [InlineData(EItemType.Sponsorship, 1, "SponsorShip_Badge_1", "SponsorShip_Badge_1")]
    [InlineData(EItemType.CostumeSubscribe, 1, "EmoteSubscribe_All_M", "EmoteSubscribe_All_M")]
    public void RewardIcon_BundlePictures_AskTheirKindsLoader(EItemType type, int id, string asset, string loaded)
    {
        // Asks for the small form with currency type 1. For a club this adds _s to the asset id,
        // so Icon_Club_DR_02 is requested as Icon_Club_DR_02_s, while the other kinds keep their
        // id unchanged.
        Rewards.GetRewardIcon(type, id, asset, Record, false, 1);

        // Clubs and balls are requested by their full name from the lookup, the other kinds by the
        // plain asset id.
        string expected = type is EItemType.Club or EItemType.Ball ? Full(loaded) : loaded;
        // A request shows up either as an entry in the loader's table or as an answer already
        // recorded. Accepting both keeps the test independent of how quickly the load ends.
        Assert.True(ResourceManager.m_AssetBundleLoadObject.ContainsKey(expected) || m_answers.Any(a => a.Name == expected), $"{type}: {expected} was not asked for");
    }

    /// <summary>
    /// Columns are type, id, large flag, picture path and the name answered. An empty name and a
    /// null one differ here: with an empty name the callback still runs and brings the picture,
    /// with null it must not run. Flag has a reward icon in the table above but no default icon
    /// here.
    /// </summary>
    public static TheoryData<EItemType, int, bool, string?, string?> Defaults => new()
    {
        { EItemType.Coin, 0, false, "DefaultObject/Currency/Coin", "" },
        { EItemType.Credit, 0, true, "DefaultObject/Currency/Credit_l", "" },
        { EItemType.PlayerExp, 0, false, "DefaultObject/Currency/PlayerExp", "" },
        { EItemType.Arenaheart, 0, false, "DefaultObject/Currency/ArenaHeartIcon", "Arenaheart" },
        { EItemType.RareClubPoint, 0, false, "DefaultObject/Currency/ClubPick_1", "RareClubPoint" },
        { EItemType.KingdomLife, 0, false, "KingDomLives/KingDomLives", "KingdomLife" },
        { EItemType.ShootOutChallengePaidChance, 0, false, "DefaultObject/Stage/Tex_SOC_Logo", "" },
        // A club without its row still loads the driver's default.
        { EItemType.Club, 999, false, "DefaultObject/Equip/Club/defaultDriver_s", "" },
        { EItemType.Ball, 0, false, "DefaultObject/Equip/Ball/Default_Ball", "" },
        { EItemType.ClubHouse, 0, false, "DefaultObject/Manage/defaultClubhouse", "" },
        { EItemType.RandomBox, 0, false, null, null },
        { EItemType.CostumeSubscribe, 1, false, null, null },
        { EItemType.Flag, 0, false, null, null },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void DefaultRewardIcon_TheKindsDefaultPicture_OrNoCallback(EItemType type, int id, bool isLarge, string? picture, string? answeredAs)
    {
        var texture = new TextureRef("default.png", 8, 8);
        if (picture is not null)
            BuiltInText.Resources.Register(picture, texture);

        // No asset id is passed, so the picture has to follow from the type, the id and the size
        // alone.
        Rewards.GetDefaultRewardIcon(type, id, Record, isLarge);

        if (answeredAs is null)
        {
            Assert.Empty(m_answers);
            return;
        }
        // A bundle loader answers with the default at once, and may answer again when its load ends.
        Assert.NotEmpty(m_answers);
        // Only the first answer is compared, since a later one from the bundle loader may carry
        // something else.
        Assert.Equal(answeredAs, m_answers[0].Name);
        Assert.Same(texture, m_answers[0].Obj);
    }

    /// <summary>
    /// Has the parameters the icon callback requires. The asset type is dropped because no test
    /// compares it.
    /// </summary>
    private void Record(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => m_answers.Add((isDefault, name, obj));
}
