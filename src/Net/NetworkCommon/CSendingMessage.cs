namespace VORN.Engine.NetworkCommon;

/// <summary>A numbered frame that was sent and not yet acknowledged, with its resend schedule.</summary>
/// <remarks>Owned by the sending table of <see cref="CMessageProcessor"/> and changed only under its lock.</remarks>
public sealed class CSendingMessage
{
    /// <summary>Records <paramref name="message"/> as sent at <paramref name="utcNow"/>, with a fresh schedule.</summary>
    public CSendingMessage(IMessage message, DateTime utcNow)
    {
        ArgumentNullException.ThrowIfNull(message);
        Message = message;
        SendTime = utcNow;
        Reset(utcNow);
    }

    /// <summary>The frame as it was numbered.</summary>
    public IMessage Message { get; }

    /// <summary>When the frame was first recorded (UTC).</summary>
    public DateTime SendTime { get; }

    /// <summary>Resends so far.</summary>
    public byte ReSendCnt { get; private set; }

    /// <summary>When the frame is next due for a resend (UTC); absent when none is planned.</summary>
    public DateTime? NextReSendTime { get; private set; }

    /// <summary>Starts the schedule again: no resends yet, the first one due shortly after <paramref name="utcNow"/>.</summary>
    public void Reset(DateTime utcNow)
    {
        ReSendCnt = 0;
        NextReSendTime = utcNow + CProtocolConstants.FIRST_RESEND_DELAY;
    }

    /// <summary>Counts one resend and plans the next one a second further out than the last, up to the longest gap.</summary>
    public void IncReSendCnt(DateTime utcNow)
    {
        if (ReSendCnt < byte.MaxValue)
            ReSendCnt++;
        NextReSendTime = utcNow + TimeSpan.FromSeconds(Math.Min((int)ReSendCnt, CProtocolConstants.MAX_RESEND_GAP_SEC));
    }
}
