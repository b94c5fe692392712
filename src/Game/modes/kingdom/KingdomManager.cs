using System.Text.RegularExpressions;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The kingdom league as the client knows it: the player's participation and the one it replaced, the season's top
/// ranking, offers, pass, lives and last season's history. The server is authoritative; the request hub calls the
/// setters, the screens ask the questions. Season phases come from the ranking's kingdom season on every call.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class KingdomManager : Singleton<KingdomManager>
{
    /// <summary>The lowest division id.</summary>
    public const int INITIAL_DIVISION = 1;

    /// <summary>Levels per tier.</summary>
    public const int LEVEL_PER_GRADE = 5;

    /// <summary>Stored-settings key of the last season whose end notice was shown.</summary>
    public const string Playerprefs_ExposedEndPopupSeason = "Playerprefs_ExposedEndPopupSeason";

    /// <summary>The kingdom's own season states, mapped from the ranking season's.</summary>
    public enum KingdomState
    {
#pragma warning disable SA1602, CS1591 // Values named as the server's season states.
        None = 0,
        Running = 1,
        End = 2,
        Calc = 3,
        Reward = 4,
        Dormancy = 5,
#pragma warning restore SA1602, CS1591
    }

    private static readonly Regex s_digits = new(@"\d", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    /// <summary>The current season's participation; null until the player joined.</summary>
    public CKingdomParticipationInfo? participationInfo { get; set; }

    /// <summary>The participation the last update replaced.</summary>
    public CKingdomParticipationInfo? prevParticipationInfo { get; private set; }

    /// <summary>The season's top ranking, sorted by rank.</summary>
    public CKingdomSeasonRankingRecordInfo? seasonRankingRecordInfos { get; private set; }

    /// <summary>The kingdom offers, one per product.</summary>
    public List<CKingdomOfferInfo>? kingdomOfferInfos;

    /// <summary>The player's kingdom history.</summary>
    public GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? prevSeasonHistoryInfo;

    /// <summary>The kingdom pass.</summary>
    public GS2CProtocolData.CNotifyKingdomPassTierInfos? kingdomPassInfo;

    /// <summary>The kingdom state derived from the ranking season.</summary>
    public KingdomState currentState { get; set; }

    /// <summary>The last participation update raised the division; cleared by the kingdom popup.</summary>
    public bool IsDivisionPromoted { get; set; }

    /// <summary>The last life update raised the life record's division; cleared with <see cref="IsDivisionPromoted"/>.</summary>
    public bool IsLifeDivisionPromoted { get; set; }

    /// <summary>The season-end notice is due; set and cleared by the lobby's popup queue.</summary>
    public bool IsSeasonEndedPopupNeedToBeExposed { get; set; }

    /// <summary>When the mode carousel is next shown, centre it on the kingdom card.</summary>
    public bool IsKingdomStageSelectMove { get; set; }

    /// <summary>When the mode carousel is next shown, open the kingdom popup again.</summary>
    public bool IsKingdomMainPanelOn { get; set; }

    /// <summary>Wins of the previous season, from the participation reply.</summary>
    public int prevSeasonWinCount;

    /// <summary>The current season's participation.</summary>
    public CKingdomParticipationInfo? ParticipationInfo => participationInfo;

    /// <summary>The participation the last update replaced.</summary>
    public CKingdomParticipationInfo? PrevParticipationInfo => prevParticipationInfo;

    /// <summary>The season's top ranking.</summary>
    public CKingdomSeasonRankingRecordInfo? SeasonRankingRecordInfos => seasonRankingRecordInfos;

    /// <summary>The kingdom offers.</summary>
    public List<CKingdomOfferInfo>? KingdomOfferInfos => kingdomOfferInfos;

    /// <summary>The kingdom pass.</summary>
    public GS2CProtocolData.CNotifyKingdomPassTierInfos? KingdomPassInfo => kingdomPassInfo;

    /// <summary>Wins of the previous season.</summary>
    public int PrevSeasonWinCount => prevSeasonWinCount;

    /// <summary>The player's kingdom history; null before its push.</summary>
    public GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? GetPrevSeasonHistoryInfo => prevSeasonHistoryInfo;

    /// <summary>Stores the wins of the previous season.</summary>
    public void SetPrevSeasonWinCount(int count) => prevSeasonWinCount = count;

    /// <summary>Stores the whole history push.</summary>
    public void OnNotifyKingdomPrevSeasonHistoryInfo(GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? info) => prevSeasonHistoryInfo = info;

    /// <summary>
    /// Stores a participation, keeping the one it replaces; a later push into a higher division (from the second up)
    /// raises the promotion flag, the first push after start stores the record as both.
    /// </summary>
    public void SetParticipationInfo(CKingdomParticipationInfo? info)
    {
        if (info is null)
        {
            if (participationInfo is not null)
                prevParticipationInfo = participationInfo;
            participationInfo = null;
            return;
        }
        if (participationInfo is { } stored)
        {
            prevParticipationInfo = stored;
            IsDivisionPromoted = stored.DivisionID < info.DivisionID && info.DivisionID >= 2;
        }
        else
        {
            prevParticipationInfo = info;
        }
        participationInfo = info;
    }

    /// <summary>Stores the season's top ranking sorted by rank; null is ignored.</summary>
    public void SetSeasonRankingInfo(CKingdomSeasonRankingRecordInfo? info)
    {
        if (info is null)
            return;
        seasonRankingRecordInfos = info;
        info.RankingRecordInfos?.Sort((a, b) => a.Rank.CompareTo(b.Rank));
    }

    /// <summary>Forgets the history and the lives at log-out; the rest waits for the next pushes.</summary>
    public void Clear()
    {
        prevSeasonHistoryInfo = null;
        m_lifeInfo = null;
        m_isKingdomLifeInfo = false;
    }

    /// <summary>The division of last season's history; 0 without history.</summary>
    public int GetPrevSeasonDivisionID() => prevSeasonHistoryInfo?.PrevKingdomDivisionID ?? 0;

    /// <summary>The participation's division; 0 without one.</summary>
    public int CurrentDivisionID() => participationInfo?.DivisionID ?? 0;

    /// <summary>The participation's season; 0 without one.</summary>
    public int SeasonNumber() => participationInfo?.SeasonNum ?? 0;

    /// <summary>The division row of <paramref name="id"/>; null for none.</summary>
    public static CRefKingdomDivision? GetRefKingdomDivision(int id) =>
        id is > 0 and <= byte.MaxValue ? CReferenceManager.Instance.FindRefKingdomDivision((byte)id) : null;

    /// <summary>The row of the participation's division; null without participation or row.</summary>
    public CRefKingdomDivision? CurrentRefKingdomDivision() => participationInfo is { } p ? GetRefKingdomDivision(p.DivisionID) : null;

    /// <summary>The stage kingdom matches of the current division are played on; -1 without participation or row.</summary>
    public int StageID() => CurrentRefKingdomDivision()?.StageID ?? -1;

    /// <summary>The tier of division <paramref name="id"/>: ids 1 to 5 are tier 1, 6 to 10 tier 2.</summary>
    public static int GetDivisionTier(int id) => Math.Max(0, (id - 1) / LEVEL_PER_GRADE) + 1;

    /// <summary>The level of division <paramref name="id"/> within its tier, 1 to 5.</summary>
    public static int GetDivisionLevel(int id)
    {
        int level = id % LEVEL_PER_GRADE;
        return level == 0 ? LEVEL_PER_GRADE : level;
    }

    /// <summary>The highest division: the number of division rows.</summary>
    public static int MaxDivisionID() => CReferenceManager.Instance.GetRefKingdomDivisions().Count;

    /// <summary>The highest tier: the rows divided by five, 1 below five rows. A division above it counts as the top tier.</summary>
    public static int MaxDivisionTier()
    {
        int count = MaxDivisionID();
        return count < LEVEL_PER_GRADE ? 1 : count / LEVEL_PER_GRADE;
    }

    /// <summary>The division's translated name; its id when there is no row or no translation.</summary>
    public static string GetDivisionName(int id)
    {
        string name = GetRefKingdomDivision(id) is { } row ? LocalizeUtility.Localize(row.Name) : string.Empty;
        return name.Length > 0 ? name : id.ToString(UIUtility.CultureInfo);
    }

    /// <summary>The division's translated name with every digit removed; empty without a row.</summary>
    public static string GetDivisionNameWithoutLevel(int id) =>
        GetRefKingdomDivision(id) is { } row ? s_digits.Replace(LocalizeUtility.Localize(row.Name), string.Empty) : string.Empty;

    /// <summary>The current division's entry fee; 0 without participation or row.</summary>
    public long GetEntryFee() => CurrentRefKingdomDivision()?.EntryFee ?? 0;

    /// <summary>The current division's prize; 0 without participation or row.</summary>
    public long GetPrize() => CurrentRefKingdomDivision()?.Prize ?? 0;

    /// <summary>The entry fee of the replaced participation's division (the current one's without a replaced one).</summary>
    public long GetPrevEntryFee() => _PrevDivision()?.EntryFee ?? 0;

    /// <summary>The prize of the replaced participation's division (the current one's without a replaced one).</summary>
    public long GetPrevPrize() => _PrevDivision()?.Prize ?? 0;

    private CRefKingdomDivision? _PrevDivision() => (prevParticipationInfo ?? participationInfo) is { } p ? GetRefKingdomDivision(p.DivisionID) : null;

    /// <summary>The first top-division reward row, in table order, whose range holds <paramref name="rank"/>.</summary>
    public static CRefKingdomTopDivisionRankingReward? GetRefKingdomTopDivisionRankingReward(int rank) =>
        CReferenceManager.Instance.GetRefKingdomTopDivisionRankingRewards().Values.FirstOrDefault(r => r.RankStart <= rank && rank <= r.RankEnd);

    /// <summary>The stored ranking holds a record.</summary>
    public bool IsKingdomRankingExist() => seasonRankingRecordInfos?.RankingRecordInfos is { Count: > 0 };

    /// <summary>The rank of the first stored record of <paramref name="pid"/>; 0 when none.</summary>
    public int GetKingdomRank(long pid) => seasonRankingRecordInfos?.RankingRecordInfos?.FirstOrDefault(r => r.PID == pid)?.Rank ?? 0;

    /// <summary>The signed-in player's record exists and its rank has a top-division reward.</summary>
    public bool IsKingdomRankRewaredPlayer() =>
        seasonRankingRecordInfos?.RankingRecordInfos?.FirstOrDefault(r => r.PID == GolfAccountManager.Instance.m_PID) is { } own
        && GetRefKingdomTopDivisionRankingReward(own.Rank) is not null;

    /// <summary>A promotion match is next: below the top division with the points at the cap.</summary>
    public bool IsPromotionMatchAvailable() =>
        CurrentRefKingdomDivision() is { } row && participationInfo is { } p && p.DivisionID < MaxDivisionID() && p.Point >= row.PointCap;

    /// <summary>A demotion match is next: above the first division with no points.</summary>
    public bool IsDemotionMatchAvailable() =>
        CurrentRefKingdomDivision() is not null && participationInfo is { } p && p.DivisionID >= 2 && p.Point == 0;

    /// <summary>"KingdomMinimumWinRequired".</summary>
    public static int KingdomMinimumWinRequired() => Config("KingdomMinimumWinRequired");

    /// <summary>"KingdomTopDivisionRankingRange".</summary>
    public static int KingdomTopDivisionRankingRange() => Config("KingdomTopDivisionRankingRange");

    /// <summary>"KingdomOpenMaxUnlockedStage": the stage that opens the kingdom.</summary>
    public static int GetKingdomOpenMaxUnlockedStage() => Config("KingdomOpenMaxUnlockedStage");

    /// <summary>The player has unlocked the kingdom's opening stage.</summary>
    public static bool IsOpeningStageUnlocked() => GolfAccountManager.Instance.MaxUnlockStageID >= GetKingdomOpenMaxUnlockedStage();

    /// <summary>Fills the kingdom notice with <paramref name="type"/> and opens it on top.</summary>
    public void PlayKingdomNoticePopup(PanelPopupKingdomNotice.KingdomNoticeType type)
    {
        if (TemplateManager.panelPopupKingdomNotice is not { } notice)
            return;
        notice.SetData(type);
        UIPopupPanelManager.Instance.PlayPopup(notice, false, UIPopupLevel.Top);
    }

    // A whole-number configuration value; 0 when missing or not a number.
    private static int Config(string key) => DataManager.Instance.GetKingdomConfig<int>(key);
}
