namespace GolfGame.LocalServer.GameServer.Account;

// The sample account's values: a player some way into the game, so that the lobby has something to show (its pushes
// are the start pushes' own).
public sealed partial class AccountService
{
    /// <summary>The sample account's coins.</summary>
    public const long SAMPLE_COIN = 12345;

    /// <summary>The sample account's gold bars.</summary>
    public const long SAMPLE_CASH = 250;

    /// <summary>The sample account's credits.</summary>
    public const long SAMPLE_CREDIT = 40;

    /// <summary>The sample account's level.</summary>
    public const int SAMPLE_LEVEL = 7;

    /// <summary>The trophies its stage records add up to.</summary>
    public const int SAMPLE_TROPHY = 1250;

    /// <summary>The victory-chest slots it may use.</summary>
    public const byte SAMPLE_CHEST_SLOTS = 3;

    /// <summary>The clubhouse it wears.</summary>
    public const int SAMPLE_CLUBHOUSE = 1;

    /// <summary>The caddie it has with it.</summary>
    public const int SAMPLE_CADDIE = 1;

    /// <summary>Its nickname.</summary>
    public const string SAMPLE_NICKNAME = "SampleGolfer";

    /// <summary>Every login is answered with the sample account's values in place of a new player's.</summary>
    public bool SampleAccount { get; set; }
}
