using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Modes;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Platform;

// One builder per condition: each gives the row's notification, or none when the game state predicts nothing or
// the moment has passed.
public partial class PushManager
{
    /// <summary>When the first unlocking victory chest finishes; its title names the chest.</summary>
    public PushInfo? MakeVictoryChestUnlockedComplete(CRefPushInfo row, int index)
    {
        var chest = ChestManager.Instance.ListVictoryChest.Find(c => c is not null && c.OpenType == CommonDefine.ChestOpenType.Unlocking);
        if (chest is null)
            return null;
        var push = Make(row, index, SecondsUntil(chest.UnlockTime));
        if (push is not null)
            push.title = Utility.SafeStringFormat(push.title, LocalizeUtility.Localize(chest.RefData?.chestName));
        return push;
    }

    /// <summary>The row's minutes from now, while a chest is locked and none unlocks.</summary>
    public PushInfo? MakeVictoryChestUnlockPossible(CRefPushInfo row, int index)
    {
        var chests = ChestManager.Instance.ListVictoryChest;
        if (!chests.Exists(c => c is not null && c.OpenType == CommonDefine.ChestOpenType.Lock)
            || chests.Exists(c => c is not null && c.OpenType == CommonDefine.ChestOpenType.Unlocking))
            return null;
        return Make(row, index, row.pushConditionValue * 60L);
    }

    /// <summary>When the next daily gift may be taken, while one waits on its time.</summary>
    public PushInfo? MakeDailyGiftPossible(CRefPushInfo row, int index)
    {
        var quests = QuestManager.Instance;
        if (quests.GetNextDailyGift() is null)
            return null;
        return Make(row, index, (long)quests.NextGiftCollectableTimeSpan.TotalSeconds);
    }

    /// <summary>When the daily gifts are dealt again.</summary>
    public PushInfo? MakeQuestRefill(CRefPushInfo row, int index) =>
        Make(row, index, (long)QuestManager.Instance.NextGiftRefillTimeSpan.TotalSeconds);

    /// <summary>The row's hours after the weekly league season's start.</summary>
    public PushInfo? MakeWeeklyLeagueStart(CRefPushInfo row, int index) => MakeSeasonStart(row, index, ERankingType.WeeklyLeague);

    /// <summary>The row's hours after the coin rush season's start.</summary>
    public PushInfo? MakeCoinRushStart(CRefPushInfo row, int index) => MakeSeasonStart(row, index, ERankingType.CoinRush);

    /// <summary>The row's minutes from now, while the tutorial's chest step is not done.</summary>
    public PushInfo? MakeTutorialExit(CRefPushInfo row, int index)
    {
        if (GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.UnlockChest, false) != 0)
            return null;
        return Make(row, index, row.pushConditionValue * 60L);
    }

    /// <summary>After the qualifying round the player entered ends, plus the round interval.</summary>
    public PushInfo? MakeQualifyingRoundEnd(CRefPushInfo row, int index) =>
        MakeTournamentRound(row, index, round => round is >= ETournamentRoundType.Qualifying_1 and <= ETournamentRoundType.Qualifying_3
            && TournamentManager.Instance.m_QualifyingRoundState is CommonDefine.QualifyingRoundState.Entered_CanPlay or CommonDefine.QualifyingRoundState.Entered_NotPlay, 0);

    /// <summary>After the opening round the player passed into ends, plus the round interval.</summary>
    public PushInfo? MakeOpeningRoundEnd(CRefPushInfo row, int index) =>
        MakeTournamentRound(row, index, round => round == ETournamentRoundType.Opening
            && TournamentManager.Instance.m_OpeningRoundState is CommonDefine.OpeningRoundState.Pass_CanPlay or CommonDefine.OpeningRoundState.Pass_NotPlay, 0);

    /// <summary>After the final the player passed into ends, plus the round interval.</summary>
    public PushInfo? MakeFinalRoundEnd(CRefPushInfo row, int index) =>
        MakeTournamentRound(row, index, round => round == ETournamentRoundType.Final
            && TournamentManager.Instance.m_FinalRoundState is CommonDefine.FinalRoundState.Pass_CanPlay or CommonDefine.FinalRoundState.Pass_NotPlay, 0);

    /// <summary>
    /// The opening round's start for a player who passes the qualifying rounds without playing: the qualifying rounds
    /// still to come, each a round and an interval long, after this one's end and interval.
    /// </summary>
    public PushInfo? MakeOpeningRoundStart(CRefPushInfo row, int index)
    {
        var round = RankingManager.Instance.GetTournamentRoundState();
        int roundsLeft = DataManager.Instance.GetTournamentConfig<int>("QualifyingRoundCnt") - (int)round;
        long extra = roundsLeft * (long)(DataManager.Instance.GetTournamentConfig<int>("QualifyingRoundMinute") + DataManager.Instance.GetTournamentConfig<int>("RoundIntervalMinute"));
        return MakeTournamentRound(row, index, r => r is >= ETournamentRoundType.Qualifying_1 and <= ETournamentRoundType.Qualifying_3
            && TournamentManager.Instance.m_QualifyingRoundState == CommonDefine.QualifyingRoundState.Absence_Pass, extra);
    }

    // While the tournament shows and the round's state holds: due at the round's end plus the interval and the extra minutes.
    private static PushInfo? MakeTournamentRound(CRefPushInfo row, int index, Func<ETournamentRoundType, bool> holds, long extraMinutes)
    {
        var tournament = TournamentManager.Instance;
        if (!tournament.IsActive() || tournament.GetRoundEndTime() is var end && end == DateTime.MinValue)
            return null;
        if (!holds(RankingManager.Instance.GetTournamentRoundState()))
            return null;
        long minutes = DataManager.Instance.GetTournamentConfig<int>("RoundIntervalMinute") + extraMinutes;
        return Make(row, index, SecondsUntil(end.AddMinutes(minutes)));
    }

    private PushInfo? MakeSeasonStart(CRefPushInfo row, int index, ERankingType type)
    {
        if (RankingManager.Instance.GetRankingSeasonInfo(type, false)?.StartTime is not { } start)
            return null;
        return Make(row, index, SecondsUntil(start.AddHours(row.pushConditionValue)));
    }

    private static long SecondsUntil(DateTime due) => (long)(due - CNetworkManager.Instance.ServerTime).TotalSeconds;

    // The delay counts only while above 0: a moment already passed gives no notification.
    private static PushInfo? Make(CRefPushInfo row, int index, long remainTime)
    {
        if (remainTime <= 0)
            return null;
        return new PushInfo
        {
            remainTime = remainTime,
            title = LocalizeUtility.Localize(row.pushTitleKey),
            message = LocalizeUtility.Localize(row.pushMsgKey),
            id = pushid_callback + index,
        };
    }
}
