namespace Galloran.Shared;

/// <summary>The arena heart record.</summary>
public class CArenaHeartInfo
{
    public int Count;
    public DateTime RefillTime;
}
