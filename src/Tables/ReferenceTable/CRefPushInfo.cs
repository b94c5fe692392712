namespace VORN.ReferenceTable;

/// <summary>A row of RefPushInfo: local notifications that the client schedules.</summary>
public class CRefPushInfo
{
    /// <summary>Notification id (key).</summary>
    public int pushID { get; set; }

    /// <summary>Kind of notification (not read by the client).</summary>
    public byte pushType { get; set; }

    /// <summary>Event that the notification announces, a value of the client's own enumeration EPushConditionType (outside Galloran.Shared, which has a message enumeration of the same name with other member names); table below; rows of other values are not scheduled by the client.</summary>
    public int pushConditionType { get; set; }

    /// <summary>Delay of the notification: minutes for types 2 and 13, hours after the season's start for types 5 and 7; the other types ignore it.</summary>
    public int pushConditionValue { get; set; }

    /// <summary>Least hours between two such notifications (not read by the client).</summary>
    public int pushLimitIntervalHour { get; set; }

    /// <summary>Most such notifications (not read by the client).</summary>
    public int pushLimitCnt { get; set; }

    /// <summary>Localization term of the notification title.</summary>
    public string? pushTitleKey { get; set; }

    /// <summary>Localization term of the notification text.</summary>
    public string? pushMsgKey { get; set; }
}
