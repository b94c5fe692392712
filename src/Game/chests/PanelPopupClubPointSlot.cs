using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>One club row of a club-point list: the club's picture, level, cards and progress, and its selection.</summary>
/// <remarks>Main thread only. The row belongs to the club-point reward or to the club card choice, whichever is set.</remarks>
public class PanelPopupClubPointSlot : SceneBehaviourObject
{
    /// <summary>The club-point reward that owns the row, if it is that popup's.</summary>
    public PanelPopupClubPointReward? m_ParentObject;

    /// <summary>The selection marker.</summary>
    public SceneObject? m_objSelect;

    /// <summary>The cards label.</summary>
    public UILabel? m_labelCard;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_grade;

    /// <summary>The club picture.</summary>
    public UITexture? m_texClub;

    /// <summary>The club card choice that owns the row, if it is that popup's.</summary>
    public PanelPopupSelectClubCard? m_panelPopupSelectClubCard;

    /// <summary>The NEW mark.</summary>
    public SceneObject? objNew;

    /// <summary>The level mark.</summary>
    public SceneObject? objLv;

    /// <summary>The level label.</summary>
    public UILabel? labelLv;

    /// <summary>The card progress.</summary>
    public UIProgressBar? progressBar;

    /// <summary>The club shown.</summary>
    public ClubEquipment? m_ClubInfo;

    /// <summary>The smallest progress a row shows, so that a bar is never empty.</summary>
    public const float MinProgress = 0.001f;

    /// <summary>The club shown.</summary>
    public ClubEquipment? ClubInfo => m_ClubInfo;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(SceneObject, _ => OnClickFunction());
    }

    /// <summary>No club, not selected, the marks and the bar hidden.</summary>
    public void InitSlot()
    {
        m_ClubInfo = null;
        SetSelect(false);
        UITools.SetActive(objNew, false);
        UITools.SetActive(objLv, false);
        UITools.SetActive(progressBar?.SceneObject, false);
    }

    /// <summary>Shows or hides the selection marker.</summary>
    public void SetSelect(bool isSelect) => UITools.SetActive(m_objSelect, isSelect);

    /// <summary>Fills the row for <paramref name="club"/>; nothing past the name without the club's row.</summary>
    public void SetSlotInfo(int index, ClubEquipment? club)
    {
        SceneObject.Name = UIUtility.GetSortName(index);
        m_ClubInfo = club;
        if (club?.RefData is not { } row)
            return;
        int needed = club.RefLevelData?.cardAmount ?? 0;
        SafeUtility.SafeSetData(m_labelCard, club.RefLevelData is null
            ? Utility.SafeStringFormat("{0}/??", club.Amount)
            : Utility.SafeStringFormat("{0}/{1}", club.Amount, needed));
        string level = Utility.SafeStringFormat("LV.{0}", club.Level);
        SafeUtility.SafeSetData(labelLv, level);
        m_grade?.SetGrade(row.rarity, level, true);
        string icon = AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID());
        ResourceManager.GetClubIcon(icon, club.GetClubType(), false, OnCompleteTexture);
        bool isKnown = GolfAccountManager.Instance.GetAbleLevelUpClubList().Values.Any(l => l.Exists(c => c.ItemID == club.ItemID))
            || !club.IsNotHaveItem() || club.IsCompletion() || club.Level > 1 || club.Amount >= 1 || club.IsMaxLevel();
        UITools.SetActive(objLv, isKnown);
        UITools.SetActive(objNew, !isKnown);
        UITools.SetActive(progressBar?.SceneObject, true);
        if (progressBar.IsAlive())
            progressBar.Value = club.RefLevelData is null ? MinProgress : Progress(club.Amount, needed);
    }

    /// <summary>Cards over cards needed, clamped to 0..1 and never below <see cref="MinProgress"/>; a full bar when no card is needed.</summary>
    public static float Progress(int owned, int needed) => needed <= 0 ? 1f : Math.Clamp(owned / (float)needed, MinProgress, 1f);

    private void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not null && m_texClub.IsAlive())
            m_texClub.MainTexture = obj as TextureRef;
    }

    /// <summary>A tap: to the owning popup.</summary>
    public void OnClickFunction()
    {
        m_ParentObject?.OnClickSlotFunction(this);
        if (m_panelPopupSelectClubCard is not null && m_ClubInfo?.RefData is { } row)
            m_panelPopupSelectClubCard.OnClickSlotFunction(this, row.ID);
    }
}
