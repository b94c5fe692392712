using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The shoot-out challenge.</summary>
public class ChallengeManager : Singleton<ChallengeManager>
{
    private readonly List<string> m_calls = [];

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The challenge's season, chances and rewards.</summary>
    public void UpdateData(GS2CProtocolData.CNotifyShootOutChallengeInfo record) => m_calls.Add($"UpdateData({record.SeasonNum})");

    /// <summary>Character stats count in the challenge's matches.</summary>
    public bool CharStatEnabled;

    /// <summary>The club types the challenge allows, or null.</summary>
    public EClubType[]? AvailableClubTypes;

    public void Clear()
    {
    }
}
