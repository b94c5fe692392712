namespace VORN.ReferenceTable;

/// <summary>A row of RefClanGift: clan gift limits by unlocked stage; read by nothing.</summary>
public class CRefClanGift
{
    /// <summary>Stage from which the limits apply (key).</summary>
    public int UnlockedStage { get; set; }

    /// <summary>Most gifts sent by one request.</summary>
    public int LimitSendClanGiftPerRequest { get; set; }

    /// <summary>Most gifts received by one request.</summary>
    public int LimitReceiveClanGiftPerRequest { get; set; }

    /// <summary>Most clan gifts per day.</summary>
    public int LimitClanGiftPerDay { get; set; }
}
