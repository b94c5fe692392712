namespace VORN.ReferenceTable;

/// <summary>A row of RefNewsData: texts of news boxes.</summary>
public class CRefNewsData
{
    /// <summary>News text id (key), as the server names it in a news entry.</summary>
    public int NewsBoxLocalID { get; set; }

    /// <summary>Localization term of the news box title; "0" hides the title part.</summary>
    public string? NewsBoxTitleKey { get; set; }

    /// <summary>Localization term of the news box message; "0" hides the message part.</summary>
    public string? NewsBoxMsgKey { get; set; }
}
