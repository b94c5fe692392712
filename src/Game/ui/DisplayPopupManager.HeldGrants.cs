using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;

namespace GolfGame.Game.UI;

// Grants the server made before the lobby was reached (a purchase restored from its receipt at start-up, a chest
// draw granted at sign-in) are held here rather than shown over the title, where the move to the lobby closes every
// popup; the home screen shows each of them once, one after another, each once the popup of the one before closed.
// The lobby's phase begins a little before its home screen shows, and what the way there opens and closes would take
// a grant shown in between with it: a grant the player did not tap for is held until the home screen shows too.
// Held grants are looked at every frame, not only when home's queue starts: home's tutorial runs no queue, and a
// grant answered after the queue ran is shown as soon as home is up and its queue is worked off.
public partial class DisplayPopupManager
{
    private readonly Queue<Func<UIPopupPanel?>> m_heldGrants = new();
    private Routine? m_heldGrantRoutine;

    /// <summary>The grants held for the home screen, not yet shown.</summary>
    public int HeldGrantCount => m_heldGrants.Count;

    /// <summary>Whether a grant answered now would be shown over the start-up screens and lost with them.</summary>
    public static bool IsBeforeLobby => PhaseManager.Instance_noneCreate?.CurrentPhase is CommonDefine.Phase.Initialize or CommonDefine.Phase.GolfTitle;

    /// <summary>Whether a grant the player did not tap for, answered now, would be shown before the lobby's home screen.</summary>
    public static bool IsBeforeHome => IsBeforeLobby
        || (PhaseManager.Instance_noneCreate?.CurrentPhase is CommonDefine.Phase.GolfMain && TemplateManager.panelMain is not { IsActive: true });

    /// <summary>Holds the showing of a grant until the home screen is reached; <paramref name="show"/> opens its popup and answers it.</summary>
    public void HoldGrant(Func<UIPopupPanel?> show)
    {
        ArgumentNullException.ThrowIfNull(show);
        m_heldGrants.Enqueue(show);
    }

    /// <summary>Forgets the grants held (a logout: they were the account's that left).</summary>
    public void ClearHeldGrants()
    {
        m_heldGrants.Clear();
        if (m_heldGrantRoutine is not null)
            StopRoutine(m_heldGrantRoutine);
        m_heldGrantRoutine = null;
    }

    /// <summary>
    /// Shows what is held once home is up and its own queue has nothing left to show. Home's tutorial runs no queue,
    /// and a grant answered while it shows is shown over it, so what is held is shown there too.
    /// </summary>
    private void TryHeldGrants()
    {
        if (m_heldGrants.Count == 0 || m_heldGrantRoutine is not null)
            return;
        if (TemplateManager.panelMain is not { IsActive: true, IsMainActive: true })
            return;
        if (m_activatedData is not null || m_queuePopups.Count > 0)
            return;
        ShowHeldGrants();
    }

    private void ShowHeldGrants()
    {
        if (m_heldGrants.Count > 0 && m_heldGrantRoutine is null)
            m_heldGrantRoutine = StartRoutine(ShowHeldGrantsRoutine());
    }

    private IEnumerator ShowHeldGrantsRoutine()
    {
        while (m_heldGrants.TryDequeue(out var show))
        {
            var panel = show();
            yield return null;
            while (panel is { IsActive: true })
                yield return null;
        }
        m_heldGrantRoutine = null;
    }
}
