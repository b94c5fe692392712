using System.Numerics;
using Galloran.Shared;

namespace GolfGame.Game.InGame;

/// <summary>One event of a ball path, under the sample index at which it plays (-1 for the hole approach).</summary>
public class SimulateEvent
{
    public int Index;
    public EBallSimulateEventType EventType;
    public Vector3 Pos;

    public SimulateEvent()
    {
    }

    public SimulateEvent(int index, EBallSimulateEventType eventType, Vector3 pos)
    {
        Index = index;
        EventType = eventType;
        Pos = pos;
    }
}
