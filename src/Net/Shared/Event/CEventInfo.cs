/*
 * Holds an event's time window beside a State that is stored, not derived from it.
 */
namespace Galloran.Shared;

/// <summary>The event record.</summary>
public class CEventInfo
{
    public int EventID;
    public EEventType EventType;
    public DateTime StartTime;
    public DateTime EndTime;
    public EEventState State;
}
