namespace GolfGame.Engine.Core;

/// <summary>Opens an address outside the game, in the system browser or the app that handles it.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>, an absolute address already checked by the host.</summary>
    void Open(Uri url);
}
