using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Rewards;

/// <summary>A prepared grant: the account's change to store, and what the client is told of it.</summary>
public sealed class RewardGrant
{
    internal RewardGrant(StoredGrant stored) => Stored = stored;

    /// <summary>The change to store.</summary>
    public StoredGrant Stored { get; }

    /// <summary>What the rows turned into, chests opened into their contents, in grant order.</summary>
    public List<CRewardInfo> Granted { get; } = [];

    /// <summary>The chests opened by the grant, to show as openings after the claim's answer.</summary>
    public List<CChestRewardInfo> Openings { get; } = [];

    internal HashSet<int> Clubs { get; } = [];

    internal HashSet<int> Balls { get; } = [];

    internal HashSet<int> ClubhouseIDs { get; } = [];

    internal HashSet<int> CaddieIDs { get; } = [];

    internal bool Money { get; set; }

    internal bool Flags { get; set; }

    internal bool Exp { get; set; }

    internal List<CProtocolData> CounterNotices { get; } = [];
}
