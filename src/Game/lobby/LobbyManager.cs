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

    /// <summary>The lobby scene's game states.</summary>
    public enum GameState
    {
        None = 0,
        Lobby = 1,
    }

    /// <summary>The lobby scene's game state.</summary>
    public GameState m_GameState;

    /// <summary>How often the lobby was created.</summary>
    public int CreateLobbyCount { get; private set; }

    /// <summary>Sets the lobby scene's game state.</summary>
    public void SetGameState(GameState state, bool isForce) => m_GameState = state;

    /// <summary>Creates the clubhouse and the lobby player; until their models load through bundles it completes at once.</summary>
    public void CreateLobby() => CreateLobbyCount++;

    /// <summary>The clubhouse has finished loading.</summary>
    public bool IsClubhouseLoadingComplete => true;
}
