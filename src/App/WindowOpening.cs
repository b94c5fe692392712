namespace GolfGame.App;

/// <summary>
/// Puts the game together on a worker thread while the window goes on showing frames on the calling thread, so the
/// window's first frames are as short as its own and the start-up's building lies in none of them.
/// </summary>
/// <remarks>
/// The worker owns what it builds until it is done; the calling thread (the main thread, which draws) touches none of
/// it before <see cref="Run{T}"/> answers, and owns it from then on.
/// </remarks>
public static class WindowOpening
{
    /// <summary>
    /// Runs <paramref name="build"/> on a worker and <paramref name="frame"/> on this thread until it is done (at least
    /// once); answers what it built.
    /// </summary>
    /// <remarks><paramref name="frame"/> paces the loop: the window's draw waits for the frame rate.</remarks>
    /// <exception cref="Exception">Whatever <paramref name="build"/> threw, as it threw it.</exception>
    public static T Run<T>(Func<T> build, Action frame)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(frame);
        var built = Task.Factory.StartNew(build, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        do
            frame();
        while (!built.IsCompleted);
        return built.GetAwaiter().GetResult();
    }
}
