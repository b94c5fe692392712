using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Rewards;

/// <summary>
/// The one place that turns reward rows into an account's change. A source prepares the grant first, which refuses a
/// row it cannot grant before anything is stored, then commits it with its own taken mark in one transaction.
/// </summary>
public interface IRewardTable
{
    /// <summary>
    /// The change <paramref name="rewards"/> make to the holdings of <paramref name="pid"/> (read now, or
    /// <paramref name="inventory"/> when the source has already changed it); nothing is stored yet.
    /// </summary>
    /// <param name="pid">The player.</param>
    /// <param name="rewards">The rows to grant, in order.</param>
    /// <param name="code">Set to the refusal when a row cannot be granted; the grant is then null.</param>
    /// <param name="choice">The player's pick for a row that asks for one: the club of graded club points, the costume of an emote subscription.</param>
    /// <param name="inventory">The source's inventory of the same player, to grant into; null reads it.</param>
    /// <param name="rows">Sets the source's own rows on the grant before any reward is applied: a mode row that is the claim's mark.</param>
    RewardGrant? Prepare(long pid, IEnumerable<CRewardInfo> rewards, ref EErrorCode code, int choice = 0, StoredInventory? inventory = null, Action<StoredGrant>? rows = null);

    /// <summary>
    /// Whether the table can grant <paramref name="rewards"/> with no pick: for a source that hands its rewards on (to
    /// the gift inbox), checked before it marks anything taken.
    /// </summary>
    /// <returns>SUCCESS, or the refusal of the first row the table cannot grant.</returns>
    EErrorCode Check(long pid, IEnumerable<CRewardInfo> rewards);

    /// <summary>Stores <paramref name="grant"/> after <paramref name="mark"/>, in one transaction.</summary>
    /// <returns>The notices of what changed, in the order the client applies them; null when the mark refused and nothing was stored.</returns>
    List<CProtocolData>? Commit(RewardGrant grant, ClaimMark? mark);
}

/// <summary>A mode that keeps a count a reward adds to in its own row: kingdom lives, arena hearts.</summary>
public interface IRewardCounter
{
    /// <summary>Adds <paramref name="count"/> to the row <paramref name="grant"/> stores (read when it holds none) and returns the count's notice.</summary>
    CProtocolData Add(StoredGrant grant, int count);
}
