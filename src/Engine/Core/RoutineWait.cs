namespace GolfGame.Engine.Core;

/// <summary>
/// What a routine yields to say what it waits for. Yielding null (or any other value) waits for the next frame;
/// yielding a <see cref="Routine"/> waits for it to end; yielding an iterator runs it as a nested routine and waits
/// for it; yielding an <see cref="IAsyncOperation"/> waits until it is done, polled once per frame.
/// </summary>
public abstract class RoutineWait
{
    private protected RoutineWait()
    {
    }
}
