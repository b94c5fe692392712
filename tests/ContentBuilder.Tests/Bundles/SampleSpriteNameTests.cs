using System.Text.Json;
using Galloran.Shared;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using Xunit.Abstractions;

namespace GolfGame.ContentBuilder.Tests.Bundles;

/// <summary>
/// Every picture the game asks for by name (an atlas sprite, a built-in picture path or a bundle's picture, from its
/// code's name helpers and from the sample tables) is a picture of the built sample content, so no screen shows the
/// empty box or the stand-in of a missing one.
/// </summary>
public sealed class SampleSpriteNameTests : IClassFixture<SampleIconTests.BuiltSample>
{
    private readonly SampleIconTests.BuiltSample m_Sample;
    private readonly ITestOutputHelper m_Output;

    public SampleSpriteNameTests(SampleIconTests.BuiltSample sample, ITestOutputHelper output)
    {
        m_Sample = sample;
        m_Output = output;
    }

    /// <summary>Where a name is looked up: an atlas by its name, the built-in pictures, or the bundle named after the picture.</summary>
    public enum Place
    {
        Atlas,
        BuiltIn,
        Bundle,
    }

    /// <summary>Every name the game asks for, with where it looks.</summary>
    public static IEnumerable<(Place Place, string Atlas, string Name)> Wanted()
    {
        string icons = UICostIconAtlas.AtlasName;
        var sprites = new List<string>();
        sprites.AddRange(Enum.GetValues<ECostType>().Select(UIUtility.GetCostIconName));
        sprites.AddRange(Enum.GetValues<CommonDefine.LuckyBoxPriceType>().Select(t => CommonDefine.GetLuckyBoxCostIconName((int)t)));
        sprites.AddRange(Enum.GetValues<CommonDefine.GenderTypes>().Select(UIUtility.GetGenderIconName));
        sprites.AddRange(Enumerable.Range(0, 4).Select(UIUtility.GetSkillBack));
        sprites.AddRange([UIUtility.GetPicesIconName(false), UIUtility.GetPicesIconName(true), UIObjectRewardSprite.CardSprite, UIObjectRewardSprite.GradeSprite]);
        sprites.AddRange(GolfGame.Game.Modes.UIGoldenChallengeMainRewardListSlot.StateSprites);
        sprites.Add(GolfGame.Game.Social.PanelFriendResultMsg.TeamIconSprite);
        sprites.AddRange([GolfGame.Game.Modes.ArenaTemplates.StarSprite, GolfGame.Game.Modes.ArenaTemplates.StarEmptySprite]);
        // The suffix marks of a stage's rows, the lies' grounds, the tournament levels and the top ranks' medals.
        sprites.AddRange(Enum.GetValues<ESuffixType>().Where(t => t != ESuffixType.None).Select(GolfGame.Game.Lobby.Select.PanelSelectStageSuffix.IconName));
        sprites.AddRange([GolfGame.Game.Lobby.Select.PanelSelectStageSuffix.TeeIconName, GolfGame.Game.Lobby.Select.PanelSelectStageSuffix.WindIconName]);
        sprites.AddRange(Enum.GetValues<EBallState>().Select(UIUtility.GetInStageSpriteName));
        sprites.AddRange(Enum.GetValues<CommonDefine.TournamentLevelType>().Select(l => CommonDefine.GetTournamentLevelIconName((int)l)).Where(n => n.Length > 0));
        sprites.AddRange(Enumerable.Range(1, GolfGame.Game.Modes.UITournamentRewardSlot.TOP_MEDAL).Select(GolfGame.Game.Modes.UITournamentRewardSlot.TopMedalSprite));
        // The no-clan badge (0) and every badge a clan can pick.
        sprites.AddRange(Enumerable.Range(0, CommonDefine.MAX_CLAN_BADGE_COUNT + 1).Select(i => CommonDefine.GetClanBadgeName((short)i)));
        foreach (string name in sprites.Distinct(StringComparer.Ordinal))
            yield return (Place.Atlas, icons, name);

        // The built-in pictures: the defaults that stand in, the covers, and what the tables name.
        string[] builtIn =
        [
            CommonDefine.DefaultProfilePath, CommonDefine.DefaultProfileTutorialPath, CommonDefine.DefaultFlagPath,
            CommonDefine.DefaultBallIconPath, CommonDefine.DefaultStageImageFilePath, CommonDefine.DefaultStageLogoImageFilePath,
            CommonDefine.DefaultCardPackIconPath, CommonDefine.DefaultDivisionIconPath, CommonDefine.DefaultClanDivisionIconPath,
            CommonDefine.DefaultSkillIconPath, CommonDefine.DefaultSponsorShipIconPath, CommonDefine.DefaultSponsorShipEtcPath,
            CommonDefine.DefaultSponsorSystemEmblemLogo, CommonDefine.RandomRewardClubPath, CommonDefine.RandomRewardBallPath,
            CommonDefine.RandomRewardCharacerPath, CommonDefine.RandomRewardCostumePath, CommonDefine.CurrencyCoinPath,
            CommonDefine.CurrencyCashPath, CommonDefine.CurrencyCreditPath, CommonDefine.CurrencyFlagPath, CommonDefine.RandomGolfBallPath,
            CommonDefine.DefaultBannerPath, CommonDefine.DefaultSpecialOfferPath, CommonDefine.DefaultQuestPassTopPath,
            CommonDefine.DefaultQuestPassOfferPath, CommonDefine.DefaultQuestPassPopupOfferPath, CommonDefine.RankingBG_CoinRush_PATH,
            CommonDefine.RankingBG_WeeklyLeague_PATH, CommonDefine.RankingBG_Common_PATH, CommonDefine.DefaultKingdomDivisionIconPath,
            CommonDefine.DefaultProfileFramePath, CommonDefine.ChallengeStageLogoImagePath, CommonDefine.GoldenChallengeStageLogoImagePath,
            CommonDefine.KingDomLifeImagePath, GolfGame.Game.Modes.ArenaTemplates.EmblemPath,
        ];
        foreach (string path in builtIn)
            yield return (Place.BuiltIn, "", path);
        // The currency kinds' pictures by their member names, which the reward lookups use as their asset ids, the
        // large forms of the three currencies, and the fixed names of the kinds that share a picture.
        EItemType[] currencies =
        [
            EItemType.Coin, EItemType.Cash, EItemType.Credit, EItemType.ClubPoint, EItemType.PlayerExp, EItemType.SponsorLevelUpExp,
        ];
        foreach (var kind in currencies)
            yield return (Place.BuiltIn, "", CommonDefine.CurrencyPath + "/" + kind);
        foreach (var kind in currencies.Take(3))
            yield return (Place.BuiltIn, "", CommonDefine.CurrencyPath + "/" + CommonDefine.GetCurrencyIconName(kind.ToString(), true));
        foreach (string name in new[] { "ArenaHeartIcon", "Flag", "ClubPick_1", "ClubPick_2", "ClubPick_3", "ClubPick_4" })
            yield return (Place.BuiltIn, "", CommonDefine.CurrencyPath + "/" + name);
        // The arena shop's packages (bought with flags) that hold a currency show the currency picture of their asset id.
        string[] currencyKinds = [.. currencies.Take(3).Select(k => ((int)k).ToString(System.Globalization.CultureInfo.InvariantCulture))];
        bool IsFlagCurrencyPackage(Dictionary<string, string> row) =>
            row["priceType"] == ((int)ECostType.Flag).ToString(System.Globalization.CultureInfo.InvariantCulture) && currencyKinds.Contains(row["itemType"]);
        foreach (var row in Rows("RefShopOffer").Where(IsFlagCurrencyPackage))
            yield return (Place.BuiltIn, "", CommonDefine.CurrencyPath + "/" + row["assetID"]);
        foreach (string country in Countries())
            yield return (Place.BuiltIn, "", CommonDefine.FlagPath(country));
        foreach (var row in Rows("RefEmoticon").Where(r => r["type"] == "1"))
            yield return (Place.BuiltIn, "", "Emoticon/" + row["iconID"]);
        foreach (var row in Rows("RefClanCrown"))
            yield return (Place.BuiltIn, "", "Clan/" + row["CrownAssetID"]);

        // The arena help's chests: the flag shop's chest offers and the two it falls back on.
        var chests = Rows("RefChest").ToDictionary(r => r["chestID"], r => r["chestIconID"], StringComparer.Ordinal);
        var arenaChests = Rows("RefShopOffer").Where(r => r["offerType"] == "11" && r["itemType"] == ((int)EItemType.Chest).ToString(System.Globalization.CultureInfo.InvariantCulture)).Select(r => r["itemKey"])
            .Concat([GolfGame.Game.Modes.UIArenaPopupInfo3.DefaultLeftChest.ToString(System.Globalization.CultureInfo.InvariantCulture), GolfGame.Game.Modes.UIArenaPopupInfo3.DefaultRightChest.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        foreach (string chest in arenaChests)
            yield return (Place.Bundle, "", chests.TryGetValue(chest, out string? icon) ? icon : "Chest " + chest + " of the chest table");
        // The products of the kingdom lives' and the arena hearts' shops show the special-offer picture of their asset id.
        string[] lifeKinds = [.. new[] { EItemType.KingdomLife, EItemType.Arenaheart }.Select(k => ((int)k).ToString(System.Globalization.CultureInfo.InvariantCulture))];
        foreach (var row in Rows("RefShopOffer").Where(r => lifeKinds.Contains(r["itemType"])))
            yield return (Place.Bundle, "", row["assetID"]);
        // Every other shop row shows the special-offer picture of its asset id, and of its second one in the picture
        // test's B group.
        foreach (var row in Rows("RefShopOffer").Where(r => !IsFlagCurrencyPackage(r)))
        {
            foreach (string id in new[] { row["assetID"], row["assetID2"] }.Where(id => id.Length > 1))
                yield return (Place.Bundle, "", id);
        }
        foreach (var row in Rows("RefSponsor"))
            yield return (Place.Bundle, "", row["AssetID"]);
        // The mode cards' emblems: stage pictures ("Tex_" and the name) that the modes' configurations name.
        foreach (var (table, key) in new[] { ("RefArenaConfig", "ArenaEmblemName"), ("RefKingdomConfig", "KingdomEmblemName") })
            yield return (Place.Bundle, "", "Tex_" + Rows(table).Single(r => r.Values.First() == key).Values.Skip(1).First());
    }

    // The countries the sample data names: the clan location picker's rows, the countries of the privacy rules, and
    // those the local server gives its sample players (its rankings' rivals, its tournament groups, a new account).
    private static IEnumerable<string> Countries()
    {
        var codes = new SortedSet<string>(StringComparer.Ordinal);
        codes.UnionWith(Rows("RefClanLocation").Select(r => r["ClanLocationFlag"]));
        codes.UnionWith(Rows("RefGDPRConfig").Where(r => r["name"] == "GDPRCountry").SelectMany(r => r["value"].Split(',')));
        codes.UnionWith(["US", "DE", "FR", "GB", "ES", "IT", "KR", "JP"]);
        return codes.Where(c => c.Length > 0);
    }

    [Fact]
    public void EveryNamedPicture_IsInTheBuiltContent()
    {
        var atlases = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var wanted = Wanted().Distinct().ToList();
        var missing = new List<string>();
        foreach (var (place, atlas, name) in wanted)
        {
            bool held = place switch
            {
                Place.Atlas => (atlases.TryGetValue(atlas, out var names) ? names : atlases[atlas] = AtlasSprites(atlas)).Contains(name),
                Place.BuiltIn => File.Exists(Path.Combine(m_Sample.Platform, (name + ".png").Replace('/', Path.DirectorySeparatorChar))),
                _ => m_Sample.Bundles.TryGetValue(name.ToLowerInvariant() + BundlesBuilder.FileExtension, out var assets) && assets.Contains(name),
            };
            if (!held)
                missing.Add($"{place} {(atlas.Length > 0 ? atlas + " " : "")}{name}");
        }
        m_Output.WriteLine($"{wanted.Count} names checked");
        Assert.True(missing.Count == 0, $"{missing.Count} of {wanted.Count} names have no picture:\n{string.Join('\n', missing)}");
    }

    private HashSet<string> AtlasSprites(string atlas)
    {
        string file = Path.Combine(m_Sample.Platform, "UI", atlas + ".atlas.json");
        if (!File.Exists(file))
            return [];
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return [.. doc.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!)];
    }

    private static List<Dictionary<string, string>> Rows(string table)
    {
        string[] lines = File.ReadAllLines(Path.Combine(ContentFolder(), "refdata", table + ".txt")).Where(l => l.Length > 0).ToArray();
        string[] header = lines[0].Split(';');
        return [.. lines.Skip(1).Select(l => header.Zip(l.Split(';')).ToDictionary(p => p.First, p => p.Second, StringComparer.Ordinal))];
    }

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();
}
