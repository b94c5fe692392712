namespace Galloran.Shared;

/// <summary>The ball record.</summary>
public class CBallInfo
{
    public int ID;
    public bool IsAttached;
    public int Amount;
}
