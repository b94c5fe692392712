using System.Collections;
using GolfGame.Game.Clan;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// What the mode and the stage carousels share: the slots on a snapping scroll view, the move to a slot (after a frame,
/// so that a view switched off and on has laid itself out), and the once-a-second refresh of the slots' timers while
/// a clan is active.
/// </summary>
public abstract class SelectCarousel : SceneBehaviourObject
{
    /// <summary>The name of the timer refresh, for the scheduled calls.</summary>
    protected const string TimerCall = nameof(OnTimer);

    /// <summary>The scroll view that snaps to a slot.</summary>
    public UICenterOnChildScrollView? m_ScrollView;

    /// <summary>Every slot created so far, shown or hidden.</summary>
    public List<BaseSelectStageSlot> m_listSlots = new();

    /// <summary>The child index of the move in progress; −1 when none.</summary>
    public int m_destMoveStage = -1;

    /// <summary>The move in progress; null when none.</summary>
    protected IEnumerator? m_MoveStageRoutine;

    /// <summary>A move is in progress.</summary>
    public bool IsMoving => m_MoveStageRoutine is not null;

    /// <summary>A move to the slot of child index <paramref name="dest"/> has begun.</summary>
    protected virtual void OnMoveStarted(int dest)
    {
    }

    /// <summary>Moves the view to the slot of child index <paramref name="dest"/>; with <paramref name="isOnOff"/> the view is switched off and on first.</summary>
    protected IEnumerator MoveStageRoutine(int dest, bool isForce, bool isOnOff)
    {
        if (m_ScrollView is not { } view)
            yield break;
        int position = m_listSlots.FindIndex(s => s.m_ChildIndex == dest);
        if (position < 0)
            yield break;
        if (isOnOff)
        {
            view.SceneObject.SetActive(false);
            view.SceneObject.SetActive(true);
        }
        m_destMoveStage = dest;
        OnMoveStarted(dest);
        yield return null;
        view.OnIndexMoveScroll(position, isForce);
        m_MoveStageRoutine = null;
    }

    /// <summary>Refreshes every slot's timer; again in a second while a clan is active.</summary>
    protected void OnTimer()
    {
        foreach (var slot in m_listSlots)
            slot.UpdateTimer();
        if (ClanManager.Instance.m_activatedClan is not null)
            ScheduleCall(TimerCall, 1f);
    }
}
