using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Locker;

namespace GolfGame.LocalServer.GameServer.Account;

// The start-up notice groups a client waits for after its login: owned characters, costumes, clubhouses and caddies,
// linked platforms, victory chests, career path and the limited-data flag. The starting account has nothing in them
// but its first character, its clubhouse and caddie, worn (the platforms hold the guest link), so a new player's
// login completes and the lobby shows its dressed golfer in its 3D view.
public sealed partial class AccountService
{
    private void _SendEmptyStartGroups(GameSession session, PlayerState player)
    {
        // Flags earned in the arena or bought are the player's after a restart too.
        session.Send(new GS2CProtocolData.CNotifyFlagInfo { Flag = m_Login.Accounts.CurrenciesOf(player.PID, 0, 0).Flag });
        Locker.SeedStartCharacter(player.PID);
        session.Send(WardrobeNotices.Characters(m_Login.Accounts.CharactersOf(player.PID)));
        session.Send(WardrobeNotices.Costumes(m_Login.Accounts.CostumesOf(player.PID)));
        session.Send(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = Locker.ClubhouseInfos(player.PID), DeletedClubHouseIDs = [] });
        session.Send(new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = Locker.CaddieInfos(player.PID) });
        session.Send(Links.PlatformInfos(player.PID));
        session.Send(VictoryChests.StoredChestNotice(player.PID));
        Gifts.SendStoredGifts(session, player.PID);
        // The deal slots the player's trophies have opened, so that the client locks the same slots the server does.
        session.Send(new GS2CProtocolData.CNotifyCareerPathInfos
        {
            CareerPathInfos = [new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.DailyDealSlot, UnlockContentValue = (byte)Shop.OpenedDealSlots(player.PID) }, .. Events.CareerPathOf(player.PID)],
        });
        session.Send(new GS2CProtocolData.CNotifyLDUSubDivisionInfo { IsLDUSubDivision = false });
    }
}
