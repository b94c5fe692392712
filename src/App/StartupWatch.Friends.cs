using System.Globalization;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The friend screens' moments that a window run photographs: the friend-match list filtered down to its matches, and
// the floating invitation once it has slid in.
public sealed partial class StartupWatch
{
    private static string FriendScreen()
    {
        var text = string.Empty;
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupFriendMatchList) is { IsActive: true, m_isSearch: true })
            text += "-Filtered" + Game.Social.FriendManager.Instance.GetSearchFriendCount().ToString(CultureInfo.InvariantCulture);
        if (TemplateManager.IfMade(() => TemplateManager.panelFriendMatchNoti) is { IsActive: true, m_CurrStep: CommonDefine.PopupNotiStep.Intro } notice
            && notice.SceneObject.GetComponent<Engine.Animation.ClipPlayer>() is not { IsPlaying: true })
            text += "-FriendInvitation";
        return text;
    }
}
