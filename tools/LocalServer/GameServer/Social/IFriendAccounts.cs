using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Sponsor;

namespace GolfGame.LocalServer.GameServer.Social;

/// <summary>What the friend service reads of the players it befriends: their names, trophies, wallets and sponsor contracts.</summary>
public interface IFriendAccounts : IModeAccounts
{
    /// <summary>The hooks and the request record the game server's services share.</summary>
    ServiceHooks Hooks { get; }

    /// <summary>The players' sponsor contracts.</summary>
    ISponsorContracts SponsorContracts { get; }
}
