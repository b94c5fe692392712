using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The shoot-out challenge.</summary>
public class ChallengeManager : Singleton<ChallengeManager>
{
    /// <summary>Character stats count in the challenge's matches.</summary>
    public bool CharStatEnabled;

    /// <summary>The club types the challenge allows, or null.</summary>
    public EClubType[]? AvailableClubTypes;

    public void Clear()
    {
    }
}
