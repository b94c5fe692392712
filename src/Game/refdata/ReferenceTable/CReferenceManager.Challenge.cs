/*
 * Stores the reward, equipment and point rows of the two challenge modes and serves them by int
 * key. Rows arrive as untyped objects through the Regist methods, and the generic tables behind
 * them give them back as typed rows. The key is not the same kind of value throughout: some tables
 * use a row ID, others an equipment type or a map ID, so the number passed to a Find method must
 * match that table's key member.
 */
namespace VORN.ReferenceTable;

// The golden challenge and shoot-out challenge tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// An equipment type can have several rows here, so the lookup gives a list, or null when the
    /// table returns none. Callers need a null check before looping.
    /// </summary>
    public readonly CRefGroupTable<int, CRefGoldenChallengeEquipment> m_DicRefGoldenChallengeEquipment = new(nameof(CRefGoldenChallengeEquipment.EquipmentType));
    public bool RegistRefGoldenChallengeEquipment(List<object>? listObjData) => m_DicRefGoldenChallengeEquipment.Regist(listObjData);
    public List<CRefGoldenChallengeEquipment>? FindRefGoldenChallengeEquipment(int Key) => m_DicRefGoldenChallengeEquipment.Find(Key);
    public IReadOnlyDictionary<int, List<CRefGoldenChallengeEquipment>> GetRefGoldenChallengeEquipments() => m_DicRefGoldenChallengeEquipment.Map;

    /// <summary>
    /// Uses the same EquipmentType key as the equipment table but holds a single row per type. One
    /// type value therefore reaches both the order row and the list of equipment rows.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefGoldenChallengeEquipmentOrder> m_DicRefGoldenChallengeEquipmentOrder = new(nameof(CRefGoldenChallengeEquipmentOrder.EquipmentType));
    public bool RegistRefGoldenChallengeEquipmentOrder(List<object>? listObjData) => m_DicRefGoldenChallengeEquipmentOrder.Regist(listObjData);
    public CRefGoldenChallengeEquipmentOrder? FindRefGoldenChallengeEquipmentOrder(int Key) => m_DicRefGoldenChallengeEquipmentOrder.Find(Key);
    public IReadOnlyDictionary<int, CRefGoldenChallengeEquipmentOrder> GetRefGoldenChallengeEquipmentOrders() => m_DicRefGoldenChallengeEquipmentOrder.Map;

    public readonly CRefUniqueTable<int, CRefGoldenChallengeReward> m_DicRefGoldenChallengeReward = new(nameof(CRefGoldenChallengeReward.ID));
    public bool RegistRefGoldenChallengeReward(List<object>? listObjData) => m_DicRefGoldenChallengeReward.Regist(listObjData);
    public CRefGoldenChallengeReward? FindRefGoldenChallengeReward(int Key) => m_DicRefGoldenChallengeReward.Find(Key);
    public IReadOnlyDictionary<int, CRefGoldenChallengeReward> GetRefGoldenChallengeRewards() => m_DicRefGoldenChallengeReward.Map;

    /// <summary>
    /// Winner rewards have their own ID space. The same number may exist in the other reward tables
    /// and mean an unrelated row, so the choice of Find method matters.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefGoldenChallengeWinnerReward> m_DicRefGoldenChallengeWinnerReward = new(nameof(CRefGoldenChallengeWinnerReward.ID));
    public bool RegistRefGoldenChallengeWinnerReward(List<object>? listObjData) => m_DicRefGoldenChallengeWinnerReward.Regist(listObjData);
    public CRefGoldenChallengeWinnerReward? FindRefGoldenChallengeWinnerReward(int Key) => m_DicRefGoldenChallengeWinnerReward.Find(Key);
    public IReadOnlyDictionary<int, CRefGoldenChallengeWinnerReward> GetRefGoldenChallengeWinnerRewards() => m_DicRefGoldenChallengeWinnerReward.Map;

    public readonly CRefUniqueTable<int, CRefShootoutReward> m_DicRefShootoutReward = new(nameof(CRefShootoutReward.ID));
    public bool RegistRefShootoutReward(List<object>? listObjData) => m_DicRefShootoutReward.Regist(listObjData);
    public CRefShootoutReward? FindRefShootoutReward(int Key) => m_DicRefShootoutReward.Find(Key);
    public IReadOnlyDictionary<int, CRefShootoutReward> GetRefShootoutRewards() => m_DicRefShootoutReward.Map;

    /// <summary>
    /// One row per mapID, so the caller passes the map's id and not a row number.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefShootoutpoint> m_DicRefShootoutpoint = new(nameof(CRefShootoutpoint.mapID));
    public bool RegistRefShootoutpoint(List<object>? listObjData) => m_DicRefShootoutpoint.Regist(listObjData);
    public CRefShootoutpoint? FindRefShootoutpoint(int Key) => m_DicRefShootoutpoint.Find(Key);
    public IReadOnlyDictionary<int, CRefShootoutpoint> GetRefShootoutpoints() => m_DicRefShootoutpoint.Map;
}
