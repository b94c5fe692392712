using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Platform;

/// <summary>
/// The local notifications of the moments the game state predicts: built from the push table when the application
/// goes to the background, cancelled when it comes back and when the component starts.
/// </summary>
/// <remarks>Main thread only; one per host, kept across scene loads.</remarks>
public partial class PushManager : SceneSingleton<PushManager>
{
    /// <summary>The id of the first notification; each further one takes the next.</summary>
    public const int pushid_callback = 1000;

    private const string LogTag = "Push";

    /// <summary>True while notifications are scheduled and not yet cancelled.</summary>
    public bool m_isMakePush;

    /// <summary>True from construction on; nothing reads it.</summary>
    public bool bIsFirst = true;

    /// <inheritdoc />
    public override void OnAwake() => SceneObject.KeepAcrossLoads();

    /// <inheritdoc />
    protected override void Start() => ClearPush();

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            MakePush();
        else
            ClearPush();
    }

    /// <summary>Builds and schedules the notifications when the local option allows them.</summary>
    public void MakePush()
    {
        if (CommonDefine.GetLocalConfig(EPlayerConfigType.Push))
            MakeCallBackPush();
    }

    /// <summary>As <see cref="MakePush"/>.</summary>
    public void Background() => MakePush();

    /// <summary>As <see cref="ClearPush"/>.</summary>
    public void Return() => ClearPush();

    /// <summary>Cancels every scheduled notification.</summary>
    public void ClearPush()
    {
        AlarmControl.CancelLocalNotification();
        m_isMakePush = false;
    }

    /// <summary>Schedules one notification directly.</summary>
    public void PlayPush(long remainTime, string title, string message, int id) => AlarmControl.LocalNotification(remainTime, title, message, id);

    /// <summary>Always false: no common configuration limits the times.</summary>
    public bool IsCommonConfigPushTimeCheck(long remainTime) => false;

    /// <summary>Orders two notifications by their time, soonest first.</summary>
    public static int ComparePushTime(PushInfo a, PushInfo b) => a.remainTime.CompareTo(b.remainTime);

    /// <summary>Cancels what was scheduled, builds the notifications of every row the game state predicts, drops those of the night window and schedules the rest.</summary>
    public void MakeCallBackPush()
    {
        AlarmControl.CancelLocalNotification();
        m_isMakePush = true;
        var list = BuildPushList();
        if (list is null)
            return;
        list.Sort(ComparePushTime);
        foreach (var push in list)
        {
            if (IsInNightWindow(push.remainTime))
                continue;
            AlarmControl.LocalNotification(push.remainTime, push.title, push.message, push.id);
        }
        Log.Info(LogTag, $"scheduled {list.Count} on pause");
    }

    // Table order, with an index that moves only for a row that gave a notification, so ids stay dense.
    private List<PushInfo>? BuildPushList()
    {
        var rows = CReferenceManager.Instance.GetRefPushInfos();
        if (rows.Count == 0)
            return null;
        var list = new List<PushInfo>();
        int index = 0;
        foreach (var row in rows.Values)
        {
            var builder = BuilderOf((EPushConditionType)row.pushConditionType);
            if (builder is null)
                continue;
            if (builder(row, index) is { } push)
            {
                list.Add(push);
                index++;
            }
        }
        return list;
    }

    private Func<CRefPushInfo, int, PushInfo?>? BuilderOf(EPushConditionType type) => type switch
    {
        EPushConditionType.VictoryChestUnlockedComplete => MakeVictoryChestUnlockedComplete,
        EPushConditionType.VictoryChestUnlockPossible => MakeVictoryChestUnlockPossible,
        EPushConditionType.DailyGiftPossible => MakeDailyGiftPossible,
        EPushConditionType.QuestRefill => MakeQuestRefill,
        EPushConditionType.WeeklyLeagueStart => MakeWeeklyLeagueStart,
        EPushConditionType.CoinRushStart => MakeCoinRushStart,
        EPushConditionType.TutorialExit => MakeTutorialExit,
        EPushConditionType.Tournament_QualifyingRoundEnd => MakeQualifyingRoundEnd,
        EPushConditionType.Tournament_OpeningRoundEnd => MakeOpeningRoundEnd,
        EPushConditionType.Tournament_FinalRoundEnd => MakeFinalRoundEnd,
        EPushConditionType.Tournament_OpeningRoundStart => MakeOpeningRoundStart,
        _ => null,
    };

    /// <summary>
    /// True when the Korean night window applies and the due hour (device local time plus <paramref name="remainTime"/>)
    /// falls in it; the end hour belongs to the window, which wraps past midnight when it starts after it ends.
    /// </summary>
    private static bool IsInNightWindow(long remainTime)
    {
        var account = GolfAccountManager.Instance;
        if (!account.IsKoreaVersion)
            return false;
        int start = DataManager.Instance.GetPushConfig<int>("KR_Night_Push_Start_Hour");
        int end = DataManager.Instance.GetPushConfig<int>("KR_Night_Push_End_Hour");
        if (start == end || CommonDefine.GetLocalConfig(EPlayerConfigType.NightTimePush))
            return false;
        int hour = account.DetailServices.LocalNow.AddSeconds(remainTime).Hour;
        return start <= end ? hour >= start && hour <= end : hour >= start || hour <= end;
    }
}
