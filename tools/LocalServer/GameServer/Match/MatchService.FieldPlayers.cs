using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Match;

// A paired player's field record from the stored account: its level and trophies (all its stage records hold, as
// the lobby counts them, so that the match's cards and the result's count-up start where the lobby stood), the clubs
// it has in slots, its balls, and the character and costumes it wears. A golfer whose record lists no club has
// nothing to hit with, so its shots never leave the tee. Each golfer brings its caddie. The scripted opponent plays the
// starting set in its own outfit; a recorded opponent the server keeps no account of wears the starting character.
// The players the server keeps no account of come from a sample country of their own, never the server's players' one,
// and show a sample face of their own, as in every other list: without one, the match's cards and the markers over the
// balls showed the rival with the same default picture as the player.
public sealed partial class MatchService
{
    /// <summary>The golfer a field record plays when its account wears none.</summary>
    public const int FIELD_CHARACTER_ID = StarterAccount.START_CHARACTER;

    /// <summary>The scripted opponent's character: a female one.</summary>
    public const int SCRIPTED_CHARACTER_ID = 2;

    /// <summary>The scripted opponent's costumes, with the slots they dress: her cap and her top.</summary>
    public static readonly (int ID, ECostumeSlot Slot)[] SCRIPTED_COSTUMES = [(1201, ECostumeSlot.Cap), (1202, ECostumeSlot.Top)];

    /// <summary>The scripted opponent's caddie.</summary>
    public const int SCRIPTED_CADDIE_ID = 2;

    private StarterAccount? m_Starter;

    // A player the server keeps no account of (the scripted or a recorded opponent), in the starting equipment; a
    // bare record with its id when the server has no starting account.
    private CFieldPlayerInfo _StarterField(long pid, string nickname) => m_Starter is not { } starter
        ? new CFieldPlayerInfo { PID = pid, Nickname = nickname, CountryCode = SampleCountries.Of(pid, CountryOf?.Invoke()), FacebookID = Hooks.Portraits.Of(pid) }
        : new CFieldPlayerInfo
        {
            PID = pid,
            Nickname = nickname,
            CountryCode = SampleCountries.Of(pid, CountryOf?.Invoke()),
            FacebookID = Hooks.Portraits.Of(pid),
            AttachedClubInfos = [.. starter.Clubs],
            BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = starter.Ball.Amount }],
            AttachedCharacterInfo = _Character(FIELD_CHARACTER_ID),
            AttachedCostumeInfos = [],
            AttachedCaddieInfo = _Caddie(starter.CaddieID),
        };

    /// <summary>The field record a stored player plays with (for records kept outside a match); none without stored accounts or an inventory.</summary>
    public CFieldPlayerInfo? FieldRecordOf(long pid) => _StoredField(pid);

    // Null without stored accounts, or for a player whose inventory was never stored.
    private CFieldPlayerInfo? _StoredField(long pid)
    {
        if (Accounts is not { } accounts || m_Starter is null)
            return null;
        if (pid == SCRIPTED_OPPONENT_PID)
        {
            var rival = _StarterField(pid, "Rival");
            rival.AttachedCharacterInfo = _Character(SCRIPTED_CHARACTER_ID);
            rival.AttachedCaddieInfo = _Caddie(SCRIPTED_CADDIE_ID);
            rival.AttachedCostumeInfos = [.. SCRIPTED_COSTUMES.Select(static c => new CCostumeInfo { CostumeID = c.ID, Slot = c.Slot, IsUnlocked = true })];
            return rival;
        }

        if (accounts.Wallets.InventoryOf(pid, StartCoin, StartCash) is not { } stored)
            return null;
        var worn = accounts.Wardrobe.CharactersOf(pid).FirstOrDefault(static c => c.IsAttached);
        int character = worn?.ID ?? FIELD_CHARACTER_ID;
        return new CFieldPlayerInfo
        {
            PID = pid,
            Nickname = _Nickname(pid),
            CountryCode = CountryOf?.Invoke(),
            Level = stored.Level,
            Trophy = accounts.Stages.StageRecordsOf(pid).Sum(static r => r.Trophy),
            AttachedClubInfos = [.. stored.Clubs.Where(static c => c.Slot != (int)EClubSlot.None)
                .Select(static c => new CClubInfo { ID = c.ID, Slot = (EClubSlot)c.Slot, Level = c.Level, CardAmount = c.CardAmount })],
            BallInfos = [.. stored.Balls.Select(static b => new CBallInfo { ID = b.ID, IsAttached = b.IsAttached, Amount = b.Amount })],
            AttachedCharacterInfo = worn is null ? _Character(character) : new CCharacterInfo { CharID = worn.ID, IsAttached = true, IsUnlocked = worn.IsUnlocked, PieceAmount = worn.PieceAmount },
            // What the other gender's characters wear stays in the account, off the field.
            AttachedCostumeInfos = [.. accounts.Wardrobe.CostumesOf(pid).Where(c => c.IsAttached && c.IsUnlocked && Tables.IsSameGender(character, c.ID)).Select(_WornCostume)],
            // The account keeps no caddies of its own: it plays with the one every account is given.
            AttachedCaddieInfo = _Caddie(m_Starter.CaddieID),
        };
    }

    // None for a caddie id of 0 (a starting set without caddie rows).
    private static CCaddieInfo? _Caddie(int id) => id > 0 ? new CCaddieInfo { CaddieID = id, IsAttached = true } : null;

    private static CCharacterInfo _Character(int id) => new() { CharID = id, IsAttached = true, IsUnlocked = true };

    private static CCostumeInfo _WornCostume(StoredCostume c) =>
        new() { CostumeID = c.ID, Slot = (ECostumeSlot)c.Slot, IsUnlocked = true, PieceAmount = c.PieceAmount };
}
