/*
 * Stores the configuration rows of the game's subsystems, one table per subsystem, and looks them
 * up by key. All but one of the tables use a string key, normally the name of the setting. The
 * Regist methods fill a table from untyped rows, and the Find methods return the whole row or
 * null, so turning a row into a usable value is the caller's work. The tables are independent: a
 * name missing from one is not searched for in another. Registration has to come before the
 * configuration is read, or the lookups have no rows to find.
 */
namespace VORN.ReferenceTable;

// The configuration tables, read through the typed getters of DataManager.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The exception among the configuration tables: its key is an int ID, so a setting name cannot
    /// be used to look up a row.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefABTestConfig> m_DicRefABTestConfig = new(nameof(CRefABTestConfig.ID));
    public bool RegistRefABTestConfig(List<object>? listObjData) => m_DicRefABTestConfig.Regist(listObjData);
    public CRefABTestConfig? FindRefABTestConfig(int Key) => m_DicRefABTestConfig.Find(Key);
    public IReadOnlyDictionary<int, CRefABTestConfig> GetRefABTestConfigs() => m_DicRefABTestConfig.Map;

    /// <summary>
    /// The table receives its key member as a string. Writing it with nameof lets the compiler
    /// reject a misspelled or removed member, where a plain literal would fail only at run time.
    /// The capital N in Name matters, since other row types spell it name.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefArenaConfig> m_DicRefArenaConfig = new(nameof(CRefArenaConfig.Name));
    /// <summary>
    /// Returns the table's own result without logging or throwing here, so a caller that ignores
    /// the bool will not learn from this method that registration failed.
    /// </summary>
    public bool RegistRefArenaConfig(List<object>? listObjData) => m_DicRefArenaConfig.Regist(listObjData);
    /// <summary>
    /// Key is declared non-nullable, but that is only a compile-time check. A null that gets past
    /// it is handed straight to the table.
    /// </summary>
    public CRefArenaConfig? FindRefArenaConfig(string Key) => m_DicRefArenaConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefArenaConfig> GetRefArenaConfigs() => m_DicRefArenaConfig.Map;

    /// <summary>
    /// This row type calls its key member ConfigName, as the tournament configuration does. Copying
    /// the declaration of a neighbouring table without changing the member would not compile unless
    /// the row also had a name member.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefClanConfig> m_DicRefClanConfig = new(nameof(CRefClanConfig.ConfigName));
    public bool RegistRefClanConfig(List<object>? listObjData) => m_DicRefClanConfig.Regist(listObjData);
    public CRefClanConfig? FindRefClanConfig(string Key) => m_DicRefClanConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefClanConfig> GetRefClanConfigs() => m_DicRefClanConfig.Map;

    /// <summary>
    /// The field is readonly, so the table object stays the same for the life of this manager. New
    /// data has to go in through Regist, and code that keeps a reference to the table keeps seeing
    /// the one the lookups use.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefCommonConfig> m_DicRefCommonConfig = new(nameof(CRefCommonConfig.name));
    public bool RegistRefCommonConfig(List<object>? listObjData) => m_DicRefCommonConfig.Regist(listObjData);
    public CRefCommonConfig? FindRefCommonConfig(string Key) => m_DicRefCommonConfig.Find(Key);
    /// <summary>
    /// Gives access to all rows at once, for callers that need to walk the settings rather than ask
    /// for a known name. The interface offers no way to add or remove entries.
    /// </summary>
    public IReadOnlyDictionary<string, CRefCommonConfig> GetRefCommonConfigs() => m_DicRefCommonConfig.Map;

    /// <summary>
    /// Kept apart from the general shop configuration. A costume shop setting must be looked up
    /// here, even if the other table has a row with the same name.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefCostumeShopConfig> m_DicRefCostumeShopConfig = new(nameof(CRefCostumeShopConfig.name));
    public bool RegistRefCostumeShopConfig(List<object>? listObjData) => m_DicRefCostumeShopConfig.Regist(listObjData);
    public CRefCostumeShopConfig? FindRefCostumeShopConfig(string Key) => m_DicRefCostumeShopConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefCostumeShopConfig> GetRefCostumeShopConfigs() => m_DicRefCostumeShopConfig.Map;

    public readonly CRefUniqueTable<string, CRefEquipConfig> m_DicRefEquipConfig = new(nameof(CRefEquipConfig.name));
    public bool RegistRefEquipConfig(List<object>? listObjData) => m_DicRefEquipConfig.Regist(listObjData);
    public CRefEquipConfig? FindRefEquipConfig(string Key) => m_DicRefEquipConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefEquipConfig> GetRefEquipConfigs() => m_DicRefEquipConfig.Map;

    /// <summary>
    /// With a setting named "A" in this table and another "A" in the push table, each Find method
    /// returns its own row, because no state is shared between them.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefEventConfig> m_DicRefEventConfig = new(nameof(CRefEventConfig.name));
    public bool RegistRefEventConfig(List<object>? listObjData) => m_DicRefEventConfig.Regist(listObjData);
    public CRefEventConfig? FindRefEventConfig(string Key) => m_DicRefEventConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefEventConfig> GetRefEventConfigs() => m_DicRefEventConfig.Map;

    public readonly CRefUniqueTable<string, CRefFTUEConfig> m_DicRefFTUEConfig = new(nameof(CRefFTUEConfig.name));
    public bool RegistRefFTUEConfig(List<object>? listObjData) => m_DicRefFTUEConfig.Regist(listObjData);
    /// <summary>
    /// A null result means that the table gave no row for the name. The caller has to supply a
    /// default, since none is chosen here.
    /// </summary>
    public CRefFTUEConfig? FindRefFTUEConfig(string Key) => m_DicRefFTUEConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefFTUEConfig> GetRefFTUEConfigs() => m_DicRefFTUEConfig.Map;

    public readonly CRefUniqueTable<string, CRefGDPRConfig> m_DicRefGDPRConfig = new(nameof(CRefGDPRConfig.name));
    public bool RegistRefGDPRConfig(List<object>? listObjData) => m_DicRefGDPRConfig.Regist(listObjData);
    public CRefGDPRConfig? FindRefGDPRConfig(string Key) => m_DicRefGDPRConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefGDPRConfig> GetRefGDPRConfigs() => m_DicRefGDPRConfig.Map;

    /// <summary>
    /// Holds only named settings of the golden challenge. Its rewards and equipment are in other
    /// tables with int keys.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefGoldenChallengeConfig> m_DicRefGoldenChallengeConfig = new(nameof(CRefGoldenChallengeConfig.name));
    public bool RegistRefGoldenChallengeConfig(List<object>? listObjData) => m_DicRefGoldenChallengeConfig.Regist(listObjData);
    public CRefGoldenChallengeConfig? FindRefGoldenChallengeConfig(string Key) => m_DicRefGoldenChallengeConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefGoldenChallengeConfig> GetRefGoldenChallengeConfigs() => m_DicRefGoldenChallengeConfig.Map;

    /// <summary>
    /// Keyed by Name with a capital letter, like the arena configuration. C# member names are
    /// case-sensitive, so the two spellings are not interchangeable inside nameof.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefKingdomConfig> m_DicRefKingdomConfig = new(nameof(CRefKingdomConfig.Name));
    public bool RegistRefKingdomConfig(List<object>? listObjData) => m_DicRefKingdomConfig.Regist(listObjData);
    public CRefKingdomConfig? FindRefKingdomConfig(string Key) => m_DicRefKingdomConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefKingdomConfig> GetRefKingdomConfigs() => m_DicRefKingdomConfig.Map;

    public readonly CRefUniqueTable<string, CRefLuckyBoxConfig> m_DicRefLuckyBoxConfig = new(nameof(CRefLuckyBoxConfig.name));
    public bool RegistRefLuckyBoxConfig(List<object>? listObjData) => m_DicRefLuckyBoxConfig.Regist(listObjData);
    public CRefLuckyBoxConfig? FindRefLuckyBoxConfig(string Key) => m_DicRefLuckyBoxConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefLuckyBoxConfig> GetRefLuckyBoxConfigs() => m_DicRefLuckyBoxConfig.Map;

    public readonly CRefUniqueTable<string, CRefManageConfig> m_DicRefManageConfig = new(nameof(CRefManageConfig.name));
    public bool RegistRefManageConfig(List<object>? listObjData) => m_DicRefManageConfig.Regist(listObjData);
    public CRefManageConfig? FindRefManageConfig(string Key) => m_DicRefManageConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefManageConfig> GetRefManageConfigs() => m_DicRefManageConfig.Map;

    /// <summary>
    /// The key member is called ID but is a string, unlike the int ID of the A/B test table. A
    /// numeric map id would have to be converted to the text form the rows use before a lookup.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefMapConfig> m_DicRefMapConfig = new(nameof(CRefMapConfig.ID));
    public bool RegistRefMapConfig(List<object>? listObjData) => m_DicRefMapConfig.Regist(listObjData);
    public CRefMapConfig? FindRefMapConfig(string Key) => m_DicRefMapConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefMapConfig> GetRefMapConfigs() => m_DicRefMapConfig.Map;

    public readonly CRefUniqueTable<string, CRefMatchingConfig> m_DicRefMatchingConfig = new(nameof(CRefMatchingConfig.name));
    public bool RegistRefMatchingConfig(List<object>? listObjData) => m_DicRefMatchingConfig.Regist(listObjData);
    public CRefMatchingConfig? FindRefMatchingConfig(string Key) => m_DicRefMatchingConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefMatchingConfig> GetRefMatchingConfigs() => m_DicRefMatchingConfig.Map;

    /// <summary>
    /// Adding a configuration table means repeating this pattern: a field with the right key type
    /// and key member, then a registration, a lookup and a map method that all use that same field.
    /// Pointing one of them at another table's field is easy to miss when the row types are alike,
    /// though differing row types make the compiler refuse it for lookups and maps.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefPayBackPackConfig> m_DicRefPayBackPackConfig = new(nameof(CRefPayBackPackConfig.name));
    public bool RegistRefPayBackPackConfig(List<object>? listObjData) => m_DicRefPayBackPackConfig.Regist(listObjData);
    public CRefPayBackPackConfig? FindRefPayBackPackConfig(string Key) => m_DicRefPayBackPackConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefPayBackPackConfig> GetRefPayBackPackConfigs() => m_DicRefPayBackPackConfig.Map;

    public readonly CRefUniqueTable<string, CRefPushConfig> m_DicRefPushConfig = new(nameof(CRefPushConfig.name));
    /// <summary>
    /// The parameter is a list of plain objects, so the compiler cannot tell whether it holds push
    /// rows. Passing the rows of another table compiles just as well, which makes the pairing of
    /// list and method the caller's duty.
    /// </summary>
    public bool RegistRefPushConfig(List<object>? listObjData) => m_DicRefPushConfig.Regist(listObjData);
    public CRefPushConfig? FindRefPushConfig(string Key) => m_DicRefPushConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefPushConfig> GetRefPushConfigs() => m_DicRefPushConfig.Map;

    public readonly CRefUniqueTable<string, CRefQuestConfig> m_DicRefQuestConfig = new(nameof(CRefQuestConfig.name));
    public bool RegistRefQuestConfig(List<object>? listObjData) => m_DicRefQuestConfig.Regist(listObjData);
    public CRefQuestConfig? FindRefQuestConfig(string Key) => m_DicRefQuestConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefQuestConfig> GetRefQuestConfigs() => m_DicRefQuestConfig.Map;

    /// <summary>
    /// Separate from the quest configuration despite the similar name. The differing row types help
    /// here: assigning the result of the wrong lookup to a typed variable does not compile.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefQuestPassConfig> m_DicRefQuestPassConfig = new(nameof(CRefQuestPassConfig.name));
    public bool RegistRefQuestPassConfig(List<object>? listObjData) => m_DicRefQuestPassConfig.Regist(listObjData);
    public CRefQuestPassConfig? FindRefQuestPassConfig(string Key) => m_DicRefQuestPassConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefQuestPassConfig> GetRefQuestPassConfigs() => m_DicRefQuestPassConfig.Map;

    public readonly CRefUniqueTable<string, CRefShootoutConfig> m_DicRefShootoutConfig = new(nameof(CRefShootoutConfig.name));
    public bool RegistRefShootoutConfig(List<object>? listObjData) => m_DicRefShootoutConfig.Regist(listObjData);
    public CRefShootoutConfig? FindRefShootoutConfig(string Key) => m_DicRefShootoutConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefShootoutConfig> GetRefShootoutConfigs() => m_DicRefShootoutConfig.Map;

    public readonly CRefUniqueTable<string, CRefShopConfig> m_DicRefShopConfig = new(nameof(CRefShopConfig.name));
    public bool RegistRefShopConfig(List<object>? listObjData) => m_DicRefShopConfig.Regist(listObjData);
    public CRefShopConfig? FindRefShopConfig(string Key) => m_DicRefShopConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefShopConfig> GetRefShopConfigs() => m_DicRefShopConfig.Map;

    public readonly CRefUniqueTable<string, CRefSocialConfig> m_DicRefSocialConfig = new(nameof(CRefSocialConfig.name));
    public bool RegistRefSocialConfig(List<object>? listObjData) => m_DicRefSocialConfig.Regist(listObjData);
    public CRefSocialConfig? FindRefSocialConfig(string Key) => m_DicRefSocialConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefSocialConfig> GetRefSocialConfigs() => m_DicRefSocialConfig.Map;

    /// <summary>
    /// Easily confused with the sponsorship table that follows. Both take a string name, so only
    /// the method chosen decides which set of settings is searched.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefSponsorConfig> m_DicRefSponsorConfig = new(nameof(CRefSponsorConfig.name));
    public bool RegistRefSponsorConfig(List<object>? listObjData) => m_DicRefSponsorConfig.Regist(listObjData);
    public CRefSponsorConfig? FindRefSponsorConfig(string Key) => m_DicRefSponsorConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefSponsorConfig> GetRefSponsorConfigs() => m_DicRefSponsorConfig.Map;

    public readonly CRefUniqueTable<string, CRefSponsorShipConfig> m_DicRefSponsorShipConfig = new(nameof(CRefSponsorShipConfig.name));
    public bool RegistRefSponsorShipConfig(List<object>? listObjData) => m_DicRefSponsorShipConfig.Regist(listObjData);
    public CRefSponsorShipConfig? FindRefSponsorShipConfig(string Key) => m_DicRefSponsorShipConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefSponsorShipConfig> GetRefSponsorShipConfigs() => m_DicRefSponsorShipConfig.Map;

    /// <summary>
    /// Uses ConfigName as its key member, so this declaration has to keep that spelling if the row
    /// type is changed.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefTournamentConfig> m_DicRefTournamentConfig = new(nameof(CRefTournamentConfig.ConfigName));
    public bool RegistRefTournamentConfig(List<object>? listObjData) => m_DicRefTournamentConfig.Regist(listObjData);
    public CRefTournamentConfig? FindRefTournamentConfig(string Key) => m_DicRefTournamentConfig.Find(Key);
    public IReadOnlyDictionary<string, CRefTournamentConfig> GetRefTournamentConfigs() => m_DicRefTournamentConfig.Map;
}
