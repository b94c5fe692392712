/*
 * Loads the LINE invite scene without a window and compares the rows on show with the scene's own
 * list of friends.
 */
using GolfGame.Game.Social;
using GolfGame.Game.Startup;

namespace GolfGame.App.Tests;

public sealed class LineInviteSceneTests() : HeadlessSceneTests("golf-line-invite-scene")
{
    [Fact]
    public void Scene_EachRowShowsItsFriendsNameAndTheDefaultPhoto_InvitedOnesWithoutTheButton()
    {
        LineInviteScene.Load(Host);
        for (int i = 0; i < 3; i++)
            Host.Tick(1f / 60f);

        var list = Assert.Single(Host.FindAll<PanelLineInviteFriendList>());
        // Slots may be inactive, so only active ones count; sorting by falling height gives the
        // order from top to bottom, which has to match the friends' order.
        var shown = list.m_listSlots.Where(s => s.SceneObject.ActiveInHierarchy).OrderBy(s => -s.Transform.LocalPosition.Y).ToList();
        Assert.NotEmpty(shown);
        Assert.Equal(LineInviteScene.Friends.Take(shown.Count), shown.Select(s => s.m_labelDisPlayName!.Text));
        // Friends 0, 1 and 4 are the invited ones: their disabled mark shows, and the button on
        // the other rows.
        Assert.Equal(shown.Select((_, i) => i is 0 or 1 or 4), shown.Select(s => s.m_objDisable!.ActiveSelf));
        Assert.Equal(shown.Select((_, i) => i is not (0 or 1 or 4)), shown.Select(s => s.m_btnInvite!.ActiveSelf));
        // The platform gives no pictures here: every row shows the default photo.
        Assert.NotNull(PhotoManager.Instance.DefaultTexture);
        Assert.All(shown, s => Assert.Same(PhotoManager.Instance.DefaultTexture, s.m_texPicture!.MainTexture));
    }
}
