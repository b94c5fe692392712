namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>Runs <paramref name="action"/> when it is set.</summary>
    public static void SafeInvoke(Action? action) => action?.Invoke();

    /// <summary>Runs <paramref name="action"/> with <paramref name="arg"/> when it is set.</summary>
    public static void SafeInvoke<T>(Action<T>? action, T arg) => action?.Invoke(arg);

    /// <summary>Runs <paramref name="action"/> with two arguments when it is set.</summary>
    public static void SafeInvoke<T1, T2>(Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);
}
