using Galloran.Protocol;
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

    public void Clear()
    {
    }
}
