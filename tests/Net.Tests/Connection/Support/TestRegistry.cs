using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

/// <summary>Builds the process-wide protocol registry from the library's declarations and the test messages, once.</summary>
public static class TestRegistry
{
    private static readonly Lazy<bool> s_Initialized = new(() =>
    {
        var library = typeof(CNetClient).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && !type.IsNestedPrivate && !type.ContainsGenericParameters);
        var declarations = new[] { typeof(TestProtocol), typeof(TestContentHandler) }.Concat(library);
        if (!CProtocolMethodManager.Initialize(declarations, out string error))
            throw new InvalidOperationException($"Registry: {error}");
        return true;
    });

    public static void EnsureInitialized() => _ = s_Initialized.Value;
}
