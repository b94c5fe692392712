/*
 * Turns declaration classes into lookup tables through reflection, so a protocol id can be
 * resolved to its name, its receive method and whether it may be resent. TryBuild creates an
 * instance and hands the classes to _Build, which sorts them into definers, system handlers and
 * contents handlers. Definers are read first, because each handler method is accepted only if its
 * id already has a name. A broken rule is thrown as an exception inside the build, and TryBuild
 * turns it into false and an error text.
 */
using System.Reflection;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// The registry's four lookup tables, built once from the declarations: names, unresendable ids, and the system and
/// content receive operations.
/// </summary>
/// <remarks>Never changed after its build, so any thread may read it.</remarks>
internal sealed class CProtocolTable
{
    /// <summary>
    /// Static is included so that a marked static method reaches _AddOperation and fails the build
    /// instead of being passed over. DeclaredOnly limits each call to one level of the walk in
    /// _ReceiveOperations.
    /// </summary>
    private const BindingFlags RECEIVE_OPERATIONS =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Shares no id with the contents table, since _Build checks IsSystemProtocol before adding to
    /// either one.
    /// </summary>
    private readonly Dictionary<EProtocolID, CProtocolMethodInfo> m_DicSystemProtocolMethodInfo = [];
    private readonly Dictionary<EProtocolID, CProtocolMethodInfo> m_DicContentsProtocolMethodInfo = [];
    private readonly Dictionary<EProtocolID, string> m_DicProtocolName = [];
    /// <summary>
    /// Holds only ids whose constant carries UnReSendableAttribute; IsUnReSendableProtocol covers
    /// system ids by a separate test.
    /// </summary>
    private readonly HashSet<EProtocolID> m_UnReSendableProtocolIDs = [];

    /// <summary>A table with nothing registered.</summary>
    public static CProtocolTable Empty { get; } = new();

    public int SystemCount => m_DicSystemProtocolMethodInfo.Count;

    public int ContentsCount => m_DicContentsProtocolMethodInfo.Count;

    /// <summary>
    /// An id counts as defined once it has a name, whether or not a handler receives it.
    /// </summary>
    public bool IsDefinedProtocol(EProtocolID id) => m_DicProtocolName.ContainsKey(id);

    public string FindProtocolName(EProtocolID id) => m_DicProtocolName.GetValueOrDefault(id, string.Empty);

    /// <summary>
    /// Null when the id has no receive operation, even if it is defined.
    /// </summary>
    public CProtocolMethodInfo? FindProtocolMethodInfo(EProtocolID id) =>
        (id.IsSystemProtocol() ? m_DicSystemProtocolMethodInfo : m_DicContentsProtocolMethodInfo).GetValueOrDefault(id);

    /// <summary>The record types the receive operations take.</summary>
    public IEnumerable<Type> RecordTypes() =>
        m_DicSystemProtocolMethodInfo.Values.Concat(m_DicContentsProtocolMethodInfo.Values)
            .Select(info => info.ParameterType).OfType<Type>().Distinct();

    public bool IsUnReSendableProtocol(EProtocolID id) => id.IsSystemProtocol() || m_UnReSendableProtocolIDs.Contains(id);

    /// <summary>Builds the tables from declaration classes, the game's first; on failure the table keeps what was entered before it.</summary>
    public static bool TryBuild(IEnumerable<Type> declarations, out CProtocolTable table, out string errorString)
    {
        // Assigned before the try, so the caller gets a table even when the result is false.
        table = new CProtocolTable();
        errorString = string.Empty;
        try
        {
            table._Build(declarations);
            return true;
        }
        catch (Exception ex)
        {
            errorString = ex.Message;
            return false;
        }
    }

