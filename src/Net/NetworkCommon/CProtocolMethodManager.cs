using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using GolfGame.Net.Diagnostics;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// The protocol registry: the name of every declared message id, the ids never resent, and the receive operation of
/// every id the client receives, collected once from the declarations (definers, records, handlers).
/// </summary>
/// <remarks>
/// Built on the main thread at start-up; every query may then run on any thread, since a built table never changes
/// and a new <see cref="Initialize(Assembly, out string)"/> swaps in a whole new one.
/// </remarks>
public static class CProtocolMethodManager
{
    private static CProtocolTable s_Table = CProtocolTable.Empty;
    private static readonly object s_PrepareGate = new();
    private static Task? s_Prepared;

    internal static CProtocolTable Current => Volatile.Read(ref s_Table);

    /// <summary>
    /// Builds the tables from the declaration classes of <paramref name="ExternalAssembly"/> (the game's) and of this library.
    /// </summary>
    /// <param name="ExternalAssembly">The assembly of the game's definers and handlers; may be this library's own.</param>
    /// <param name="errorString">Empty on success, otherwise the failure's message.</param>
    /// <returns>True on success; on failure the tables keep what was entered before it.</returns>
    /// <remarks>
    /// Finds declarations by reflection over both assemblies (a private nested class is never a declaration).
    /// A trimmed build lists them instead, with <see cref="Initialize(IEnumerable{Type}, out string)"/>.
    /// </remarks>
    [RequiresUnreferencedCode("Finds declaration classes by reflection; list them for a trimmed build.")]
    public static bool Initialize(Assembly? ExternalAssembly, out string errorString)
    {
        if (ExternalAssembly is null)
            return _Fail("ExternalAssembly is null", out errorString);
        var library = typeof(CProtocolMethodManager).Assembly;
        var types = _Scan(ExternalAssembly);
        // The game's catalogue may live in the library's own assembly; its classes count once.
        if (ExternalAssembly != library)
            types = types.Concat(_Scan(library));
        return Initialize(types, out errorString);
    }

    /// <summary>Builds the tables from the given declaration classes: the game's first, then the library's.</summary>
    /// <param name="declarations">Definers, system handlers and content handlers; other classes are ignored.</param>
    /// <param name="errorString">Empty on success, otherwise the failure's message.</param>
    /// <returns>True on success; on failure the tables keep what was entered before it.</returns>
    public static bool Initialize(IEnumerable<Type>? declarations, out string errorString)
    {
        if (declarations is null)
            return _Fail("declarations is null", out errorString);
        bool ok = CProtocolTable.TryBuild(declarations, out var table, out errorString);
        Volatile.Write(ref s_Table, table);
        return ok;
    }

    /// <summary>
    /// Builds off the calling thread, once per process, the decoders of every record a receive operation of the current
    /// tables takes, so that no reply's first arrival builds its decoder on the thread that reads it.
    /// </summary>
    /// <returns>The build, or the one already started.</returns>
    public static Task PrepareRecordDecoders()
    {
        var table = Current;
        lock (s_PrepareGate)
        {
            return s_Prepared ??= Task.Run(() =>
            {
                try
                {
                    CBinaryConverter.Prepare(table.RecordTypes());
                }
                catch (Exception e)
                {
                    // Each decoder is built at its first message instead, as without this.
                    NetLog.Warning("ProtocolMethod", $"the record decoders were not built ahead: {e.Message}");
                }
            });
        }
    }

    /// <summary>True when the id has a name.</summary>
    public static bool IsDefinedProtocol(EProtocolID id) => Current.IsDefinedProtocol(id);

    /// <summary>The id's name, such as "C2SSystemProtocol.AuthReq"; the empty text when it has none.</summary>
    public static string FindProtocolName(EProtocolID id) => Current.FindProtocolName(id);

    /// <summary>The receive operation of the id: from the system table below 999, else from the content table; null when none.</summary>
    public static CProtocolMethodInfo? FindProtocolMethodInfo(EProtocolID id) => Current.FindProtocolMethodInfo(id);

    /// <summary>True for every id below 999; from 999 up, only for ids whose constant is marked <see cref="UnReSendableAttribute"/>.</summary>
    public static bool IsUnReSendableProtocol(EProtocolID id) => Current.IsUnReSendableProtocol(id);

    /// <summary>
    /// Calls the receive operation of the frame's id on <paramref name="handler"/>: with the frame's record when it takes
    /// one (null for a frame without body), else with nothing.
    /// </summary>
    /// <param name="handler">The object whose class declares the operation.</param>
    /// <param name="message">The received frame.</param>
    /// <param name="sharedKey">The connection's shared key, for an encrypted body.</param>
    /// <exception cref="InvalidOperationException">No operation for the id: "Invalid Protocol : {id}".</exception>
    /// <remarks>Failures of the conversion or of the operation reach the caller unchanged.</remarks>
    public static void Dispatch(object handler, IMessage message, byte[]? sharedKey) =>
        _Dispatch(Current, handler, message, sharedKey);

    internal static void _Dispatch(CProtocolTable table, object handler, IMessage message, byte[]? sharedKey)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(message);
        var info = table.FindProtocolMethodInfo(message.ProtocolID)
            ?? throw new InvalidOperationException($"Invalid Protocol : {message.ProtocolID}");
        info.Invoke(handler, info.ParameterType is null ? null : message.ToProtocolData(sharedKey));
    }

    private static bool _Fail(string message, out string errorString)
    {
        Volatile.Write(ref s_Table, CProtocolTable.Empty);
        errorString = message;
        return false;
    }

    [RequiresUnreferencedCode("Finds declaration classes by reflection.")]
    internal static IEnumerable<Type> _Scan(Assembly assembly) =>
        assembly.GetTypes().Where(type => type.IsClass && !type.IsAbstract && !type.IsNestedPrivate && !type.ContainsGenericParameters);
}
