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
        text += SocialScreen();
        return text;
    }

    // The social popup: its tab and list counts (a gift sent, collected or an invitation answered is a new screen), a
    // bubble shown, the result strip once it has slid in, and which left column shows.
    private static string SocialScreen()
    {
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupSocial) is not { IsActive: true, m_Friends: { } pane })
            return string.Empty;
        var friends = Game.Social.FriendManager.Instance;
        string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
        var text = "-Social" + pane.m_CurrTab + "-F" + Count(friends.GetFriendCount()) + "-G" + Count(friends.GetFriendGiftBoxCount())
            + "-I" + Count(friends.GetFriendInvitesCount()) + "-S" + Count(friends.GetFriendSuggestedCount());
        if (pane.m_SocialFriends is { } tab && (tab.m_GameFriendOption?.SceneObject.ActiveInHierarchy == true || tab.m_FacebookFriendOption?.SceneObject.ActiveInHierarchy == true))
            text += "-Option";
        if (pane.m_FriendResultMsg is { } strip && strip.SceneObject.ActiveInHierarchy)
            text += "-Strip";
        return text + (pane.m_isMainPlatformConnected ? "-Linked" : "-Unlinked");
    }
}
