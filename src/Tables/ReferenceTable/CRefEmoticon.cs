namespace VORN.ReferenceTable;

/// <summary>A row of RefEmoticon: one row per emoticon of the match chat.</summary>
public class CRefEmoticon
{
    /// <summary>Emoticon id (key).</summary>
    public int ID { get; set; }

    /// <summary>Kind, a CommonDefine.EmoticonTypes value: 1 a picture emoticon; any other value a text emoticon.</summary>
    public int type { get; set; }

    /// <summary>Display order (not read by the client).</summary>
    public int order { get; set; }

    /// <summary>For a picture emoticon the sprite name of the picture; for a text emoticon the localization key of its text.</summary>
    public string? iconID { get; set; }
}
