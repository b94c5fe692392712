namespace GolfGame.Game.Assets.Web;

/// <summary>
/// Finished downloads kept in memory by lower-cased key. A stored body is an immutable array, so a record that
/// borrowed it keeps a good copy whatever the store later releases; a release drops only the store's reference.
/// </summary>
public sealed class WWWMemory
{
    /// <summary>Lower-cased key to finished record.</summary>
    public Dictionary<string, WWWManager.WWWObject> m_dict = new(StringComparer.Ordinal);

    /// <summary>Stores the record; false when its key is present.</summary>
    public bool AddWWWObject(WWWManager.WWWObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return m_dict.TryAdd(obj.privateKey.ToLowerInvariant(), obj);
    }

    /// <summary>False for an empty key, else whether it is stored.</summary>
    public bool IsExistPrivateKey(string? key) => !string.IsNullOrEmpty(key) && m_dict.ContainsKey(key.ToLowerInvariant());

    /// <summary>The stored record, or null.</summary>
    public WWWManager.WWWObject? GetWWWObjectWithPrivateKey(string? key) =>
        !string.IsNullOrEmpty(key) && m_dict.TryGetValue(key.ToLowerInvariant(), out var obj) ? obj : null;

    /// <summary>Drops a finished entry; false when absent or still downloading.</summary>
    public bool DeleteWWWObject(string? key)
    {
        if (string.IsNullOrEmpty(key) || !m_dict.TryGetValue(key.ToLowerInvariant(), out var obj))
            return false;
        if (obj.www is not { IsDone: true })
            return false;
        obj.Release(false);
        m_dict.Remove(key.ToLowerInvariant());
        return true;
    }

    /// <summary>Drops every finished entry; entries still downloading stay.</summary>
    public bool ClearWWW()
    {
        foreach (var key in m_dict.Where(pair => pair.Value.www is { IsDone: true }).Select(pair => pair.Key).ToList())
            DeleteWWWObject(key);
        return true;
    }
}
