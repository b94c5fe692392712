using Galloran.Protocol;

namespace GolfGame.LocalServer.GameServer.Account;

// The start-up notice groups a client waits for after its login that the starting account has nothing in: owned
// characters, costumes, clubhouses and caddies, linked platforms, victory chests, career path and the limited-data
// flag. Sent empty (the platforms with the guest link), so a new player's login completes.
public sealed partial class AccountService
{
    private void _SendEmptyStartGroups(GameSession session, PlayerState player)
    {
        session.Send(new GS2CProtocolData.CNotifyCharacterInfos { CharacterInfos = [] });
        session.Send(new GS2CProtocolData.CNotifyCostumeInfos { CostumeInfos = [] });
        session.Send(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [], DeletedClubHouseIDs = [] });
        session.Send(new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = [] });
        session.Send(_PlatformInfos(player.PID));
        session.Send(new GS2CProtocolData.CNotifyVictoryChestInfos { VictoryChestInfos = [], UnlockReservedVictoryChestSlots = [] });
        session.Send(new GS2CProtocolData.CNotifyCareerPathInfos { CareerPathInfos = [] });
        session.Send(new GS2CProtocolData.CNotifyLDUSubDivisionInfo { IsLDUSubDivision = false });
    }
}
