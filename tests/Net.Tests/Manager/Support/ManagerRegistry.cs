using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Support;

/// <summary>
/// The process-wide registry for the manager's tests: the library with the game catalogue and the manager's relays,
/// plus the connection tests' messages, which the tests of this collection share.
/// </summary>
public static class ManagerRegistry
{
    /// <summary>Installs the registry; after the manager's own initialisation has replaced it, installs it again.</summary>
    public static void Install()
    {
#pragma warning disable IL2026
        var library = CProtocolMethodManager._Scan(typeof(CNetworkManager).Assembly);
#pragma warning restore IL2026
        Type[] tests = [typeof(TestProtocol), typeof(TestContentHandler)];
        if (!CProtocolMethodManager.Initialize(tests.Concat(library), out string error))
            throw new InvalidOperationException($"Registry: {error}");
    }
}
