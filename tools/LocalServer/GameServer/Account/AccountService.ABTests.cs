using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Account;

// The A/B groups each account's last login carried, kept in the account database.
public sealed partial class AccountService
{
    /// <summary>The A/B groups (test type to group) of <paramref name="pid"/>'s last login; empty before any.</summary>
    public IReadOnlyDictionary<int, int> ABTestGroupsOf(long pid) => m_Login.Accounts.Logins.ABTestGroupsOf(pid);

    private void _KeepABTestGroups(long pid, Dictionary<int, int>? groups)
    {
        if (pid == 0)
            return;
        var kept = groups is null ? new Dictionary<int, int>() : new Dictionary<int, int>(groups);
        m_Login.Accounts.Logins.StoreABTestGroups(pid, kept);
        if (kept.Count > 0)
            Log?.Invoke($"[Account] {pid} A/B groups {string.Join(",", kept.OrderBy(g => g.Key).Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key}:{g.Value}")))}");
    }
}
