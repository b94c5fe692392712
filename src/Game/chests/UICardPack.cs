using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// The card pack of the chest opening: the chest's pack picture, the cards left, and the face of the card just
/// drawn. Filling a face also decides whether the card is new to the player, which makes the opening pause on it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class UICardPack : SceneBehaviourObject
{
    /// <summary>The pack's upper picture.</summary>
    public UITexture? m_texCardPack;

    /// <summary>The pack's lower picture.</summary>
    public UITexture? m_texCardPackDown;

    /// <summary>The cards left.</summary>
    public UILabel? m_lableCardNum;

    /// <summary>The back of the next card, shown while more follow.</summary>
    public SceneObject? m_CardBackNext;

    /// <summary>The current card's picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The current card's name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>The current card's kind (clubs only).</summary>
    public UILabel? m_labelItemType;

    /// <summary>The current card's quantity.</summary>
    public UILabel? m_labelQuantity;

    /// <summary>The new mark.</summary>
    public SceneObject? m_objNewNoti;

    /// <summary>The club level widget.</summary>
    public UISlotClubLevelObject? m_ClubLevelInfo;

    /// <summary>The grade effect.</summary>
    public UIOpenCardGradeObject? m_GradeEffect;

    /// <summary>The card frame with the grade name.</summary>
    public UIEquipGradeObject? m_GradeCardFront;

    /// <summary>The grade icon.</summary>
    public UIEquipGradeObject? m_GradeIcon;

    /// <summary>The card-piece badge.</summary>
    public UIEquipGradeObject? m_GradeCardPiece;

    /// <summary>The club stat block.</summary>
    public SceneObject? m_objEquipStat;

    /// <summary>The club stat bars.</summary>
    public List<UIClubStatObject?> m_listClubStats = [];

    /// <summary>The skill widgets.</summary>
    public List<UISkillInfo?> m_listSkillInfos = [];

    /// <summary>The sponsorship stat block.</summary>
    public SceneObject? m_objSponsorShipStat;

    /// <summary>The sponsorship stat labels, one per stat.</summary>
    public List<UILabel?> m_listSponsorShipStat = [];

    private readonly List<CRefEquipSkill> m_skills = [];
    private readonly List<ValidSkillData> m_validSkills = [];

    /// <summary>Shows the pack of <paramref name="chest"/> with all <paramref name="cardCount"/> cards still in it and asks for its picture.</summary>
    public void SetCardPackInfo(CRefChest? chest, int cardCount)
    {
        if (chest is null)
            return;
        SetCardCount(0, cardCount);
        RewardManager.Instance.GetRewardIcon(EItemType.Chest, chest.chestID, chest.chestIconID, OnCompletePackTexture, true);
    }

    /// <summary>Puts a delivered pack picture on both pack pictures.</summary>
    public void OnCompletePackTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not TextureRef picture)
            return;
        SafeUtility.SafeSetData(m_texCardPack, picture);
        SafeUtility.SafeSetData(m_texCardPackDown, picture);
    }

    /// <summary>Counts down the cards left: <paramref name="total"/> less <paramref name="drawn"/>, of <paramref name="total"/>.</summary>
    public void SetCardCount(int drawn, int total) =>
        SafeUtility.SafeSetData(m_lableCardNum, Utility.SafeStringFormat("{0} [ff861a]/ {1}[-]", total - drawn, total));

    /// <summary>Fills the face for card <paramref name="current"/> of <paramref name="total"/>; answers whether it is new to the player.</summary>
    public bool SetCurrCardInfo(CRewardInfo? reward, int current, int total)
    {
        if (reward is null)
            return false;
        SafeUtility.SafeSetActive(m_objNewNoti, false);
        SetCardCount(current, total);
        return _FillFace(reward);
    }

    /// <summary>Puts <paramref name="picture"/> on the card when it is not there already.</summary>
    public void SetCurrCardTexture(TextureRef? picture)
    {
        if (m_texItem.IsAlive() && !ReferenceEquals(m_texItem.MainTexture, picture))
            m_texItem.MainTexture = picture;
    }

    /// <summary>Shows or hides the next card's back.</summary>
    public void SetVisibleCardNext(bool visible) => SafeUtility.SafeSetActive(m_CardBackNext, visible);

    /// <summary>The grade on the face: the effect, the frame's label, the icon, and the card-piece badge.</summary>
    public void SetGradeInfo(int grade, bool isGradeIcon, bool isClub, bool isCurrency)
    {
        if (m_GradeEffect.IsAlive())
        {
            if (isCurrency)
                m_GradeEffect.SetCurrency();
            else
                m_GradeEffect.SetGrade(grade);
        }
        m_GradeCardFront?.SetGrade(grade, isGradeIcon ? UIUtility.GetGradeName(grade) : string.Empty, true);
        SafeUtility.SafeSetActive(m_GradeIcon?.SceneObject, isGradeIcon);
        if (isGradeIcon)
            m_GradeIcon?.SetGrade(grade);
        SafeUtility.SafeSetActive(m_GradeCardPiece?.SceneObject, isClub);
        if (isClub)
            m_GradeCardPiece?.SetGrade(grade);
    }

    private void _SetTexts(string name, string quantity, string? kind)
    {
        SafeUtility.SafeSetData(m_labelItemName, name);
        SafeUtility.SafeSetData(m_labelQuantity, quantity);
        SafeUtility.SafeSetActive(m_labelItemType?.SceneObject, kind is not null);
        if (kind is not null)
            SafeUtility.SafeSetData(m_labelItemType, kind);
    }

    private static string _Times(long amount) => Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(amount));

    private void _SetNew(bool isNew) => SafeUtility.SafeSetActive(m_objNewNoti, isNew);
}
