namespace GolfGame.Game.Modes;

/// <summary>The tournament mode.</summary>
public class TournamentManager : Singleton<TournamentManager>
{
    public void Clear()
    {
    }
}
