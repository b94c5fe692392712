using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

// The registry of live records, one per engine host. Entries are weak references, pruned on the main thread by the
// operations below; there is no finalizer, because one would run on the finalizer thread and race the main thread's edits.
public partial class BaseEquipment
{
    /// <summary>The number of registry entries of this host, dead ones included until the next prune.</summary>
    public static int RegisteredCount => Registry.Count;

    /// <summary>Re-reads the reference rows of every live record of this host, in registration order; called after the reference data was reloaded.</summary>
    public static void RefreshEquipmentData()
    {
        RemoveWeakReference(null);
        foreach (var record in Registry.LiveRecords())
            record.RefreshRefData();
    }

    /// <summary>Empties this host's registry; called when the request hub is torn down at application end.</summary>
    public static void ClearWeakReference() => Registry.Clear();

    /// <summary>Removes the entries of released records and, when given, the entry of <paramref name="target"/>.</summary>
    public static void RemoveWeakReference(BaseEquipment? target) => Registry.Remove(target);

    private static void Register(BaseEquipment record) => Registry.Add(record);

    // Each engine host keeps its own records, so a reload of one client's tables never re-binds another's.
    private static RecordRegistry Registry => GameServices.Get<RecordRegistry>();

    private sealed class RecordRegistry
    {
        private readonly List<WeakReference<BaseEquipment>> m_listAllEquip = [];

        // Dead entries are pruned when the registry has doubled since the last prune, so that records built and
        // dropped by screens never pile up between reloads.
        private int m_pruneThreshold = 64;

        public int Count => m_listAllEquip.Count;

        public void Clear() => m_listAllEquip.Clear();

        public void Remove(BaseEquipment? target)
        {
            for (int i = m_listAllEquip.Count - 1; i >= 0; i--)
            {
                if (!m_listAllEquip[i].TryGetTarget(out var record) || (target is not null && ReferenceEquals(record, target)))
                    m_listAllEquip.RemoveAt(i);
            }
            m_pruneThreshold = Math.Max(64, m_listAllEquip.Count * 2);
        }

        public List<BaseEquipment> LiveRecords()
        {
            var live = new List<BaseEquipment>(m_listAllEquip.Count);
            foreach (var entry in m_listAllEquip)
            {
                if (entry.TryGetTarget(out var record))
                    live.Add(record);
            }
            return live;
        }

        public void Add(BaseEquipment record)
        {
            m_listAllEquip.Add(new WeakReference<BaseEquipment>(record));
            if (m_listAllEquip.Count >= m_pruneThreshold)
                Remove(null);
        }
    }
}
