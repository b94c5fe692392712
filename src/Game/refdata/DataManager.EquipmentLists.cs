using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The club lists by type and the ball list.
public sealed partial class DataManager
{
    /// <summary>Club type to its clubs, each list ordered by drop stage, then rarity, then tier.</summary>
    internal readonly Dictionary<EClubType, List<CRefClub>> m_dicClubs = [];

    /// <summary>Every ball, by id.</summary>
    internal readonly List<CRefBall> m_listBalls = [];

    private void _BuildClubs()
    {
        m_dicClubs.Clear();
        foreach (var club in m_RefManager.GetRefClubs().Values)
            _Append(m_dicClubs, (EClubType)club.type, club);
        foreach (var list in m_dicClubs.Values)
        {
            var sorted = list.OrderBy(c => c.dropStageID).ThenBy(c => c.rarity).ThenBy(c => c.tier).ToList();
            list.Clear();
            list.AddRange(sorted);
        }
    }

    private void _BuildBalls()
    {
        m_listBalls.Clear();
        m_listBalls.AddRange(m_RefManager.GetRefBalls().Values.OrderBy(b => b.ID));
    }
}
