namespace GolfGame.Engine.Platform;

/// <summary>The system's short toast message.</summary>
/// <remarks>Main thread only.</remarks>
public interface IToastService
{
    /// <summary>Shows <paramref name="text"/> briefly.</summary>
    void ShowAlert(string text);
}
