namespace GolfGame.Game.UI.Common;

/// <summary>A plain singleton of <typeparamref name="T"/>, made with its default constructor on first use and kept for the life of the engine host.</summary>
/// <remarks>Main thread only. Each host has its own instance (see <see cref="GameServices"/>).</remarks>
public class Singleton<T> where T : class, new()
{
    /// <summary>The instance, made on first use.</summary>
    public static T Instance => GameServices.Get<T>();

    /// <summary>The instance when one was made, else null.</summary>
    public static T? Instance_noneCreate => GameServices.Find<T>();
}
