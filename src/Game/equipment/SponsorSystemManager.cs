using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsor contract as the server last pushed it: the display states the lobby and the sponsor screens ask for,
/// the level and reward rows, the gold-bar price of activating during the cool-down, and the points last shown.
/// </summary>
/// <remarks>Main thread only. Every state is judged against the server clock.</remarks>
public partial class SponsorSystemManager : Singleton<SponsorSystemManager>
{
    private GS2CProtocolData.CNotifySponsorInfo? sponsorInfo;

    /// <summary>The clock states are judged against; the server clock unless a test sets one.</summary>
    public Func<DateTime> Now { get; set; } = () => CNetworkManager.Instance.ServerTime;

    /// <summary>The sponsor configuration; a missing key reads as 0. The reference data's unless a test sets one.</summary>
    /// <remarks>The table's cells read as single precision (whole numbers included) and widen.</remarks>
    public Func<string, double> Config { get; set; } = key => DataManager.Instance.GetSponsorConfig<float>(key);

    /// <summary>The level rows; the reference data's unless a test sets one.</summary>
    public Func<int, CRefSponsor?> SponsorRows { get; set; } = level => CReferenceManager.Instance.FindRefSponsor(level);

    /// <summary>The reward rows of a group in table order; the reference data's unless a test sets one.</summary>
    public Func<int, List<CRefSponsorReward>?> RewardRows { get; set; } = group => CReferenceManager.Instance.FindRefSponsorReward(group);

    /// <summary>The last notice, or null.</summary>
    public GS2CProtocolData.CNotifySponsorInfo? SponsorInfo => sponsorInfo;

    /// <summary>Notices applied since start.</summary>
    public int SponsorInfoUpdatedCount { get; set; }

    /// <summary>The sponsor points last shown to the player.</summary>
    public long PrevSponsorPoint { get; private set; }

    /// <summary>The sponsor exp before its last change.</summary>
    public long PrevSponsorExp { get; private set; }

    /// <summary>The notice's level; 0 without one.</summary>
    public int CurrentSponsorLevel => sponsorInfo?.SponsorLevel ?? 0;

    /// <summary>The notice's points; 0 without one.</summary>
    public int CurrentSponsorPoint => sponsorInfo?.SponsorPoint ?? 0;

    /// <summary>The notice's exp; 0 without one.</summary>
    public int CurrentSponsorExp => sponsorInfo?.SponsorExp ?? 0;

    /// <summary>The notice's state; None without one.</summary>
    public ESponsorAciveState CurrentSponsorState => sponsorInfo?.ActiveState ?? ESponsorAciveState.None;

    /// <summary>Applies a notice and moves its points and exp into the account.</summary>
    public void SetSponsorInfo(GS2CProtocolData.CNotifySponsorInfo? info)
    {
        if (info is null)
            return;
        var account = GolfAccountManager.Instance;
        sponsorInfo = info;
        if (SponsorInfoUpdatedCount < 1)
        {
            PrevSponsorPoint = account.SponsorPoint;
            PrevSponsorExp = account.SponsorExp;
        }
        else
        {
            if (info.SponsorPoint != account.SponsorPoint)
                PrevSponsorPoint = account.SponsorPoint;
            if (info.SponsorExp != account.SponsorExp)
                PrevSponsorExp = account.SponsorExp;
        }
        SponsorInfoUpdatedCount++;
        account.SetSponsorExp(info.SponsorExp);
        account.SetSponsorPoint(info.SponsorPoint);
    }

    /// <summary>The points last shown become the notice's.</summary>
    public void UpdatePrevSponsorPoint() => PrevSponsorPoint = CurrentSponsorPoint;

    /// <summary>Declines the invitation on the open friend-match notice while the sponsor is active.</summary>
    public void CloseFriendMatchNoti()
    {
        if (IsSponsorActive() && UI.TemplateManager.panelFriendMatchNoti is { IsActive: true } notice)
            notice.SendFriendMatchCancel();
    }

    /// <summary>"SponsorOnOff" is 1.</summary>
    public bool IsSponsorOn() => (int)Config("SponsorOnOff") == 1;

    /// <summary>The highest unlocked stage reaches "MaxUnlockStageMin".</summary>
    public bool IsMaxUnlockStageExeeded() => GolfAccountManager.Instance.MaxUnlockStageID >= (int)Config("MaxUnlockStageMin");

    /// <summary>The contract runs: switched on, stage reached, Active and its expiry still ahead.</summary>
    public bool IsSponsorActive() =>
        sponsorInfo is { ActiveState: ESponsorAciveState.Active, ExpirationTime: { } end } && IsSponsorOn() && IsMaxUnlockStageExeeded() && (end - Now()).TotalSeconds > 0;

