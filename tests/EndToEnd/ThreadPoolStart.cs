using System.Runtime.CompilerServices;

namespace GolfGame.EndToEnd.Tests;

// One test process holds many clients and their in-process servers at once, and at its start every parallel test
// builds its servers together. The pool then adds threads only slowly while its queue waits, so on a loaded machine a
// server's answer to a first handshake sat queued past the client's five seconds ("Auth TimeOut", with 32 threads
// busy and 16 items queued). The pool may grow at once to a size that work needs; the threads still share the cores.
internal static class ThreadPoolStart
{
#pragma warning disable CA2255 // A test assembly's own start.
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 8 * Environment.ProcessorCount), completions);
    }
#pragma warning restore CA2255
}
