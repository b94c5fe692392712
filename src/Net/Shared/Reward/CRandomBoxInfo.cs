namespace Galloran.Shared;

/// <summary>The random box record.</summary>
public class CRandomBoxInfo
{
    public int ID;
    public DateTime ActiveStart;
    public int ActiveInterval;
    public int ActiveDuration;
}
