using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Quests;

// The four countdowns: routines of the manager's object that store the time left every 0.3 seconds, so that screens
// and notifications read the spans instead of computing times themselves.
public partial class QuestManager
{
    private const float COUNTDOWN_STEP = 0.3f;

    private DateTime m_NextGiftRefillTime = DateTime.MinValue;
    private TimeSpan m_NextGiftRefillTimeSpan;
    private IEnumerator? m_NextGiftRefillTimeRoutine;
    private DateTime m_NextGiftCollectableTime = DateTime.MinValue;
    private TimeSpan m_NextGiftCollectableTimeSpan;
    private IEnumerator? m_NextGiftCollectableTimeRoutine;
    private TimeSpan m_NextQuestRefillTimeSpan;
    private DateTime m_NextQuestTime = DateTime.MinValue;
    private IEnumerator? m_NextQuestRefillTimeRoutine;
    private DateTime m_TimeQuestCycleEndTime = DateTime.MinValue;
    private TimeSpan m_TimeQuestCycleTimeSpan;
    private IEnumerator? m_TimeQuestCycleRoutine;

    /// <summary>Time left until the next waiting gift may be taken.</summary>
    public TimeSpan NextGiftCollectableTimeSpan => m_NextGiftCollectableTimeSpan;

    /// <summary>Time left until the daily gifts are dealt again.</summary>
    public TimeSpan NextGiftRefillTimeSpan => m_NextGiftRefillTimeSpan;

    /// <summary>Time left until the claimed normal quests are replaced.</summary>
    public TimeSpan NextQuestRefillTime => m_NextQuestRefillTimeSpan;

    /// <summary>Time left in the running timed cycle.</summary>
    public TimeSpan TimeQuestCycleTimeSpan => m_TimeQuestCycleTimeSpan;

    /// <summary>The end of the running (or last) timed cycle.</summary>
    public DateTime TimeQuestCycleEndTime => m_TimeQuestCycleEndTime;

    /// <summary>Counts down to <paramref name="next"/>'s time, when it has one.</summary>
    public void StartNextGiftCollectableTimeRoutine(DailyGiftData next)
    {
        if (next?.DailyGiftInfo?.RewardTime is not { } time)
            return;
        m_NextGiftCollectableTime = time;
        UtilRoutine.PlayRoutine(ref m_NextGiftCollectableTimeRoutine, NextGiftCollectableTimeRoutine(), this);
    }

    /// <summary>Stops the collectable countdown: span zero, time the minimum.</summary>
    public void ClearNextGiftCollectableTimeRoutine()
    {
        m_NextGiftCollectableTimeSpan = TimeSpan.Zero;
        m_NextGiftCollectableTime = DateTime.MinValue;
        UtilRoutine.ClearRoutine(ref m_NextGiftCollectableTimeRoutine, this);
    }

    /// <summary>Counts down anew to the gift refill at <paramref name="nextTime"/>.</summary>
    public void StartGiftRefillTimeRoutine(DateTime nextTime)
    {
        m_NextGiftRefillTime = nextTime;
        UtilRoutine.PlayRoutine(ref m_NextGiftRefillTimeRoutine, NextGiftRefillTimeRoutine(), this);
    }

    /// <summary>Stops the gift refill countdown: span zero, time the minimum.</summary>
    public void ClearGiftRefillTimeRoutine()
    {
        m_NextGiftRefillTime = DateTime.MinValue;
        m_NextGiftRefillTimeSpan = TimeSpan.Zero;
        UtilRoutine.ClearRoutine(ref m_NextGiftRefillTimeRoutine, this);
    }

    /// <summary>Counts down anew to the normal quest refill at <paramref name="nextTime"/>.</summary>
    public void StartNormalQuestRefillTimeRoutine(DateTime nextTime)
    {
        m_NextQuestTime = nextTime;
        UtilRoutine.PlayRoutine(ref m_NextQuestRefillTimeRoutine, NextNormalQuestTimeRoutine(), this);
    }

    /// <summary>Stops the normal refill countdown: span zero, time the minimum.</summary>
    public void ClearNormaQuestRefillTimeRoutine()
    {
        m_NextQuestTime = DateTime.MinValue;
        m_NextQuestRefillTimeSpan = TimeSpan.Zero;
        UtilRoutine.ClearRoutine(ref m_NextQuestRefillTimeRoutine, this);
    }

    /// <summary>Counts down to the end of the timed cycle at <paramref name="time"/>; without one the timed quests not complete leave at once.</summary>
    public void StartTimeQuestRoutine(DateTime? time)
    {
        UtilRoutine.ClearRoutine(ref m_TimeQuestCycleRoutine, this);
        if (time is not { } end)
        {
            TimeoutTimeQuest();
            return;
        }
        m_TimeQuestCycleEndTime = end;
        UtilRoutine.PlayRoutine(ref m_TimeQuestCycleRoutine, NextTimeQuestRoutine(), this);
    }

    /// <summary>Stops the cycle countdown: span zero; the cycle's end time stays for the retrieval extension.</summary>
    public void ClearTimeQuestRoutine()
    {
        m_TimeQuestCycleTimeSpan = TimeSpan.Zero;
        UtilRoutine.ClearRoutine(ref m_TimeQuestCycleRoutine, this);
    }

    private static TimeSpan _Left(DateTime target) => target - CNetworkManager.Instance.ServerTime;

    private IEnumerator NextGiftCollectableTimeRoutine()
    {
        while ((m_NextGiftCollectableTimeSpan = _Left(m_NextGiftCollectableTime)) > TimeSpan.Zero)
            yield return new WaitSeconds(COUNTDOWN_STEP);
        // Only the first waiting gift is freed; the one after it waits for the next gift push.
        if (GetNextDailyGift() is { } gift)
            gift.StateType = CommonDefine.DailyGiftStateType.Collectable;
        UIPopupPanelManager.Instance.RefreshDailyInfo();
        UIPopupPanelManager.Instance.UpdateMainMenuQuestNoti();
        m_NextGiftCollectableTimeRoutine = null;
        ClearNextGiftCollectableTimeRoutine();
    }

    private IEnumerator NextGiftRefillTimeRoutine()
    {
        while ((m_NextGiftRefillTimeSpan = _Left(m_NextGiftRefillTime)) > TimeSpan.Zero)
            yield return new WaitSeconds(COUNTDOWN_STEP);
        m_NextGiftRefillTimeRoutine = null;
        ClearGiftRefillTimeRoutine();
    }

    private IEnumerator NextNormalQuestTimeRoutine()
    {
        while ((m_NextQuestRefillTimeSpan = _Left(m_NextQuestTime)) > TimeSpan.Zero)
            yield return new WaitSeconds(COUNTDOWN_STEP);
        m_NextQuestRefillTimeRoutine = null;
        ClearNormaQuestRefillTimeRoutine();
    }

    private IEnumerator NextTimeQuestRoutine()
    {
        while ((m_TimeQuestCycleTimeSpan = _Left(m_TimeQuestCycleEndTime)) > TimeSpan.Zero)
            yield return new WaitSeconds(COUNTDOWN_STEP);
        TimeoutTimeQuest();
        m_TimeQuestCycleRoutine = null;
        ClearTimeQuestRoutine();
    }
}
