using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

// The page's three countdowns, one at a time in one slot, each ticking every half second: the season's end (with the
// ending-soon alert), the reward window after it, and the next season's start. Each moves the page to the next
// layout by itself when it reaches 0.
public partial class UIPopupQuestPass
{
    /// <summary>Seconds between two ticks of a countdown.</summary>
    public const float TICK_SECONDS = 0.5f;

    /// <summary>The season's time left; at 0 the finished layout.</summary>
    public IEnumerator SeaseonOnTimeUpdateRoutine()
    {
        if (!m_labelTime.IsAlive())
            yield break;
        var alert = _Alert(m_labelTime, "QuestPass_AlertTimeRemaining_Minute", out int threshold);
        bool armed = alert is not null;
        bool first = true;
        while (true)
        {
            var left = QuestManager.Instance.QuestPassEndTime;
            if (!first && armed && left.TotalMinutes < threshold)
            {
                alert!.Play();
                armed = false;
            }
            first = false;
            if (left <= TimeSpan.Zero)
                break;
            m_labelTime.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(TICK_SECONDS);
        }
        if (alert is not null)
            UIUtility.InitAnimation(alert, alert.DefaultClip, 0f);
        m_labelTime.Text = "0";
        m_TimeUpdateRoutine = null;
        SetSeasonFinished(false);
    }

    /// <summary>The reward window's time left; at 0 the off layout.</summary>
    public IEnumerator SeaseonFinshedTimeUpdateRoutine()
    {
        if (!m_labelRewardLimitTime.IsAlive())
            yield break;
        while (true)
        {
            var left = QuestManager.Instance.QuestPassRewardTime;
            if (left <= TimeSpan.Zero)
                break;
            m_labelRewardLimitTime.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(TICK_SECONDS);
        }
        m_labelRewardLimitTime.Text = "0";
        m_TimeUpdateRoutine = null;
        SetSeasonOFF();
    }

    /// <summary>The time until the next season; at 0 both labels hide.</summary>
    public IEnumerator SeaseonOffTimeUpdateRoutine()
    {
        if (!m_labelStartTime.IsAlive() || !m_labelStartTimeNum.IsAlive())
            yield break;
        m_labelStartTime.SceneObject.SetActive(true);
        m_labelStartTime.Text = LocalizeUtility.LocalizeFormat("QuestPass_Main_SeasonOver_NewSeasonStartsIn", QuestManager.Instance.QuestPassSeasonNum + 1);
        m_labelStartTimeNum.SceneObject.SetActive(true);
        while (true)
        {
            var left = QuestManager.Instance.QuestPassDormancyEndTime;
            if (left <= TimeSpan.Zero)
                break;
            m_labelStartTimeNum.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(TICK_SECONDS);
        }
        m_labelStartTimeNum.Text = "0";
        m_labelStartTime.SceneObject.SetActive(false);
        m_labelStartTimeNum.SceneObject.SetActive(false);
        m_TimeUpdateRoutine = null;
    }

    // The label's alert animation posed at its start, with the configured threshold in minutes; none without a clip.
    internal static ClipPlayer? _Alert(UILabel label, string thresholdKey, out int threshold)
    {
        threshold = DataManager.Instance.GetQuestPassConfig<int>(thresholdKey);
        if (label.SceneObject.GetComponent<ClipPlayer>() is not { DefaultClip: { } clip } player)
            return null;
        UIUtility.InitAnimation(player, clip, 0f);
        return player;
    }
}
