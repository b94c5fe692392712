using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Equipment;

/// <summary>The pushes that tell a player's clubs and balls, as every feature that changes them sends them.</summary>
public static class EquipmentNotices
{
    /// <summary>The push naming <paramref name="clubs"/>.</summary>
    public static GS2CProtocolData.CNotifyClubInfos Clubs(IEnumerable<StoredClub> clubs) =>
        new() { ClubInfos = clubs.Select(static c => new CClubInfo { ID = c.ID, Slot = (EClubSlot)c.Slot, Level = c.Level, CardAmount = c.CardAmount }).ToList() };

    /// <summary>The push naming <paramref name="balls"/>.</summary>
    public static GS2CProtocolData.CNotifyBallInfos Balls(IEnumerable<StoredBall> balls) =>
        new() { BallInfos = balls.Select(static b => new CBallInfo { ID = b.ID, Amount = b.Amount, IsAttached = b.IsAttached }).ToList() };
}
