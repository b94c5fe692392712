using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// One of the side menu's two sponsor entries: the sponsor level button or the sponsorship button. It shows the
/// switched-off face, the locked-by-stage face with the stage to reach, or the normal face, and carries a badge.
/// </summary>
public class UIObjectPanelMainRightSpnsor : SceneBehaviourObject
{
    /// <summary>Which of the two entries this is.</summary>
    public enum SponsorBtnType
    {
        /// <summary>Neither; opens on the tab last chosen.</summary>
        None = 0,

        /// <summary>The sponsor level button.</summary>
        System = 1,

        /// <summary>The sponsorship button.</summary>
        Ship = 2,
    }

    /// <summary>Which entry this is.</summary>
    public SponsorBtnType btnType;

    /// <summary>The tap area.</summary>
    public SceneObject? Btn;

    /// <summary>The normal face.</summary>
    public SceneObject? objOn;

    /// <summary>The face while the stage to reach is still locked.</summary>
    public SceneObject? objStageLockOff;

    /// <summary>The face while the sponsor is switched off.</summary>
    public SceneObject? objConfingOff;

    /// <summary>The badge.</summary>
    public SceneObject? objNoti;

    /// <summary>The stage to reach, on the locked face.</summary>
    public UILabel? labelStageLock;

    /// <summary>"MaxUnlockStageMin" as last read; 1 until the first <see cref="Activate"/>.</summary>
    public int m_maxUnlockStage = 1;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(Btn, OnClick);
    }

    /// <summary>Sets the face for the sponsor configuration and the player's stage, and the badge from <paramref name="isNoti"/>.</summary>
    public void Activate(bool isNoti)
    {
        var sponsor = SponsorSystemManager.Instance;
        bool isOn = (int)sponsor.Config("SponsorOnOff") == 1;
        m_maxUnlockStage = (int)sponsor.Config("MaxUnlockStageMin");
        UITools.SetActive(objNoti, isNoti);
        bool locked = isOn && GolfAccountManager.Instance.MaxUnlockStageID < m_maxUnlockStage;
        // Only the locked face carries text; a face that no longer shows keeps no language callback.
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        if (locked)
            LocalizeUtility.ObserveLocalizeEvent(this, true, SetStageLockText);
        UITools.SetActive(objStageLockOff, locked);
        UITools.SetActive(objOn, isOn && !locked);
        UITools.SetActive(objConfingOff, !isOn);
    }

    private void SetStageLockText()
    {
        string? term = btnType switch
        {
            SponsorBtnType.System => "MainRight_Sponsor_StageLOCK",
            SponsorBtnType.Ship => "MainRight_Sponsorship_StageLOCK",
            _ => null,
        };
        if (term is not null && labelStageLock.IsAlive())
            labelStageLock.Text = LocalizeUtility.LocalizeFormat(term, m_maxUnlockStage);
    }

    private void OnClick(SceneObject button)
    {
        if (button != Btn)
            return;
        // Without a normal face the entry has nothing to lock it; with one, only the shown normal face opens.
        if (objOn.IsAlive() && !objOn.ActiveSelf)
            return;
        CommonDefine.SponsorTapType? tab = btnType switch
        {
            SponsorBtnType.System => CommonDefine.SponsorTapType.System,
            SponsorBtnType.Ship => CommonDefine.SponsorTapType.Ship,
            _ => null,
        };
        SponsorEntry.OpenPopup(tab, ESponsorEnterType.FromMainTap);
    }
}
