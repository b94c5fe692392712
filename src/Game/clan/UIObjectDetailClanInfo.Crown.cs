using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The header's crown: the clan's medal, and for the own clan the buttons that open its crown history and its League tab.
public partial class UIObjectDetailClanInfo
{
    /// <summary>The crown of the clan's medal.</summary>
    public UITexture? texCrownIcon;

    /// <summary>Shown while the clan has no crown.</summary>
    public SceneObject? objNoCrown;

    /// <summary>The league bonus mark.</summary>
    public SceneObject? objLeagueBonusOn;

    /// <summary>Opens the own clan's crown history.</summary>
    public SceneObject? btnTop100History;

    /// <summary>The crown history button's picture (the own clan's header only).</summary>
    public SceneObject? objTop100HistoryBtnImg;

    /// <summary>Switches the clan screen to its League tab (the own clan's header only).</summary>
    public SceneObject? btnToClanLeagueTab;

    // Whether the crown shown is the player's own clan's.
    private bool m_isOwnCrown;

    /// <summary>The medal shown; 0 without one.</summary>
    public int MedalShown { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnTop100History, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(btnToClanLeagueTab, OnClickBtn);
    }

    /// <summary>
    /// The header's buttons, for the player's own clan only: the crown history button asks for the clan's history, the
    /// league button shows the League tab; either then tells the clan screen of the click. Another clan's header does nothing.
    /// </summary>
    public void OnClickBtn(SceneObject button)
    {
        if (m_isOtherClan || !m_isOwnCrown || ClanManager.Instance.ActivatedClan is null)
            return;
        if (button == btnTop100History)
            GolfNetworkManager.Instance.SendClanLeagueChampionsHistoryReq();
        else if (button == btnToClanLeagueTab)
            TemplateManager.panelPopupClan?.ChangeTab(UIObjectSubPanelJoined.SubState.League);
        else
            return;
        UIObjectSubPanelJoined.ExecuteClicked();
    }

    // The crown of medal_id; the league bonus mark only for the own clan with a crown and an active division bonus.
    private void SetCrown(int medal_id, int division_id, bool is_own)
    {
        MedalShown = medal_id;
        m_isOwnCrown = is_own;
        var crown = ResourceManager.GetClanMedalIcon(medal_id);
        if (texCrownIcon.IsAlive())
        {
            texCrownIcon.MainTexture = crown;
            texCrownIcon.SceneObject.SetActive(crown is not null);
        }
        UITools.SetActive(objNoCrown, crown is null);
        UITools.SetActive(objTop100HistoryBtnImg, is_own);
        bool bonus = is_own && crown is not null && division_id >= 1 && DataManager.Instance.GetClanDivision(division_id) is { divisionBonusValue: > 0 };
        UITools.SetActive(objLeagueBonusOn, bonus);
    }
}
