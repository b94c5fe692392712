namespace GolfGame.Game.Equipment;

// The registry of live records. Entries are weak references, pruned on the main thread by the operations below;
// there is no finalizer, because one would run on the finalizer thread and race the main thread's edits.
public partial class BaseEquipment
{
    private static readonly List<WeakReference<BaseEquipment>> m_listAllEquip = [];

    // Records are built on the main thread; the lock only keeps several hosts in one process (tests) from
    // corrupting the shared list.
    private static readonly object s_registryGate = new();

    // Dead entries are pruned when the registry has doubled since the last prune, so that records built and
    // dropped by screens never pile up between reloads.
    private static int s_pruneThreshold = 64;

    /// <summary>The number of registry entries, dead ones included until the next prune.</summary>
    public static int RegisteredCount
    {
        get
        {
            lock (s_registryGate)
                return m_listAllEquip.Count;
        }
    }

    /// <summary>Re-reads the reference rows of every live record, in registration order; called after the reference data was reloaded.</summary>
    public static void RefreshEquipmentData()
    {
        RemoveWeakReference(null);
        foreach (var record in LiveRecords())
            record.RefreshRefData();
    }

    /// <summary>Empties the registry; called when the request hub is torn down at application end.</summary>
    public static void ClearWeakReference()
    {
        lock (s_registryGate)
            m_listAllEquip.Clear();
    }

    /// <summary>Removes the entries of released records and, when given, the entry of <paramref name="target"/>.</summary>
    public static void RemoveWeakReference(BaseEquipment? target)
    {
        lock (s_registryGate)
        {
            for (int i = m_listAllEquip.Count - 1; i >= 0; i--)
            {
                if (!m_listAllEquip[i].TryGetTarget(out var record) || (target is not null && ReferenceEquals(record, target)))
                    m_listAllEquip.RemoveAt(i);
            }
            s_pruneThreshold = Math.Max(64, m_listAllEquip.Count * 2);
        }
    }

    private static List<BaseEquipment> LiveRecords()
    {
        lock (s_registryGate)
        {
            var live = new List<BaseEquipment>(m_listAllEquip.Count);
            foreach (var entry in m_listAllEquip)
            {
                if (entry.TryGetTarget(out var record))
                    live.Add(record);
            }
            return live;
        }
    }

    private static void Register(BaseEquipment record)
    {
        bool prune;
        lock (s_registryGate)
        {
            m_listAllEquip.Add(new WeakReference<BaseEquipment>(record));
            prune = m_listAllEquip.Count >= s_pruneThreshold;
        }
        if (prune)
            RemoveWeakReference(null);
    }
}
