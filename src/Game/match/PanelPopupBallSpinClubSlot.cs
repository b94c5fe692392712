using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>One club card of the spin popup: the club of a slot with its grade, stat bars (compared with the other card's club) and skills.</summary>
public class PanelPopupBallSpinClubSlot : SceneBehaviourObject
{
    /// <summary>The slot the card stands for.</summary>
    public int m_ClubSlotIndex = 1;

    /// <summary>Colours of better and worse stat differences.</summary>
    public Color m_UpGradeColor = new(0f, 0.866f, 0.082f, 1f), m_DownGradeColor = new(0.918f, 0.118f, 0.122f, 1f);

    /// <summary>Lock mark, selected look, unselected look.</summary>
    public SceneObject? m_objLock, m_objOn, m_objOff;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_objGrade;

    /// <summary>The club's icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The club's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The stat bars.</summary>
    public List<UIClubStatObject?> m_listClubStats = [];

    /// <summary>The skill cards.</summary>
    public UISkillInfo?[] m_scriptSkillInfos = [];

    /// <summary>The club shown; null when empty.</summary>
    public ClubEquipment? m_ClubInfo;

    /// <summary>The icon requested last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Selected.</summary>
    public bool m_isSelect;

    private Action<PanelPopupBallSpinClubSlot>? m_OnClickSlot;

    /// <summary>The club shown.</summary>
    public ClubEquipment? ClubEquipInfo => m_ClubInfo;

    /// <summary>Selected.</summary>
    public bool IsSelect => m_isSelect;

    /// <summary>Gives the stat bars their difference colours and takes the card's tap handler.</summary>
    public void Wire(Action<PanelPopupBallSpinClubSlot> onClick)
    {
        m_OnClickSlot = onClick;
        foreach (var stat in m_listClubStats)
            stat?.SetColor(m_UpGradeColor, m_DownGradeColor);
    }

    /// <summary>A tap, which the toolkit reports to the card's object as its click message, picks the card only when it holds a club and is not picked yet.</summary>
    public void OnClick()
    {
        if (!m_isSelect && m_ClubInfo is not null)
            m_OnClickSlot?.Invoke(this);
    }

    /// <summary>Shows <paramref name="club"/> compared with <paramref name="compare"/>; without a club or its row the card is emptied.</summary>
    public void SetClubSlotInfo(ClubEquipment? club, ClubEquipment? compare, bool isSelect)
    {
        if (club?.RefData is not { } row)
        {
            SetEmptySlot();
            return;
        }

        UITools.SetActive(m_objLock, false);
        m_ClubInfo = club;
        SetSelect(isSelect);
        UISkillInfo.UpdateSkillInfos(m_scriptSkillInfos, club.GetSkills(), club.GetValidSkillData());
        m_objGrade?.SetGrade(row.rarity);
        // The full name finds the bundle that holds the small picture beside the large one.
        var icon = Assets.Bundles.AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID());
        m_AssetID = icon;
        if (m_labelName is not null)
            m_labelName.Text = UI.LocalizeUtility.Localize(row.name) is { Length: > 0 } text ? text : row.name ?? string.Empty;
        UITools.SetActive(m_texItem?.SceneObject, true);
        Assets.Web.ResourceManager.GetClubIcon(icon, club.GetClubType(), false, (_, _, _, obj) => OnClubIcon(icon, obj));
        foreach (var stat in m_listClubStats)
        {
            if (club.RefStatData is null)
                stat?.SetEmptyValue();
            else
                stat?.SetStatValue(club.GetClubType(), club.RefStatData, null, compare?.RefStatData, false, true);
        }
    }

    // A picture asked for a club the card no longer shows is dropped.
    private void OnClubIcon(string icon, object? obj)
    {
        if (m_texItem is not null && obj is TextureRef texture && m_ClubInfo is not null && m_AssetID == icon)
            m_texItem.MainTexture = texture;
    }

    /// <summary>Forgets the club: bars and skills empty, icon hidden, grade 1, unselected; slot 2 locked when the account may not use it.</summary>
    public void SetEmptySlot()
    {
        m_ClubInfo = null;
        foreach (var stat in m_listClubStats)
            stat?.SetEmptyValue();
        foreach (var skill in m_scriptSkillInfos)
            skill?.SetEmptySkill();
        UITools.SetActive(m_texItem?.SceneObject, false);
        if (m_labelName is not null)
            m_labelName.Text = string.Empty;
        m_objGrade?.SetGrade(1);
        SetSelect(false);
        UITools.SetActive(m_objLock, m_ClubSlotIndex == 2 && !GolfAccountManager.Instance.IsAbleClubSlot2);
    }

    /// <summary>The selected or unselected look.</summary>
    public void SetSelect(bool isSelect)
    {
        m_isSelect = isSelect;
        UITools.SetActive(m_objOn, isSelect);
        UITools.SetActive(m_objOff, !isSelect);
    }
}
