namespace GolfGame.Game.Lobby;

/// <summary>The lobby scene and its game states.</summary>
public class LobbyManager : Singleton<LobbyManager>
{
    public void StartClientMinuteLog()
    {
    }

    public void ClearLobby()
    {
    }
}
