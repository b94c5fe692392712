using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The shoot-out challenge.</summary>
public class ChallengeManager : Singleton<ChallengeManager>
{
    public void Clear()
    {
    }
}
