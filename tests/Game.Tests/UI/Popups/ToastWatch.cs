using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Popups;

/// <summary>
/// The general toast as the player sees it. At the end of every frame the watch notes the text the toast shows when it
/// is not the one noted at the frame before; a read adds the text on screen at that moment and the texts waiting their
/// turn. A text on screen when the watch starts counts only once it comes back.
/// </summary>
/// <remarks>Kept across scene loads; one per host, found again by <see cref="Of"/>.</remarks>
internal sealed class ToastWatch : ScriptComponent
{
    private readonly List<string> m_seen = [];
    private string? m_showing;

    /// <summary>Starts a watch on <paramref name="host"/>, which must be current.</summary>
    public static ToastWatch Start(EngineHost host)
    {
        var holder = new SceneObject(host, nameof(ToastWatch));
        holder.KeepAcrossLoads();
        var watch = holder.AddComponent<ToastWatch>();
        watch.m_showing = OnScreen();
        return watch;
    }

    /// <summary>The watch started on <paramref name="host"/>.</summary>
    public static ToastWatch Of(EngineHost host) =>
        host.FindFirst<ToastWatch>() ?? throw new InvalidOperationException("No toast watch was started on this host.");

    /// <summary>The text the toast of the current host shows now, or null while it shows none (closed, closing or never made).</summary>
    public static string? OnScreen()
    {
        var toast = Toast();
        if (toast is not { IsIn: true, IsClosing: false } || !toast.SceneObject.ActiveInHierarchy)
            return null;
        var label = toast.labelMsg;
        // A term the client lacks shows an empty toast: it is still a toast on screen.
        return label.IsAlive() && label.SceneObject.ActiveInHierarchy ? label.Text : null;
    }

    /// <summary>What the toast of the current host shows now, then the texts waiting their turn.</summary>
    public static List<string> Now()
    {
        var now = new List<string>();
        if (OnScreen() is { } shown)
            now.Add(shown);
        now.AddRange(Waiting());
        return now;
    }

    /// <summary>Every text seen since the start, in order, then the texts waiting their turn.</summary>
    public List<string> Read()
    {
        Look();
        return [.. m_seen, .. Waiting()];
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Look();

    private void Look()
    {
        string? now = OnScreen();
        if (now is not null && !string.Equals(now, m_showing, StringComparison.Ordinal))
            m_seen.Add(now);
        m_showing = now;
    }

    // The texts queued behind the one on screen; a closed toast shows none of what it kept.
    private static IEnumerable<string> Waiting() =>
        Toast() is { IsIn: true, IsClosing: false } toast ? toast.m_listData.Select(d => d.Msg) : [];

    private static PanelPopupClanMsgNoti? Toast() => TemplateManager.IfMade(() => TemplateManager.panelPopupClanMsgNoti);
}
