using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>The quest list's last row: the time until the claimed quests are replaced.</summary>
/// <remarks>Main thread only. Counts down while it is active.</remarks>
public class QuestListSlotCollected : SceneBehaviourObject
{
    /// <summary>The countdown.</summary>
    public UILabel? m_labelTime;

    private IEnumerator? m_TimeRoutine;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        UtilRoutine.PlayRoutine(ref m_TimeRoutine, TimeRoutine(), this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UtilRoutine.ClearRoutine(ref m_TimeRoutine, this);
        base.OnDisable();
    }

    /// <summary>Moves the row under <paramref name="parent"/>.</summary>
    public void SetParent(Transform parent) => _transform.SetParent(parent, false);

    // The label keeps its last text when the refill comes.
    private IEnumerator TimeRoutine()
    {
        if (!m_labelTime.IsAlive())
            yield break;
        while (QuestManager.Instance.NextQuestRefillTime > TimeSpan.Zero)
        {
            m_labelTime.Text = UIUtility.GetTimeString(QuestManager.Instance.NextQuestRefillTime);
            yield return new WaitSeconds(0.3f);
        }
        m_TimeRoutine = null;
    }
}
