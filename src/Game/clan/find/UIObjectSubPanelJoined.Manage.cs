using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The member's settings popup, the leader's mail and the clan form for editing, opened from the member's half.
public partial class UIObjectSubPanelJoined
{
    /// <summary>The clan form in editing mode.</summary>
    public UIObjectSubPanelCreate? scriptCreate;

    /// <summary>True while the clan form is open over the half.</summary>
    public bool IsEditing => scriptCreate is { IsActivated: true };

    // The settings, leader-mail, edit and back buttons; false for the others.
    private bool OnClickManage(SceneObject obj)
    {
        var clans = ClanManager.Instance;
        if (OnClickFind(obj))
            return true;
        if (obj == btnSetting)
        {
            if (TemplateManager.panelPopupClanSetting is { } setting)
                UIPopupPanelManager.Instance.PlayPopup(setting, false, UIPopupLevel.Bottom);
            return true;
        }
        if (btnLeaderMail.IsAlive() && obj == btnLeaderMail.SceneObject && clans.GetLeaderMailCoolTime(GolfAccountManager.Instance.PID) <= 0)
        {
            if (TemplateManager.panelPopupLeaderMail is { } mail)
                UIPopupPanelManager.Instance.PlayPopup(mail);
            return true;
        }
        if (obj == btnLeaderSetting && scriptCreate is not null)
        {
            scriptCreate.Activate(clans.ActivatedClan, clans.ClanMynfo?.Role ?? Galloran.Shared.EClanRoleType.Member);
            UITools.SetActive(btnBack, true);
            return true;
        }
        if (obj == btnBack && IsEditing)
        {
            scriptCreate!.Clear();
            UITools.SetActive(btnBack, false);
            return true;
        }
        return false;
    }
}
