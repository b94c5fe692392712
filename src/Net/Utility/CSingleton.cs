namespace VORN.Engine.Utility;

/// <summary>Base of a process-wide object created on first use and kept until the process ends.</summary>
/// <typeparam name="T">The singleton's own type.</typeparam>
public abstract class CSingleton<T> where T : class, new()
{
    private static readonly Lock s_lock = new();
    private static T? s_instance;

    /// <summary>The one instance of <typeparamref name="T"/>, created by its parameterless constructor on first use.</summary>
    /// <remarks>May be called from any thread; the lock is taken on every access, so creation happens once.</remarks>
    public static T Instance
    {
        get
        {
            lock (s_lock)
            {
                return s_instance ??= new T();
            }
        }
    }
}
