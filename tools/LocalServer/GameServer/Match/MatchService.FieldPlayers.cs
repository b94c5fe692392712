using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Match;

// A paired player's field record from the stored account: its level and trophies (all its stage records hold, as
// the lobby counts them, so that the match's cards and the result's count-up start where the lobby stood), the clubs
// it has in slots, its balls and the starting golfer. A golfer whose record lists no club has nothing to hit with, so
// its shots never leave the tee. The scripted opponent plays the starting set.
public sealed partial class MatchService
{
    /// <summary>The golfer every field record plays.</summary>
    public const int FIELD_CHARACTER_ID = 1;

    private StarterAccount? m_Starter;

    // A player the server keeps no account of (the scripted or a recorded opponent), in the starting equipment; a
    // bare record with its id when the server has no starting account.
    private CFieldPlayerInfo _StarterField(long pid, string nickname) => m_Starter is not { } starter
        ? new CFieldPlayerInfo { PID = pid, Nickname = nickname }
        : new CFieldPlayerInfo
        {
            PID = pid,
            Nickname = nickname,
            AttachedClubInfos = [.. starter.Clubs],
            BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = starter.Ball.Amount }],
            AttachedCharacterInfo = new CCharacterInfo { CharID = FIELD_CHARACTER_ID, IsAttached = true, IsUnlocked = true },
        };

    // Null without stored accounts, or for a player whose inventory was never stored.
    private CFieldPlayerInfo? _StoredField(long pid)
    {
        if (Accounts is not { } accounts || m_Starter is not { } starter)
            return null;
        var golfer = new CCharacterInfo { CharID = FIELD_CHARACTER_ID, IsAttached = true, IsUnlocked = true };
        if (pid == SCRIPTED_OPPONENT_PID)
            return _StarterField(pid, "Rival");

        if (accounts.InventoryOf(pid, StartCoin, StartCash) is not { } stored)
            return null;
        return new CFieldPlayerInfo
        {
            PID = pid,
            Nickname = _Nickname(pid),
            Level = stored.Level,
            Trophy = accounts.StageRecordsOf(pid).Sum(static r => r.Trophy),
            AttachedClubInfos = [.. stored.Clubs.Where(static c => c.Slot != (int)EClubSlot.None)
                .Select(static c => new CClubInfo { ID = c.ID, Slot = (EClubSlot)c.Slot, Level = c.Level, CardAmount = c.CardAmount })],
            BallInfos = [.. stored.Balls.Select(static b => new CBallInfo { ID = b.ID, IsAttached = b.IsAttached, Amount = b.Amount })],
            AttachedCharacterInfo = golfer,
        };
    }
}
