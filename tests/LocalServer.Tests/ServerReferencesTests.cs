using System.Reflection;

namespace GolfGame.LocalServer.Tests;

public sealed class ServerReferencesTests
{
    // The server shares the wire and the tables with the client, and nothing else of it: no engine, no game.
    [Fact]
    public void TheServer_AndWhatItLoads_ReferenceOnlyTheNetworkAndTableLibraries()
    {
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var next = new Queue<Assembly>([typeof(LocalServerHost).Assembly]);
        while (next.TryDequeue(out var assembly))
        {
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                if (name.Name!.StartsWith("GolfGame.", StringComparison.Ordinal) && seen.Add(name.Name))
                    next.Enqueue(Assembly.Load(name));
            }
        }

        Assert.Equal(["GolfGame.Net", "GolfGame.Tables"], seen);
    }
}
