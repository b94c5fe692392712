namespace VORN.ReferenceTable;

/// <summary>A row of RefMenuSticker: stickers on the sub-menu entries of the costume screen.</summary>
public class CRefMenuSticker
{
    /// <summary>Menu entry (key): 4 hat, 5 accessory, 6 shirt, 7 glove, 8 pants, 9 shoes, 10 costume shop.</summary>
    public int ID { get; set; }

    /// <summary>When the sticker shows, a CommonDefine.StickerPolicy value: 2 Always, 3 SpecificPeriod; 0 None and 1 NotOutPut never show it.</summary>
    public byte stickerPolicy { get; set; }

    /// <summary>Which sticker, a CommonDefine.StickerTypes value: 1 HOT, 2 NEW, 3 SALE; 0 shows none.</summary>
    public short stickerType { get; set; }

    /// <summary>Start of the period of policy 3, a date and time text.</summary>
    public string? stickerStartTime { get; set; }

    /// <summary>End of the period of policy 3, a date and time text.</summary>
    public string? stickerEndTime { get; set; }
}
