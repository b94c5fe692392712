using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Requests of equipment, appearance, clubhouses and caddies.
public partial class GolfNetworkManager
{
    /// <summary>Equips a ball.</summary>
    public void SendAttachBallReq(int ballID) =>
        _SendBlocked(nameof(SendAttachBallReq), ICON_LATER, new C2GSProtocolData.CAttachBallReq { BallID = ballID });

    /// <summary>Puts a club in a slot; the server works out a swap itself, so <paramref name="isSwap"/> is not sent.</summary>
    public void SendAttachClubReq(int clubID, EClubSlot slot, bool isSwap) =>
        _SendBlocked(nameof(SendAttachClubReq), ICON_LATER, new C2GSProtocolData.CAttachClubReq { ClubSlot = slot, ClubID = clubID });

    /// <summary>Levels a club up.</summary>
    public void SendLevelUpClubReq(int clubID) =>
        _SendBlocked(nameof(SendLevelUpClubReq), ICON_LATER, new C2GSProtocolData.CLevelUpClubReq { ClubID = clubID });

    /// <summary>Changes the golfer.</summary>
    public void SendChangeCharacterReq(int charID) =>
        _SendBlocked(nameof(SendChangeCharacterReq), ICON_LATER, new C2GSProtocolData.CChangeCharacterReq { CharID = charID });

    /// <summary>Unlocks a golfer.</summary>
    public void SendUnlockCharacterReq(int charID) =>
        _SendBlocked(nameof(SendUnlockCharacterReq), ICON_LATER, new C2GSProtocolData.CUnlockCharacterReq { CharID = charID });

    /// <summary>Puts on a costume part or set.</summary>
    public void SendChangeCostumeReq(int costumeID, int setID) =>
        _SendBlocked(nameof(SendChangeCostumeReq), ICON_LATER, new C2GSProtocolData.CChangeCostumeReq { CostumeID = costumeID, SetID = setID });

    /// <summary>Unlocks a costume part or set.</summary>
    public void SendUnlockCostumeReq(int costumeID, int setID) =>
        _SendBlocked(nameof(SendUnlockCostumeReq), ICON_LATER, new C2GSProtocolData.CUnlockCostumeReq { CostumeID = costumeID, SetID = setID });

    /// <summary>Moves to an owned clubhouse.</summary>
    public void SendChangeClubHouseReq(int clubhouseID) =>
        _SendBlocked(nameof(SendChangeClubHouseReq), ICON_LATER, new C2GSProtocolData.CChangeClubHouseReq { ClubHouseID = clubhouseID });

    /// <summary>Buys a clubhouse.</summary>
    public void SendBuyClubHouseReq(int clubHouseID) =>
        _SendBlocked(nameof(SendBuyClubHouseReq), ICON_LATER, new C2GSProtocolData.CBuyClubHouseReq { ClubHouseID = clubHouseID });

    /// <summary>Changes the caddie.</summary>
    public void SendChangeCaddieReq(int caddieID) =>
        _SendBlocked(nameof(SendChangeCaddieReq), ICON_LATER, new C2GSProtocolData.CChangeCaddieReq { CaddieID = caddieID });

    /// <summary>Buys a caddie.</summary>
    public void SendBuyCaddieReq(int caddieID) =>
        _SendBlocked(nameof(SendBuyCaddieReq), ICON_LATER, new C2GSProtocolData.CBuyCaddieReq { CaddieID = caddieID });
}
