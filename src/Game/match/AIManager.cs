using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>Sends the local player's input events and plays back a live, recorded or scripted opponent.</summary>
public class AIManager : Singleton<AIManager>
{
    public void Clear(bool isUserPlayData)
    {
    }
}
