using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Typed getters of the configuration tables. A missing key, or a value that does not convert, gives the type's
// default, so every reader has a value before the tables are loaded.
public sealed partial class DataManager
{
    public T? GetArenaConfig<T>(string key) => ToType<T>(m_RefManager.FindRefArenaConfig(key)?.Value);
    public T? GetChallengeConfig<T>(string key) => ToType<T>(m_RefManager.FindRefShootoutConfig(key)?.value);
    public T? GetClanConfig<T>(string key) => ToType<T>(m_RefManager.FindRefClanConfig(key)?.Value);
    public T? GetClubConfig<T>(string key) => ToType<T>(m_RefManager.FindRefEquipConfig(key)?.value);
    public T? GetCommonConfig<T>(string key) => ToType<T>(m_RefManager.FindRefCommonConfig(key)?.value);
    public T? GetCostumeShopConfig<T>(string key) => ToType<T>(m_RefManager.FindRefCostumeShopConfig(key)?.value);
    public T? GetEquipConfig<T>(string key) => ToType<T>(m_RefManager.FindRefEquipConfig(key)?.value);
    public T? GetEventConfig<T>(string key) => ToType<T>(m_RefManager.FindRefEventConfig(key)?.value);
    public T? GetGDPRConfig<T>(string key) => ToType<T>(m_RefManager.FindRefGDPRConfig(key)?.value);
    public T? GetGoldenChallengeConfig<T>(string key) => ToType<T>(m_RefManager.FindRefGoldenChallengeConfig(key)?.value);
    public T? GetKingdomConfig<T>(string key) => ToType<T>(m_RefManager.FindRefKingdomConfig(key)?.Value);
    public T? GetLuckyBoxConfig<T>(string key) => ToType<T>(m_RefManager.FindRefLuckyBoxConfig(key)?.value);
    public T? GetManageConfig<T>(string key) => ToType<T>(m_RefManager.FindRefManageConfig(key)?.value);
    public T? GetMatchingConfig<T>(string key) => ToType<T>(m_RefManager.FindRefMatchingConfig(key)?.value);
    public T? GetPushConfig<T>(string key) => ToType<T>(m_RefManager.FindRefPushConfig(key)?.value);
    public T? GetQuestConfig<T>(string key) => ToType<T>(m_RefManager.FindRefQuestConfig(key)?.value);
    public T? GetQuestPassConfig<T>(string key) => ToType<T>(m_RefManager.FindRefQuestPassConfig(key)?.value);
    public T? GetShopConfig<T>(string key) => ToType<T>(m_RefManager.FindRefShopConfig(key)?.value);
    public T? GetSocialConfig<T>(string key) => ToType<T>(m_RefManager.FindRefSocialConfig(key)?.value);
    public T? GetSponsorConfig<T>(string key) => ToType<T>(m_RefManager.FindRefSponsorConfig(key)?.value);
    public T? GetSponsorShipConfig<T>(string key) => ToType<T>(m_RefManager.FindRefSponsorShipConfig(key)?.value);
    public T? GetTournamentConfig<T>(string key) => ToType<T>(m_RefManager.FindRefTournamentConfig(key)?.Value);
    public T? GetTutorialConfig<T>(string key) => ToType<T>(m_RefManager.FindRefFTUEConfig(key)?.value);

    /// <summary>
    /// Converts <paramref name="value"/> to <typeparamref name="T"/> in the invariant culture: int and byte take an
    /// optional sign and surrounding white space and must fit; float takes "." as decimal point, an exponent and ","
    /// as a group separator; string is unchanged. Anything that does not convert, or another type, gives the default.
    /// </summary>
    public static T? ToType<T>(string? value)
    {
        if (value is null)
            return default;
        if (typeof(T) == typeof(string))
            return (T)(object)value;
        if (typeof(T) == typeof(int))
            return CRefCellConverter.TryInt(value, out int i) ? (T)(object)i : default;
        if (typeof(T) == typeof(float))
            return CRefCellConverter.TryFloat(value, out float f) ? (T)(object)f : default;
        if (typeof(T) == typeof(byte))
            return CRefCellConverter.TryByte(value, out byte b) ? (T)(object)b : default;
        return default;
    }
}
