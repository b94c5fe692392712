using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Locker;

// What the golfer wears, kept with the account's characters and costumes: a player who wears no character yet is
// given the first one, owned and worn, before its characters are pushed, so that a new player's golfer has a face.
// The sample account's wardrobe is seeded once, so that what the player changes afterwards stays.
public sealed partial class LockerService
{
    /// <summary>The character a new player owns and wears.</summary>
    public const int START_CHARACTER = StarterAccount.START_CHARACTER;

    /// <summary>The sample account's second character, of the other gender, owned and not worn.</summary>
    public const int SAMPLE_FEMALE_CHARACTER = 2;

    /// <summary>The sample account's worn costumes: the first set's cap, top and pants.</summary>
    public static readonly int[] SAMPLE_WORN_COSTUMES = [1101, 1102, 1103];

    /// <summary>
    /// The female character's cap and emote, owned and worn when she is. The emote is hers so that the male emote of
    /// the sample's emote-subscription gift stays one the account lacks.
    /// </summary>
    public static readonly int[] SAMPLE_FEMALE_COSTUMES = [1201, 1207];

    /// <summary>The sample account's shoes, collected to <see cref="SAMPLE_SHOES_PIECES"/> pieces.</summary>
    public const int SAMPLE_SHOES = 1104;

    /// <summary>The pieces of the sample account's shoes, short of complete.</summary>
    public const int SAMPLE_SHOES_PIECES = 3;

    // Only an account that wears no character is given one: what it chose stays.
    public void SeedStartCharacter(long pid)
    {
        var accounts = Store;
        if (accounts.Wardrobe.CharactersOf(pid).Any(static c => c.IsAttached))
            return;
        var held = accounts.Wardrobe.CharactersOf(pid).FirstOrDefault(static c => c.ID == START_CHARACTER);
        accounts.Wardrobe.StoreWardrobe(pid, [new StoredCharacter(START_CHARACTER, held?.PieceAmount ?? 0, true, true)], []);
    }

    public void SeedSampleWardrobe(long pid)
    {
        var tables = Account.RandomBoxTables;
        var costumes = new List<StoredCostume>();
        foreach (int id in SAMPLE_WORN_COSTUMES.Concat(SAMPLE_FEMALE_COSTUMES))
        {
            if (tables.Costume(id) is { } row)
                costumes.Add(new StoredCostume(id, row.Slot, row.PiecesRequired, true, true));
        }
        if (tables.Costume(SAMPLE_SHOES) is { } shoes)
            costumes.Add(new StoredCostume(SAMPLE_SHOES, shoes.Slot, Math.Min(SAMPLE_SHOES_PIECES, shoes.PiecesRequired), false));
        Store.Wardrobe.SeedCharacters(pid,
        [
            new StoredCharacter(START_CHARACTER, 0, true, true),
            new StoredCharacter(SAMPLE_FEMALE_CHARACTER, 0, true, false),
        ], costumes);
    }
}
