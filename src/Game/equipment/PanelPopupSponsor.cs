using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsor popup: tab 0 the sponsor level screen, tab 1 the sponsorship items; the header shows the sponsor exp,
/// coins and gold bars. The first opening on a device opens the sponsor help over it.
/// </summary>
public class PanelPopupSponsor : UIPopupPanel
{
    /// <summary>Stored 1 once the popup opened the sponsor help by itself.</summary>
    public const string TutorialKey = "Playerprefs_IsSponsorTutorialExposed";

    /// <summary>The two tabs, index 0 and 1.</summary>
    public UIObjectToggleController? toggle;

    /// <summary>Holder of the level screen, shown on tab 0 only.</summary>
    public SceneObject? sponsorBase;

    /// <summary>The level screen.</summary>
    public UIObjectSponsorSystem? sponsorSystem;

    /// <summary>Holder of the sponsorship tab.</summary>
    public SceneObject? sponsorShipBase;

    /// <summary>The sponsorship tab.</summary>
    public UIObjectSponsorShip? sponsorShip;

    /// <summary>Lays out the header.</summary>
    public UITable? currencyTable;

    /// <summary>The sponsor exp.</summary>
    public UILabel? labelSponsorExp;

    /// <summary>The coins.</summary>
    public UILabel? labelCoin;

    /// <summary>The gold bars.</summary>
    public UILabel? labelGold;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnX;

    /// <summary>The stored help flag as last read.</summary>
    public int IsSponsorTutorialExposed;

    /// <summary>The tab to show or shown; None while closed unless an opener set it.</summary>
    public CommonDefine.SponsorTapType m_tapType = CommonDefine.SponsorTapType.None;

    private IEnumerator? m_tableRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, _ => OutNow());
        toggle?.SetCallback(OnToggle);
    }

    /// <summary>The tab to show at the next opening.</summary>
    public void SetTapType(CommonDefine.SponsorTapType tapType) => m_tapType = tapType;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_tapType == CommonDefine.SponsorTapType.None)
            m_tapType = CommonDefine.SponsorTapType.System;
        toggle?.ResetToggle((int)m_tapType, true);
        FillCurrency();
        var settings = Host.Settings;
        if (!settings.HasKey(TutorialKey))
        {
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Sponsor, 0, UIPopupLevel.Top);
            settings.SetInt(TutorialKey, 1);
        }
        else
        {
            IsSponsorTutorialExposed = settings.GetInt(TutorialKey);
            if (IsSponsorTutorialExposed == 0)
                UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Sponsor, 0, UIPopupLevel.Top);
        }
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_tapType = CommonDefine.SponsorTapType.None;
        sponsorShip?.Clear();
        if (TemplateManager.panelMainRight is { IsActive: true } right)
            right.SetNoti();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Shows the tab of <paramref name="selected"/>.</summary>
    public void OnToggle(UIObjectToggle? selected)
    {
        if (selected is null)
            return;
        m_tapType = (CommonDefine.SponsorTapType)selected.ToggleIndex;
        if (selected.ToggleIndex == 1)
        {
            if (sponsorShip is null)
                return;
            UITools.SetActive(sponsorBase, false);
            sponsorShip.Activate(CommonDefine.SponsorShipTapType.Equip);
        }
        else if (selected.ToggleIndex == 0 && sponsorShip is not null && sponsorSystem is not null)
        {
            UITools.SetActive(sponsorBase, true);
            sponsorShip.Clear();
            sponsorSystem.Activate();
        }
    }

    /// <summary>Refills the header; the table is laid out again a frame later.</summary>
    public void UpdateCurrencyInfo()
    {
        FillCurrency();
    }

    private void FillCurrency()
    {
        var account = GolfAccountManager.Instance;
        if (labelSponsorExp.IsAlive())
            labelSponsorExp.Text = UIUtility.GetNumberChange(account.SponsorExp);
        if (labelCoin.IsAlive())
            labelCoin.Text = UIUtility.GetNumberChange(account.Coin);
        if (labelGold.IsAlive())
            labelGold.Text = UIUtility.GetNumberChange(account.Goldbar);
        if (_sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_tableRoutine, RepositionTable(), this);
    }

    /// <summary>After a sponsor notice or reply: the header, and the level screen while tab 0 is shown.</summary>
    public void RefreshSponsorSystem()
    {
        if (sponsorSystem is null)
            return;
        FillCurrency();
        if (m_tapType != CommonDefine.SponsorTapType.System)
            return;
        UITools.SetActive(sponsorBase, true);
        sponsorShip?.Clear();
        sponsorSystem.Refresh();
    }

    /// <summary>After a confirmed upgrade: plays the level unlock.</summary>
    public void UpgradeSponsorLevel()
    {
        sponsorSystem?.UnlockSponsorStage();
    }

    /// <summary>The sponsorship items changed: the header, then the tab.</summary>
    public void RefreshSponsorShip()
    {
        if (sponsorShip is null)
            return;
        FillCurrency();
        sponsorShip.Refresh();
    }

    /// <summary>A compose result arrived: the header, then the tab.</summary>
    public void OnCombineSponsorshipAck()
    {
        if (sponsorShip is null)
            return;
        FillCurrency();
        sponsorShip.OnCombineSponsorshipAck();
    }

    /// <summary>A compose entry was removed.</summary>
    public void ComposeRemoveSponsorShip() => sponsorShip?.ComposeRemove();

    private IEnumerator RepositionTable()
    {
        yield return null;
        currencyTable?.Reposition();
        m_tableRoutine = null;
    }
}
