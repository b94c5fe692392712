/*
 * Builds on the quest screen scene with what the pass tests share: texts, tier and reward
 * builders, season pushes and lookups on the pass page. Season and PushAgain both go through
 * Packet, which turns offsets in seconds into times on the test clock and hands the result to the
 * quest manager. A test sets a season first, then calls OpenPass, and only then uses SlotOf, Card
 * or ClickAt, which need the page's row to exist. TickFor moves clock and frames together for
 * whatever counts down.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Quests;
using VORN.ReferenceTable;
using Opens = GolfGame.Game.Quests.PanelPopupQuestSystem.PopupQuestTypes;

namespace GolfGame.Game.Tests.Quests;

/// <summary>
/// The quest pass screens over the sample tables: a season built around the test's clock (its times in seconds from
/// now), the quest popup opened on its pass page, and the cards of the row found by tier.
/// </summary>
public abstract class QuestPassScene : QuestScreenScene
{
    // The texts the pass screens show, as the English table has them.
    private const string Terms = "Key,English (en)\n"
        + "QuestPass_SeasonNum,Season {0}\nQuestPass_Season1,QuestPass_Season1_Name\nQuestPass_Season1_Name,Fairway Fever\n"
        + "QuestPass_MaxTier,Every tier reached!\nQuestPass_Main_SeasonOver_Title,Season {0} is over\n"
        + "QuestPass_SeasonEnd,No quest pass season runs now.\n"
        + "QuestPass_BonusBank_BaseDesc,Every point banks {0} {1}\nQuestPass_CoinGagugeOn,{0} / {1}\nCommon_Gague,{0} / {1}\n"
        + "Coins,Coins\nGoldbars,gold bars\nCredits,Credits\n"
        + "QuestPass_Main_SeasonFInished_BonusBank_Desc2,No {0} were banked\nQuestPass_Main_SeasonFInished_BonusBank_Desc3,The payout was sent\n"
        + "QuestPass_BuyTier1,One tier\nQuestPass_BuyTier1orMore,{0} tiers\nQuestPass_Bonus20,20% off\nQuestPass_BuyToCollect,Get the pass\n"
        + "Error_15002,The premium pass is needed.\nPublicTimeS,{0}s\nPublicTimeMS,{0}m {1}s\nPublicTimeHM,{0}h {1}m\nPublicTimeDH,{0}d {1}h\n";

    /// <summary>
    /// The base constructor runs first, so the quest manager already works on the test clock when
    /// LoadData is called here.
    /// </summary>
    protected QuestPassScene()
    {
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, Terms);
        Quests.LoadData();
    }

    protected static UIPopupQuestPass Pass => Popup.m_popupQuestPass!;

    /// <summary>
    /// Both rewards start untaken. The origin reward is set on the premium side only and is null
    /// unless a test passes one.
    /// </summary>
    protected static CQuestPassTierInfo Tier(byte id, EItemType free = EItemType.Coin, EItemType premium = EItemType.Chest, bool freeTaken = false, bool premiumTaken = false, CRewardInfo? origin = null) => new()
    {
        TierID = id,
        FreeRewardInfo = new CQuestPassRewardInfo { RewardInfo = Reward(free), IsRewarded = freeTaken },
        PremiumRewardInfo = new CQuestPassRewardInfo { RewardInfo = Reward(premium), IsRewarded = premiumTaken, OriginRewardInfo = origin },
    };

    /// <summary>
    /// Chests, balls and costumes name an item by its id, so they need one that the tables know.
    /// Other types fall to the last arm and carry just an amount of 100.
    /// </summary>
    protected static CRewardInfo Reward(EItemType type) => type switch
    {
        EItemType.Chest => new CRewardInfo { ItemType = type, ItemID = 2, ItemValue = 1 },
        EItemType.Ball => new CRewardInfo { ItemType = type, ItemID = 102, ItemValue = 3 },
        EItemType.Costume => new CRewardInfo { ItemType = type, ItemID = 1101, ItemValue = 1 },
        _ => new CRewardInfo { ItemType = type, ItemValue = 100 },
    };

    /// <summary>
    /// Ids run from 1 without gaps, so Tiers(3) gives 1, 2 and 3. They are cast to byte, so count
    /// must not go above 255; zero gives an empty list.
    /// </summary>
    protected static List<CQuestPassTierInfo> Tiers(int count) => [.. Enumerable.Range(1, count).Select(i => Tier((byte)i))];

    /// <summary>Replaces the pass state; times are seconds from the test clock's now.</summary>
    protected void Season(EQuestPassSeasonState state = EQuestPassSeasonState.Running, byte reached = 2, List<CQuestPassTierInfo>? tiers = null, bool premium = false,
        double start = -3600, double end = 86400, double rewardEnd = 172800, double dormancyEnd = 259200, double premiumSaleEnd = 86400, double tiersSaleEnd = 86400,
        int points = 12, int season = 1, CQuestPassSeasonInfo.CPremiumBonusInfo? bank = null)
    {
        // SetQuestPassInfo keeps tiers it already holds and adds the new ones. Without clearing
        // first, a season with fewer tiers would still show those of the one before it.
        Quests.ClearQuestPass();
        Quests.SetQuestPassInfo(Packet(state, reached, tiers, premium, start, end, rewardEnd, dormancyEnd, premiumSaleEnd, tiersSaleEnd, points, season, bank));
        Tick();
    }

    /// <summary>A later push over the held state.</summary>
    protected void PushAgain(EQuestPassSeasonState state = EQuestPassSeasonState.Running, byte reached = 2, List<CQuestPassTierInfo>? tiers = null, bool premium = false, int points = 12,
        int season = 1, CQuestPassSeasonInfo.CPremiumBonusInfo? bank = null)
    {
        // Nothing is cleared here, so the push lands on the held state. Its times are Season's
        // defaults counted from the present clock, so a sale end given to Season earlier is
        // overwritten with one a day from now.
        Quests.SetQuestPassInfo(Packet(state, reached, tiers, premium, -3600, 86400, 172800, 259200, 86400, 86400, points, season, bank));
        Tick();
    }

    private GS2CProtocolData.CNotifyQuestPassTierInfos Packet(EQuestPassSeasonState state, byte reached, List<CQuestPassTierInfo>? tiers, bool premium, double start, double end,
        double rewardEnd, double dormancyEnd, double premiumSaleEnd, double tiersSaleEnd, int points, int season, CQuestPassSeasonInfo.CPremiumBonusInfo? bank)
    {
        // Read once, so that all the season's times are measured from the same moment. At 12:00:00
        // a tier sale end of 1 becomes 12:00:01 and a start of -3600 becomes 11:00:00.
        var now = Clock.UtcNow;
        return new()
        {
            SeasonNum = season,
            IsPremium = premium,
            MaxUnlockTierID = reached,
            QuestPoint = points,
            QuestPassTierInfos = tiers ?? Tiers(5),
            QuestPassSeasonInfo = new CQuestPassSeasonInfo
            {
                SeasonNum = season,
                State = state,
                StartTime = now.AddSeconds(start),
                EndTime = now.AddSeconds(end),
                RewardEndTime = now.AddSeconds(rewardEnd),
                DormancyEndTime = now.AddSeconds(dormancyEnd),
                PremiumSaleEndTime = now.AddSeconds(premiumSaleEnd),
                TiersSaleEndTime = now.AddSeconds(tiersSaleEnd),
                PremiumBonusInfo = bank,
            },
        };
    }

    protected static CQuestPassSeasonInfo.CPremiumBonusInfo Bank(float perPoint = 2.25f, int max = 500, EItemType currency = EItemType.Coin) =>
        new() { CurrencyItemType = currency, CurrencyAmountPerPoint = perPoint, MaxCurrencyAmount = max };

    /// <summary>Sets pass configuration rows over the sample's.</summary>
    protected static void Config(params (string Name, string Value)[] rows)
    {
        // Registers the full set again with the named rows changed, so settings a test doesn't
        // name keep their values. A name that is not held yet is added, and when a name is given
        // twice the later value wins.
        var held = CReferenceManager.Instance.GetRefQuestPassConfigs().Values.ToDictionary(static r => r.name!, static r => r.value);
        foreach (var (name, value) in rows)
            held[name] = value;
        Assert.True(CReferenceManager.Instance.RegistRefQuestPassConfig([.. held.Select(static kv => (object)new CRefQuestPassConfig { name = kv.Key, value = kv.Value })]));
    }

    protected void OpenPass()
    {
        // Left to itself, the popup may open on the quest page, for instance when no pass reward
        // waits. Forcing the page has to come before OpenPopup, which is when the choice is made.
        Popup.SetForceOpen(Opens.QuestPass);
        // The new-season popup is not the subject here.
        Host.Settings.SetInt(PanelPopupQuestSystem.QUESTPASS_NEW_SEASONSTART, Quests.QuestPassSeasonNum);
        OpenPopup();
        Tick(5);
    }

    /// <summary>
    /// Throws when no showing slot has the tier, so the pass page must be open. Slots that are
    /// switched off may still carry an old tier and are skipped.
    /// </summary>
    protected static UIQuestPassRewardSlot SlotOf(byte tier) => Pass.m_listRewardSlots.First(s => s._sceneObject.ActiveSelf && s.TierID == tier);

    protected static UIQuestRewardSlotItem Card(byte tier, bool free) => free ? SlotOf(tier).m_FreeItem! : SlotOf(tier).m_PremiumItem!;

    /// <summary>
    /// A missing object counts as hidden, so a test that expects something hidden also passes when
    /// the field is null.
    /// </summary>
    protected static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveSelf;

    /// <summary>A click at <paramref name="height"/> (0 its bottom edge, 1 its top) of <paramref name="target"/>'s widget, off what sits on its centre.</summary>
    protected void ClickAt(SceneObject target, float height)
    {
        // Corners 0 and 2 lie diagonally opposite, so the two give both the middle across and the
        // span upwards. With bottom 100 and top 180 on screen, a height of 0.25 clicks at 100 + 80
        // * 0.25 = 120.
        var corners = target.GetComponent<GolfGame.Engine.UI.UIWidget>()!.WorldCorners;
        var a = Camera.WorldToScreenPoint(corners[0]);
        var b = Camera.WorldToScreenPoint(corners[2]);
        float y = a.Y + (b.Y - a.Y) * height;
        // Press and release fall in separate frames, so the UI sees the button down before it sees
        // it go up.
        Input.MoveTo((a.X + b.X) / 2f, y).Press();
        Tick();
        Input.Release();
        Tick();
    }

    protected void TickFor(double seconds)
    {
        // Rounds up, so at least the asked time passes: 0.25 seconds at a frame of 0.1 make three
        // frames. Zero or less runs none.
        int frames = (int)Math.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the frame, so that frame's update already sees the new time.
            // Small steps let countdowns pass through their values, where Advance jumps in one go.
            Clock.UtcNow = Clock.UtcNow.AddSeconds(Frame);
            Tick();
        }
    }
}
