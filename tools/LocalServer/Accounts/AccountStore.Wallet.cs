namespace GolfGame.LocalServer.Accounts;

// The wallet and inventory as the account's callers have always read them; the rows are the wallet store's.
public sealed partial class AccountStore
{
    /// <inheritdoc cref="WalletStore.WalletOf"/>
    public (long Coin, long Cash) WalletOf(long pid, long startCoin, long startCash) => Wallets.WalletOf(pid, startCoin, startCash);

    /// <inheritdoc cref="WalletStore.AddCoin"/>
    public (long Coin, long Cash) AddCoin(long pid, long delta, long startCoin, long startCash) => Wallets.AddCoin(pid, delta, startCoin, startCash);

    /// <inheritdoc cref="WalletStore.AddCash"/>
    public (long Coin, long Cash) AddCash(long pid, long delta, long startCoin, long startCash) => Wallets.AddCash(pid, delta, startCoin, startCash);

    /// <inheritdoc cref="WalletStore.CurrenciesOf"/>
    public (long Credit, long Flag) CurrenciesOf(long pid, long startCredit, long startFlag) => Wallets.CurrenciesOf(pid, startCredit, startFlag);

    /// <inheritdoc cref="WalletStore.AddCredit"/>
    public long AddCredit(long pid, long delta, (long Credit, long Flag) start) => Wallets.AddCredit(pid, delta, start);

    /// <inheritdoc cref="WalletStore.AddFlags"/>
    public long AddFlags(long pid, long delta, (long Credit, long Flag) start) => Wallets.AddFlags(pid, delta, start);

    /// <inheritdoc cref="WalletStore.InventoryOf"/>
    public StoredInventory? InventoryOf(long pid, long startCoin, long startCash) => Wallets.InventoryOf(pid, startCoin, startCash);

    /// <inheritdoc cref="WalletStore.StoreInventory"/>
    public void StoreInventory(long pid, StoredInventory inventory) => Wallets.StoreInventory(pid, inventory);

    /// <inheritdoc cref="WalletStore.EnsureWallet"/>
    public void EnsureWallet(long pid, long coin, long cash) => Wallets.EnsureWallet(pid, coin, cash);

    /// <inheritdoc cref="WalletStore.CashSpentOf(long)"/>
    public long CashSpentOf(long pid) => Wallets.CashSpentOf(pid);
}
