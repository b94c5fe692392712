namespace GolfGame.Engine.Platform;

/// <summary>The crash and exception reporting service.</summary>
/// <remarks>Main thread only.</remarks>
public interface IExceptionReporter
{
    /// <summary>Reports a failure the game caught, with where it happened.</summary>
    void Report(Exception exception, string where);
}
