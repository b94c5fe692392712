using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Locker;

/// <summary>The pushes that tell a player's characters and costumes, as every feature that gives or sells them sends them.</summary>
public static class WardrobeNotices
{
    /// <summary>The push naming <paramref name="characters"/>.</summary>
    public static GS2CProtocolData.CNotifyCharacterInfos Characters(IEnumerable<StoredCharacter> characters) => new()
    {
        CharacterInfos = [.. characters.Select(static c => new CCharacterInfo { CharID = c.ID, PieceAmount = c.PieceAmount, IsUnlocked = c.IsUnlocked, IsAttached = c.IsAttached })],
    };

    /// <summary>The push naming <paramref name="costumes"/>.</summary>
    public static GS2CProtocolData.CNotifyCostumeInfos Costumes(IEnumerable<StoredCostume> costumes) => new()
    {
        CostumeInfos = [.. costumes.Select(Costume)],
    };

    /// <summary>The record of <paramref name="costume"/>: its slot tells the client where it is worn; one not worn carries slot None.</summary>
    public static CCostumeInfo Costume(StoredCostume costume) =>
        new() { CostumeID = costume.ID, Slot = costume.IsAttached ? (ECostumeSlot)costume.Slot : ECostumeSlot.None, PieceAmount = costume.PieceAmount, IsUnlocked = costume.IsUnlocked };
}
