using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// A card of the random-box opening: the pack (the box picture, the cards left and the face of the card being
/// revealed) or the substitute card of a duplicate. Filling a face also decides whether the card is new to the
/// player, which makes the opening give it its whole pause.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class UIRandomCardPack : SceneBehaviourObject
{
    /// <summary>The index, in the opening's card list, of the card shown.</summary>
    public int cardPackIndex;

    /// <summary>The box picture on the pack's upper half.</summary>
    public UITexture? m_texCardPack;

    /// <summary>The box picture on the pack's lower half.</summary>
    public UITexture? m_texCardPackDown;

    /// <summary>The cards left.</summary>
    public UILabel? m_lableCardNum;

    /// <summary>The back of the next card, shown while more cards follow.</summary>
    public SceneObject? m_CardBackNext;

    /// <summary>The reward's picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The reward's name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>The reward's amount.</summary>
    public UILabel? m_labelQuantity;

    /// <summary>The new mark.</summary>
    public SceneObject? m_objNewNoti;

    /// <summary>The grade or currency effect.</summary>
    public UIOpenCardGradeObject? m_GradeEffect;

    /// <summary>The card frame by grade, with the grade name.</summary>
    public UIEquipGradeObject? m_GradeCardFront;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_GradeIcon;

    /// <summary>The piece badge.</summary>
    public UIEquipGradeObject? m_GradeCardPiece;

    /// <summary>The skill cards.</summary>
    public List<UISkillInfo?> m_listSkillInfos = [];

    private readonly List<CRefEquipSkill> m_skills = [];
    private readonly List<ValidSkillData> m_validSkills = [];

    private ClipPlayer? Player => _animation as ClipPlayer;

    /// <summary>The card's own reveal clip plays.</summary>
    public bool IsAniPlaying => Player is { DefaultClip: { } clip } player && player.IsStatePlaying(clip.Name);

    /// <summary>Poses the card's own clip at <paramref name="time"/>; a negative time is the clip's end.</summary>
    public void InitAnimation(float time)
    {
        if (Player is { DefaultClip: { } clip } player)
            UIUtility.InitAnimation(player, clip, time);
    }

    /// <summary>Shows the pack of <paramref name="refRandomBox"/> with all <paramref name="maxCount"/> cards in it and asks for its picture.</summary>
    public void SetCardPackInfo(CRefRandomBox2? refRandomBox, int maxCount)
    {
        if (refRandomBox is null)
            return;
        SetCardCount(0, maxCount);
        ResourceManager.GetCardPackIcon(refRandomBox.assetID, OnCompletePackTexture);
    }

    /// <summary>Puts a delivered box picture on both halves of the pack.</summary>
    public void OnCompletePackTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef picture)
            SetCardPackTexture(picture);
    }

    /// <summary>Puts <paramref name="tex"/> on both halves of the pack; none changes nothing.</summary>
    public void SetCardPackTexture(TextureRef? tex)
    {
        if (tex is null)
            return;
        SafeUtility.SafeSetData(m_texCardPack, tex);
        SafeUtility.SafeSetData(m_texCardPackDown, tex);
    }

    /// <summary>The cards still to come of <paramref name="max"/>, after <paramref name="curr"/> were drawn.</summary>
    public void SetCardCount(int curr, int max) =>
        SafeUtility.SafeSetData(m_lableCardNum, Utility.SafeStringFormat("{0} [ff861a]/ {1}[-]", max - curr, max));

    /// <summary>Shows or hides the next card's back.</summary>
    public void SetVisibleCardNext(bool isVisible) => SafeUtility.SafeSetActive(m_CardBackNext, isVisible);

    /// <summary>Puts <paramref name="tex"/> on the reward when it is not there already.</summary>
    public void SetCurrCardTexture(TextureRef? tex)
    {
        if (m_texItem.IsAlive() && !ReferenceEquals(m_texItem.MainTexture, tex))
            m_texItem.MainTexture = tex;
    }

    /// <summary>
    /// Shows card <paramref name="index"/> of the opening as card <paramref name="currCount"/> of
    /// <paramref name="maxCount"/>; answers whether it counts as new.
    /// </summary>
    public bool SetCurrCardInfo(int index, CRewardInfo? reward, int currCount, int maxCount)
    {
        if (reward is null)
            return false;
        cardPackIndex = index;
        SetCardCount(currCount, maxCount);
        return _FillFace(reward);
    }

    /// <summary>The grade on the face: the effect, the frame with or without the grade name, the grade and piece badges.</summary>
    public void SetGradeInfo(int grade, bool isGradeIcon, bool isPiece, bool isCurrency)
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
        SafeUtility.SafeSetActive(m_GradeCardPiece?.SceneObject, isPiece);
        if (isPiece)
            m_GradeCardPiece?.SetGrade(grade);
    }

    /// <summary>The skill cards of an item at <paramref name="level"/>; a negative level hides them all.</summary>
    public void SetSkillInfo(int level, int skillID1, int skillID2, int skillID3)
    {
        if (level < 0)
        {
            foreach (var widget in m_listSkillInfos)
                SafeUtility.SafeSetActive(widget?.SceneObject, false);
            return;
        }
        DataManager.GetValidSkills(DataManager.Instance, level, skillID1, skillID2, skillID3, m_skills, m_validSkills);
        foreach (var widget in m_listSkillInfos)
            SafeUtility.SafeSetActive(widget?.SceneObject, true);
        UISkillInfo.UpdateSkillInfos(m_listSkillInfos, m_skills, m_validSkills);
    }
}
