/*
 * Binds the account's request ids to their handlers, in three groups that Register calls in turn
 * after binding the login. The country check is answered in place; other requests go to _Answer
 * with their id and record types, or to a feature service through its own Register. Those services
 * exist by then, since the constructor creates them. A later handler replaces an earlier one for
 * the same id, so order matters if two claim one.
 */
using Galloran.Protocol;

namespace GolfGame.LocalServer.GameServer.Account;

// The account's requests by the reply pattern: the acknowledgement carries the request's own values back, after the
// notices of what a success changed.
public sealed partial class AccountService
{
    private void _RegisterAccount(ServerMessageHandlers handlers)
    {
        // The reply holds the service's CountryCode, read as each request arrives, so a new value
        // shows at the next check. The request goes to Hooks.Receive before the ignore test, so an
        // ignored one is still received but gets no reply. No signed-in player is needed.
        handlers.Register<C2GSProtocolData.CCheckCountryCodeReq>(C2GSProtocol.CheckCountryCodeReq, (session, request) =>
        {
            Hooks.Receive(C2GSProtocol.CheckCountryCodeReq, request);
            if (!Hooks.IsIgnored(C2GSProtocol.CheckCountryCodeReq))
                session.Send(new GS2CProtocolData.CCheckCountryCodeAck { CountryCode = CountryCode });
        });
        Profiles.Register(handlers);
        Tutorials.Register(handlers);
    }

    private void _RegisterRewards(ServerMessageHandlers handlers)
    {
        // The id is passed apart from the two record types, so a new line here must take all three
        // from the same exchange.
        _Answer<C2GSProtocolData.COpenChestReq, GS2CProtocolData.COpenChestAck>(handlers, C2GSProtocol.OpenChestReq);
        _Answer<C2GSProtocolData.CUnlockVictoryChestReq, GS2CProtocolData.CUnlockVictoryChestAck>(handlers, C2GSProtocol.UnlockVictoryChestReq);
        _Answer<C2GSProtocolData.CReserveVictoryChesteUnlockReq, GS2CProtocolData.CReserveVictoryChesteUnlockAck>(handlers, C2GSProtocol.ReserveVictoryChestUnlockReq);
        _Answer<C2GSProtocolData.CCooldownVictoryChestReq, GS2CProtocolData.CCooldownVictoryChestAck>(handlers, C2GSProtocol.CooldownVictoryChestReq);
        Quests.Register(handlers);
        _Answer<C2GSProtocolData.CRewardCareerPathReq, GS2CProtocolData.CRewardCareerPathAck>(handlers, C2GSProtocol.RewardCareerPathReq);
    }

    private void _RegisterEquipment(ServerMessageHandlers handlers)
    {
        Equipment.Register(handlers);
        Shop.Register(handlers);
        Locker.Register(handlers);
        _Answer<C2GSProtocolData.CChangeClubHouseReq, GS2CProtocolData.CChangeClubHouseAck>(handlers, C2GSProtocol.ChangeClubHouseReq);
        _Answer<C2GSProtocolData.CBuyClubHouseReq, GS2CProtocolData.CBuyClubHouseAck>(handlers, C2GSProtocol.BuyClubHouseReq);
        _Answer<C2GSProtocolData.CChangeCaddieReq, GS2CProtocolData.CChangeCaddieAck>(handlers, C2GSProtocol.ChangeCaddieReq);
        _Answer<C2GSProtocolData.CBuyCaddieReq, GS2CProtocolData.CBuyCaddieAck>(handlers, C2GSProtocol.BuyCaddieReq);
        _Answer<C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq, GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck>(handlers, C2GSProtocol.ChangeFavoriteMatchReplayTurnNameReq);
        _Answer<C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq, GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck>(handlers, C2GSProtocol.DeleteFavoriteMatchReplayTurnsReq);
        _Answer<C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq, GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck>(handlers, C2GSProtocol.ToggleFavoriteMatchReplayTurnReq);
    }
}
