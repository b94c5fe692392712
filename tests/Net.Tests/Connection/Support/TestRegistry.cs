using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

/// <summary>The process-wide protocol registry with the library's declarations and the test messages.</summary>
public static class TestRegistry
{
    private static readonly Lock s_Gate = new();

    /// <summary>Installs the registry unless it already holds the test messages; other tests of the collection may have replaced it.</summary>
    public static void EnsureInitialized()
    {
        lock (s_Gate)
        {
            if (CProtocolMethodManager.IsDefinedProtocol(TestProtocol.EchoAck))
                return;
            var library = typeof(CNetClient).Assembly.GetTypes()
                .Where(type => type.IsClass && !type.IsAbstract && !type.IsNestedPrivate && !type.ContainsGenericParameters);
            var declarations = new[] { typeof(TestProtocol), typeof(TestContentHandler) }.Concat(library);
            if (!CProtocolMethodManager.Initialize(declarations, out string error))
                throw new InvalidOperationException($"Registry: {error}");
        }
    }
}
