using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>The general toast of every screen: short messages shown one after another, each for its own time.</summary>
public class PanelPopupClanMsgNoti : UIPopupComponent
{
    /// <summary>The message label.</summary>
    public UILabel? labelMsg;

    /// <summary>The messages waiting their turn.</summary>
    public readonly List<MsgData> m_listData = new();

    /// <summary>A toast tells while the screen behind goes on taking taps.</summary>
    public override bool IsModal => false;

    /// <summary>Queues a toast; a text already queued or on screen is dropped.</summary>
    public void Show(string msg, float delay, UIPopupLevel layer_level)
    {
        msg ??= string.Empty;
        if (m_listData.Exists(d => string.Equals(d.Msg, msg, StringComparison.Ordinal)))
            return;
        if (IsIn && !IsClosing && labelMsg.IsAlive() && string.Equals(labelMsg.Text, msg, StringComparison.Ordinal))
            return;
        m_listData.Add(new MsgData(msg, delay));
        // A toast that is closing opens again at once, rather than leaving the new text for some later toast.
        if (!IsIn || IsClosing)
            Open(layer_level);
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall) => TakeNext();

    /// <inheritdoc/>
    public override void OnOut()
    {
        CancelCall(nameof(IvkDelay));
        if (labelMsg.IsAlive())
            labelMsg.Text = string.Empty;
    }

    /// <summary>The end of a message's time: the next message, or the close.</summary>
    public void IvkDelay() => TakeNext();

    private void TakeNext()
    {
        if (m_listData.Count == 0)
        {
            Out();
            return;
        }
        var next = m_listData[0];
        m_listData.RemoveAt(0);
        if (labelMsg.IsAlive())
            labelMsg.Text = next.Msg;
        CancelCall(nameof(IvkDelay));
        ScheduleCall(nameof(IvkDelay), next.Delay);
    }

    /// <summary>One toast message and its seconds on screen.</summary>
    /// <param name="Msg">The text.</param>
    /// <param name="Delay">Seconds it stays.</param>
    public sealed record MsgData(string Msg, float Delay);
}
