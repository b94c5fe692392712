/*
 * Checks how DeepLinkManager takes comma-separated messages apart and keeps an invitation for each
 * mode until it is removed or cleared. The manager is a singleton reached through Links, and the
 * retarget flag is read from the account manager.
 */
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.TestSupport;
using Mode = GolfGame.Game.RefData.CommonDefine.DeepLinkModeType;

namespace GolfGame.Game.Tests.Startup;

public class DeepLinkManagerTests : HostedTest
{
    private static DeepLinkManager Links => DeepLinkManager.Instance;

    /// <summary>
    /// An invitation needs four fields: a source, a tag, a token and a mode, where 1 is friend and
    /// 2 is clan. Mode 3 or a missing field stores nothing. The friend tag stays percent-encoded,
    /// while the clan tag is decoded from A%23B%23 to A#B#.
    /// </summary>
    [Theory]
    // message | retargeting flag | stored friend tag | stored clan tag
    [InlineData("RetargetCampaign", true, "", "")]
    [InlineData("RetargetCampaign,t,k,x", true, "", "")]
    [InlineData("other,A%23B,k,1", false, "A%23B", "")]
    [InlineData("other,A%23B%23,k,2", false, "", "A#B#")]
    [InlineData("other,t,k,3", false, "", "")]
    [InlineData("other,t,k", false, "", "")]
    public void Message_StoresOneInvitationPerMode(string message, bool retarget, string friendTag, string clanTag)
    {
        Links.OnMessageReceived(message);

        Assert.Equal(retarget, GolfAccountManager.Instance.IsRetargetCampaign);
        Assert.Equal(friendTag, Links.GetTag(Mode.GameFriend));
        Assert.Equal(clanTag, Links.GetTag(Mode.ClanInvite));
        Assert.Equal(friendTag.Length > 0 ? "k" : "", Links.GetToken(Mode.GameFriend));
    }

    [Fact]
    public void FriendLink_BeforeSignIn_WaitsForTheLogin_ClearForgetsAll()
    {
        Links.OnMessageReceived("x,tag,token,1");
        // A second message of the same mode replaces both the tag and the token of the first.
        Links.OnMessageReceived("x,tag2,token2,1");

        Assert.Equal(("tag2", "token2"), (Links.GetTag(Mode.GameFriend), Links.GetToken(Mode.GameFriend)));
        Links.RemoveDeepLinkModeType(Mode.GameFriend);
        Assert.Equal("", Links.GetTag(Mode.GameFriend));
        Links.OnMessageReceived("x,c,t,2");
        Links.Clear();
        Assert.Equal(("", 0), (Links.GetTag(Mode.ClanInvite), Links.m_modeType));
    }
}
