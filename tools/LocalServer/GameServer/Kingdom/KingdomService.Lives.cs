using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Kingdom;

// Lives bought in the shop: added on top of those counted now, as a promotion's life gift is.
public sealed partial class KingdomService : Rewards.IRewardCounter
{
    /// <summary>
    /// Adds <paramref name="lives"/> bought lives to <paramref name="pid"/>'s kingdom and returns the lives notice
    /// (20306); null, with nothing changed, without accounts or for no lives.
    /// </summary>
    public CProtocolData? AddBoughtLives(long pid, int lives)
    {
        using (_Locked(pid))
        {
            if (m_Accounts is null || lives <= 0)
                return null;
            var kingdom = _Kingdom(pid);
            _TakeGift(kingdom, lives);
            _Store(pid, kingdom, 0, 0);
            Hooks.Log?.Invoke($"[Kingdom] {pid} bought {lives} lives: {_LivesNow(kingdom)} now");
            return _LifeNotice(pid, kingdom);
        }
    }

    /// <inheritdoc/>
    CProtocolData Rewards.IRewardCounter.Add(StoredGrant grant, int count)
    {
        ArgumentNullException.ThrowIfNull(grant);
        using (_Locked(grant.PID))
        {
            grant.Kingdom ??= _Kingdom(grant.PID);
            _TakeGift(grant.Kingdom, count);
            return _LifeNotice(grant.PID, grant.Kingdom);
        }
    }
}
