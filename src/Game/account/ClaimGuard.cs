namespace GolfGame.Game.Account;

/// <summary>
/// Keeps each reward claim to one request: a kind of claim waits for its reply before it goes out again, and a reward
/// the server granted is not asked for again while the session lasts.
/// </summary>
/// <remarks>
/// A claim button can stay on screen after its reward was granted, until the page hears the new state, and a second
/// tap there would otherwise ask the server again and show its refusal over the grant. Main thread only.
/// </remarks>
public sealed class ClaimGuard
{
    // The claim awaiting its reply, by kind; a null key is a claim the session does not remember once granted.
    private readonly Dictionary<string, string?> m_pending = [];
    private readonly HashSet<string> m_granted = [];

    /// <summary>
    /// Starts a claim of <paramref name="kind"/> for the reward <paramref name="key"/>: false, and nothing starts, while
    /// a claim of that kind awaits its reply or when that reward was granted already. A null key starts a claim that
    /// only waits for its reply (a reward whose key may come back, as a quest slot's).
    /// </summary>
    public bool TryBegin(string kind, string? key)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (m_pending.ContainsKey(kind) || (key is not null && m_granted.Contains(_Granted(kind, key))))
            return false;
        m_pending[kind] = key;
        return true;
    }

    /// <summary>The reply to the claim of <paramref name="kind"/> came; a granted reward is remembered.</summary>
    public void End(string kind, bool granted)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (m_pending.Remove(kind, out string? key) && granted && key is not null)
            m_granted.Add(_Granted(kind, key));
    }

    /// <summary>True while a claim of <paramref name="kind"/> awaits its reply.</summary>
    public bool IsPending(string kind) => m_pending.ContainsKey(kind);

    /// <summary>The connection was lost: the replies awaited will not come.</summary>
    public void DropPending() => m_pending.Clear();

    /// <summary>A new session: nothing is awaited or remembered.</summary>
    public void Clear()
    {
        m_pending.Clear();
        m_granted.Clear();
    }

    private static string _Granted(string kind, string key) => kind + "/" + key;
}
