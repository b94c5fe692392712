namespace Galloran.Shared;

/// <summary>An owned profile icon; carried by no message.</summary>
public class CIconInfo
{
    public long PID;
    public int IconID;
    public bool IsAttached;
    public bool IsNew;
    public DateTime CreatedTime;
}
