namespace VORN.ReferenceTable;

public sealed partial class CReferenceManager
{
    // Every table the client reads, once. The loader finds a table by its name here; an archive entry of another
    // name is not a table of this client.
    private IRefTable[] _CreateTableList() =>
    [
        // config
        m_DicRefABTestConfig,
        m_DicRefArenaConfig,
        m_DicRefClanConfig,
        m_DicRefCommonConfig,
        m_DicRefCostumeShopConfig,
        m_DicRefEquipConfig,
        m_DicRefEventConfig,
        m_DicRefFTUEConfig,
        m_DicRefGDPRConfig,
        m_DicRefGoldenChallengeConfig,
        m_DicRefKingdomConfig,
        m_DicRefLuckyBoxConfig,
        m_DicRefManageConfig,
        m_DicRefMapConfig,
        m_DicRefMatchingConfig,
        m_DicRefPayBackPackConfig,
        m_DicRefPushConfig,
        m_DicRefQuestConfig,
        m_DicRefQuestPassConfig,
        m_DicRefShootoutConfig,
        m_DicRefShopConfig,
        m_DicRefSocialConfig,
        m_DicRefSponsorConfig,
        m_DicRefSponsorShipConfig,
        m_DicRefTournamentConfig,
        // equipment
        m_DicRefClub,
        m_DicRefClubStatGroup,
        m_DicRefClubLevelUpGroup,
        m_DicRefBall,
        m_DicRefBallGroup,
        m_DicRefEquipSkill,
        // lobby
        m_DicRefLoadingTip,
        m_DicRefLoginPopUp,
        m_DicRefMenuSticker,
        m_DicRefNewsData,
        m_DicRefPlayMenuButtonOrder,
        m_DicRefPushInfo,
        m_DicRefReagreeCountryLink,
        m_DicRefTermsCountryLink,
        m_DicRefReplaysCompatibility,
    ];
}