    private void _Build(IEnumerable<Type> declarations)
    {
        var definers = new List<Type>();
        var contentsHandlers = new List<Type>();
        var systemHandlers = new List<Type>();
        // Without Distinct, a class listed twice would fail the build as a duplicate of itself.
        foreach (var type in declarations.Distinct())
        {
            // A class goes into the first group it fits.
            if (typeof(IProtocolDefiner).IsAssignableFrom(type))
                definers.Add(type);
            else if (typeof(IContentsProtocolHandler).IsAssignableFrom(type))
                contentsHandlers.Add(type);
            else if (typeof(ISystemProtocolHandler).IsAssignableFrom(type))
                systemHandlers.Add(type);
        }
        // These three checks run before anything is entered, so a missing group leaves the table
        // empty.
        if (definers.Count == 0)
            throw new InvalidOperationException("Not Exist ProtocolDefiner");
        if (systemHandlers.Count == 0)
            throw new InvalidOperationException("Not Exist SystemProtocolHandler");
        if (contentsHandlers.Count == 0)
            throw new InvalidOperationException("Not Exist ContentsProtocolHandler");

        foreach (var definer in definers)
            _AddDefiner(definer);
        foreach (var handler in systemHandlers)
        {
            foreach (var (id, method) in _ReceiveOperations(handler))
            {
                if (!IsDefinedProtocol(id))
                    throw new InvalidOperationException($"Not Defined System ProtocolID - ID : {id}");
                // FindProtocolMethodInfo picks its table by this same test, so an id stored on the
                // wrong side would never be found.
                if (!id.IsSystemProtocol())
                    throw new InvalidOperationException($"Not System ProtocolID - ID : {id} Name : {FindProtocolName(id)}");
                _AddOperation(m_DicSystemProtocolMethodInfo, id, method, "Duplicate System ProtocolID");
            }
        }
        foreach (var handler in contentsHandlers)
        {
            foreach (var (id, method) in _ReceiveOperations(handler))
            {
                if (!IsDefinedProtocol(id))
                    throw new InvalidOperationException($"Not Defined ProtocolID - ID : {id}");
                if (id.IsSystemProtocol())
                    throw new InvalidOperationException($"Not Contents ProtocolID - ID : {id} Name : {FindProtocolName(id)}");
                _AddOperation(m_DicContentsProtocolMethodInfo, id, method, "Duplicate Contents ProtocolID");
            }
        }
        // A handler class may exist and still have no marked method, which the earlier class
        // checks do not catch.
        if (m_DicSystemProtocolMethodInfo.Count == 0)
            throw new InvalidOperationException("Not Exist SystemProtocol");
        if (m_DicContentsProtocolMethodInfo.Count == 0)
            throw new InvalidOperationException("Not Exist ContentsProtocol");
    }

    private void _AddDefiner(Type definer)
    {
        foreach (var field in definer.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            // Only const fields count: a static readonly id is skipped, as GetRawConstantValue
            // works on literals alone.
            if (!field.IsLiteral || field.FieldType != typeof(EProtocolID))
                continue;
            var id = (EProtocolID)field.GetRawConstantValue()!;
            string name = $"{definer.Name}.{field.Name}";
            // Ids must be unique across all definers, so two constants with the same number stop
            // the build even in different classes.
            if (IsDefinedProtocol(id))
                throw new InvalidOperationException($"Duplicate ProtocolID - ID : {id} Name : {name}");
            if (field.IsDefined(typeof(UnReSendableAttribute), inherit: false))
                m_UnReSendableProtocolIDs.Add(id);
            m_DicProtocolName[id] = name;
        }
    }

    private void _AddOperation(Dictionary<EProtocolID, CProtocolMethodInfo> table, EProtocolID id, MethodInfo method, string duplicate)
    {
        // Two listed handlers that inherit the same marked method also collide here, since each
        // one yields it.
        if (table.ContainsKey(id))
            throw new InvalidOperationException($"{duplicate} - ID : {id} Name : {FindProtocolName(id)}");
        var parameters = method.GetParameters();
        // An operation takes either nothing or exactly one IProtocolData record.
        bool takesRecord = parameters.Length == 1 && typeof(IProtocolData).IsAssignableFrom(parameters[0].ParameterType);
        if (method.IsStatic || !(parameters.Length == 0 || takesRecord))
            throw new InvalidOperationException(
                $"Invalid ProtocolMethod - ID : {id} Name : {FindProtocolName(id)} Method : {method.DeclaringType?.Name}.{method.Name}");
        table[id] = new CProtocolMethodInfo(id, method);
    }

    // The class's own operations and those it inherits, private ones included; an override counts once.
    private static IEnumerable<(EProtocolID, MethodInfo)> _ReceiveOperations(Type handler)
    {
        var seen = new HashSet<MethodInfo>();
        // Climbs from the handler to its bases because GetMethods on a derived class does not
        // return a base's private methods.
        for (var type = handler; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(RECEIVE_OPERATIONS))
            {
                var attribute = method.GetCustomAttribute<ProtocolMethodAttribute>(inherit: false);
                // An override shares its base definition with the method it replaces, so if both
                // are marked, the derived one is met first and the base one is dropped. An
                // unmarked override is not added to the set, so the marked base method is still
                // yielded. A method hidden with new has its own definition and counts separately.
                if (attribute is null || !seen.Add(method.GetBaseDefinition()))
                    continue;
                yield return (attribute.ProtocolID, method);
            }
        }
    }
}
