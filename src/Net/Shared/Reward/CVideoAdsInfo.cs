namespace Galloran.Shared;

/// <summary>The video ads record.</summary>
public class CVideoAdsInfo
{
    public byte ID;
    public int ChestID;
}
