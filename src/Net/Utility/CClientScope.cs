namespace VORN.Engine.Utility;

/// <summary>
/// Names the client that the current code runs for, so that objects of one client (its connection, its registry)
/// are kept apart from another's in the same process.
/// </summary>
/// <remarks>
/// The program that hosts the library sets <see cref="Resolver"/> once at start-up. Without one, the whole process is
/// one client.
/// </remarks>
public static class CClientScope
{
    private static volatile Func<object?>? s_resolver;

    /// <summary>
    /// Answers the object that stands for the current client (any object kept for the client's lifetime), or null
    /// when the current code runs for none; unset, the process is one client.
    /// </summary>
    public static Func<object?>? Resolver
    {
        get => s_resolver;
        set => s_resolver = value;
    }
}
