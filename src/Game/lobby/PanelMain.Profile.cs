using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The own profile's button: the signed-in player's record, built by the account, in the profile popup.
public partial class PanelMain
{
    /// <summary>The own profile's button.</summary>
    public SceneObject? m_btnProfile;

    private void OnClickProfile(SceneObject button) => TemplateManager.panelPopupProfile?.Show(GolfAccountManager.Instance.GetProfileData(), false);
}
