using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The header's crown: the clan's medal, and for the own clan the button that opens its crown history.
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

    // Whether the crown shown is the player's own clan's.
    private bool m_isOwnCrown;

    /// <summary>The medal shown; 0 without one.</summary>
    public int MedalShown { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnTop100History, OnClickBtn);
    }

    /// <summary>The crown history button: for the player's own clan its history is asked for; another clan's header does nothing.</summary>
    public void OnClickBtn(SceneObject button)
    {
        if (button != btnTop100History || m_isOtherClan || !m_isOwnCrown || ClanManager.Instance.ActivatedClan is null)
            return;
        GolfNetworkManager.Instance.SendClanLeagueChampionsHistoryReq();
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
