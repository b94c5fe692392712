using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the chest opening popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupOpenPack", "the chests, card packs, rewards and the gift inbox")]
public class PanelPopupOpenPack : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>The one-shot action run when the popup closes, or nothing.</summary>
    public Action? m_callbackQuit;

    /// <summary>Stores the one-shot action run when the popup next closes.</summary>
    public void SetQuitCallback(Action? action) => m_callbackQuit = action;

    /// <summary>The closing runs the quit action once and forgets it.</summary>
    public override void OnOut()
    {
        base.OnOut();
        var quit = m_callbackQuit;
        m_callbackQuit = null;
        quit?.Invoke();
    }
}
