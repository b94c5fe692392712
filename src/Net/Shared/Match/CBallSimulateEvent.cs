namespace Galloran.Shared;

/// <summary>The ball simulate event record.</summary>
public class CBallSimulateEvent
{
    public int Index;
    public EBallSimulateEventType EventType;
    public CVector? Pos;
}
