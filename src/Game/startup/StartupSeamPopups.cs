using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The start-up's popups whose screens come with later work (privacy notice, messenger-account reminder, sign-in
/// suggestion): each opening is recorded by name and its one-shot callback runs at once, as a player who closes it
/// would, so the start-up passes them.
/// </summary>
/// <remarks>Main thread only; one per host.</remarks>
public sealed class StartupSeamPopups
{
    private readonly List<string> m_opened = [];

    /// <summary>The host's instance.</summary>
    public static StartupSeamPopups Instance => GameServices.Get<StartupSeamPopups>();

    /// <summary>The names of the popups opened, in order.</summary>
    public IReadOnlyList<string> Opened => m_opened;

    /// <summary>Records the popup <paramref name="name"/> and runs its callback.</summary>
    public void Open(string name, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        m_opened.Add(name);
        callback();
    }
}
