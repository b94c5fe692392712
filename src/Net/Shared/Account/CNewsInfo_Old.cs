/*
 * Holds the fields common to both news layouts; CNewsInfo inherits them and adds only
 * ButtonLocalID.
 */
namespace Galloran.Shared;

/// <summary>The earlier layout of the news record.</summary>
public class CNewsInfo_Old
{
    public int ID;
    /// <summary>
    /// A value left at its default of 0 reads as EOSType.All.
    /// </summary>
    public EOSType OS;
    public string? MinimalBuildVersion;
    public DateTime StartTime;
    public DateTime EndTime;
    public int MaxUnlockStageIDMin;
    public int MaxUnlockStageIDMax;
    public bool ImageCheck;
    public string? ImageURL;
    public ENewsDisplayType DisplayType;
    public ENewsType Type;
    public string? TypeValue;
    public int MessageLocalID;
}
