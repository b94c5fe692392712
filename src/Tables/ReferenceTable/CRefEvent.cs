namespace VORN.ReferenceTable;

/// <summary>A row of RefEvent: an event of the multi-event popup.</summary>
public class CRefEvent
{
    /// <summary>Event id (key), as the server names it in its event list; the id 999 is the retargeting campaign event: a player marked by the server as a retargeting target has the multi-event popup opened on it at the lobby when its row exists.</summary>
    public int ID { get; set; }

    /// <summary>Kind of event (not read by the client).</summary>
    public int EventType { get; set; }

    /// <summary>Localization key of the event title, used in the event menu and on the notice.</summary>
    public string? TitleLocalKey { get; set; }

    /// <summary>Start of the event (not read by the client; the server's event information carries the period shown).</summary>
    public DateTime FromDate { get; set; }

    /// <summary>End of the event (not read by the client).</summary>
    public DateTime ToDate { get; set; }

    /// <summary>Event group (not read by the client).</summary>
    public int GroupID { get; set; }

    /// <summary>Name of the notice picture, fetched through the event picture loader.</summary>
    public string? NormalNoticeImageAssetID { get; set; }

    /// <summary>Localization key of the notice text.</summary>
    public string? NormalNoticeMsgLocalID { get; set; }

    /// <summary>Localization key of the notice button's label.</summary>
    public string? NormalNoticeButtonLocalID { get; set; }

    /// <summary>What the notice button does: 1 shop offer tab, 2 cash shop, 3 coin shop, 4 shop chest tab, 5 shop daily deal tab, 6 opens NormalNoticeButtonFunctionURL, 7 stage selection, 8 quest page, 9 quest pass page, 10 sponsor popup (stage selection below the sponsor stage minimum); the multi-event popup closes afterwards.</summary>
    public int NormalNoticeButtonFunction { get; set; }

    /// <summary>Link that function 6 opens in the system browser.</summary>
    public string? NormalNoticeButtonFunctionURL { get; set; }
}