    /// <summary>The contract ran out and its pack waits to be claimed.</summary>
    public bool IsRewardAvailable() => sponsorInfo is { ActiveState: ESponsorAciveState.Active, ExpirationTime: { } end } && end <= Now();

    /// <summary>Today's activations reached the level's limit.</summary>
    public bool DayLimitExceeded() => sponsorInfo is { } info && GetRefSponsor(info.SponsorLevel) is { } row && info.DailyActiveCount >= row.DayLimitCount;

    /// <summary>An activation costs nothing now.</summary>
    public bool IsFreeActivation()
    {
        if (sponsorInfo is not { } info || info.ActiveState == ESponsorAciveState.Active)
            return false;
        if (info.RewardedTime is null)
            return true;
        return !DayLimitExceeded() && info.CoolExpirationTime is { } cool && cool <= Now();
    }

    /// <summary>The cool-down runs and an activation for gold bars is possible.</summary>
    public bool IsCoolTime() =>
        sponsorInfo is { ActiveState: ESponsorAciveState.Deactive, ExpirationTime: { } end } info && GetRefSponsor(info.SponsorLevel) is { } row
        && (end - Now()).TotalSeconds <= 0 && info.DailyActiveCount < row.DayLimitCount;

    /// <summary>The home screen shows the sponsor.</summary>
    public bool IsSponsorDisplayedAtPanelMain() => IsMaxUnlockStageExeeded() && IsSponsorOn() && !DayLimitExceeded();

    /// <summary>The points changed since they were last shown.</summary>
    public bool IsRewardSponsorPointChanged() => PrevSponsorPoint != CurrentSponsorPoint;

    /// <summary>The points crossed into another reward bracket since they were last shown.</summary>
    public bool IsRewardLevelUped()
    {
        if (sponsorInfo is not { } info)
            return false;
        var before = GetRefSponsorReward(info.SponsorLevel, PrevSponsorPoint);
        var now = GetRefSponsorReward(info.SponsorLevel, info.SponsorPoint);
        return before is not null && now is not null && before.PointMax != now.PointMax;
    }

    /// <summary>The row of level <paramref name="sponsorLv"/>, or null.</summary>
    public CRefSponsor? GetRefSponsor(int sponsorLv) => SponsorRows(sponsorLv);

    /// <summary>The row of the notice's level, or null.</summary>
    public CRefSponsor? GetCurrentLvRefSponsor() => sponsorInfo is { } info ? GetRefSponsor(info.SponsorLevel) : null;

    /// <summary>The reward brackets of the level's group in table order, or null.</summary>
    public List<CRefSponsorReward>? GetRefSponsorRewardList(int sponsorLv) =>
        GetRefSponsor(sponsorLv) is { } row && RewardRows(row.RewardGroupID) is { Count: > 0 } rows ? rows : null;

    /// <summary>The bracket of the account's points.</summary>
    public CRefSponsorReward? GetRefSponsorReward(int sponsorLv) => GetRefSponsorReward(sponsorLv, GolfAccountManager.Instance.SponsorPoint);

    /// <summary>The bracket holding <paramref name="sponsorPoint"/>; points past the top stay in the top bracket.</summary>
    public CRefSponsorReward? GetRefSponsorReward(int sponsorLv, long sponsorPoint)
    {
        if (GetRefSponsorRewardList(sponsorLv) is not { } rows)
            return null;
        return rows.Find(r => r.Pointmin <= sponsorPoint && sponsorPoint <= r.PointMax) ?? rows[^1];
    }

    /// <summary>The stage's sponsor points for a win and a loss; left as given without the stage's row.</summary>
    public void GetSponsorWinLosePoint(int stageID, out int win, out int lose)
    {
        win = 0;
        lose = 0;
        if (CReferenceManager.Instance.FindRefStage(stageID) is { } stage)
        {
            win = stage.SponsorPointWhenWin;
            lose = stage.SponsorPointWhenLose;
        }
    }

    /// <summary>The highest gold-bar price of an activation.</summary>
    public int MaxGoldBarToActivate() => (int)Config("MaxGoldbarToActivate");

    /// <summary>Gold bars per remaining cool-down minute.</summary>
    public float RequredGoldbarPerCoolTimeminute() => (float)Config("RequredGoldbarPerCoolTimeminute");

    /// <summary>The gold bars for activating now during the cool-down: the remaining minutes at the rate, rounded up, capped.</summary>
    public double GoldBarToActivate()
    {
        if (sponsorInfo is not { } info)
            return 0;
        int max = MaxGoldBarToActivate();
        if (info.CoolExpirationTime is not { } cool)
            return max;
        double price = (cool - Now()).TotalMinutes * RequredGoldbarPerCoolTimeminute();
        return price < max ? Math.Ceiling(price) : max;
    }
}
