namespace GolfGame.Game.UI;

/// <summary>A plain singleton of <typeparamref name="T"/>, made with its default constructor on first use and kept for the life of the process.</summary>
/// <remarks>Main thread only; the first use must not race with another thread.</remarks>
public class Singleton<T> where T : class, new()
{
    private static T? s_instance;

    /// <summary>The instance, made on first use.</summary>
    public static T Instance => s_instance ??= new T();

    /// <summary>The instance when one was made, else null.</summary>
    public static T? Instance_noneCreate => s_instance;
}
