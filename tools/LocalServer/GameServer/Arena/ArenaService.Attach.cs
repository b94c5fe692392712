using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Arena;

// The arena over the account service's players: entries, hearts and records kept beside their accounts, heart prices
// paid from their wallets, the season the sample's when asked for (the shop's offers are set by the assembler).
public sealed partial class ArenaService
{
    /// <summary>Plays the arena over <paramref name="account"/>'s players (the sample season when <paramref name="samples"/> asks for it), kept in <paramref name="accounts"/>, with the tables of <paramref name="refDataFolder"/>.</summary>
    internal void AttachTo(IModeAccounts account, IModeSamples samples, AccountStore accounts, string refDataFolder)
    {
        Clock = account.Clock;
        ArenaTables = ArenaTables.Load(refDataFolder);
        if (samples.SampleArena)
        {
            FirstHearts = SAMPLE_ARENA_HEARTS;
            var now = account.Clock.GetUtcNow().UtcDateTime;
            JoinAtFirstSignIn = samples.SampleArenaEndsIn is not null;
            EndsAfterFirstSignIn = samples.SampleArenaEndsIn;
            Season = samples.SampleArenaEndsIn is { } ending ? ArenaSeason.SampleAt(now) with { EndTime = now + ending } : ArenaSeason.SampleAt(now);
        }
        // Under the arena's lock the wallet, flags and levels are read straight from the store, never through another
        // player's lock: a shop purchase of that player holds it while it waits for the arena's lock.
        var wallet = account.Wallet;
        UseAccounts(accounts, wallet.CoinAndCash, pid => wallet.Currencies(pid).Flag, wallet.TrophiesOf, wallet.MaxUnlockStage);
        NicknameOf = accounts.Names.ShownNicknameOf;
        LevelOf = pid => accounts.Wallets.InventoryOf(pid, 0, 0)?.Level;
        AddFlags = (pid, flags) => accounts.Wallets.AddFlags(pid, flags, wallet.Currencies(pid));
    }
}
