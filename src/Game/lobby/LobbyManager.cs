using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby scene and its game states.</summary>
public class LobbyManager : Singleton<LobbyManager>
{
    /// <summary>The clubhouse the lobby shows.</summary>
    public int m_ClubhouseID;

    public void StartClientMinuteLog()
    {
    }

    /// <summary>Changes the lobby's clubhouse to an owned one.</summary>
    public void ChangeClubhose(int clubhouseID) => m_ClubhouseID = clubhouseID;

    public void ClearLobby()
    {
    }
}
