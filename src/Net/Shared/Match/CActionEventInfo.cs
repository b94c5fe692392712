namespace Galloran.Shared;

/// <summary>The action event record.</summary>
public class CActionEventInfo
{
    public EActionEventType ActionEventType;
    public float Time;
}
