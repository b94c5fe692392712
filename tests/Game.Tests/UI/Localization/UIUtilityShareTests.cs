/*
 * Checks the invite link that UIUtility.SendShare passes to the share sheet, built from the site
 * address, the account's country and the given tag, token and mode. The tests set address and
 * country, call SendShare, then read what the host's ShareSheet recorded.
 */
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Localization;

public class UIUtilityShareTests : HostedTest
{
    /// <summary>
    /// Mode 1 takes the friend path, mode 2 the clan path. The token "a&amp;modetype=2" must leave
    /// as a%26modetype%3D2, or its tail would read as a parameter of its own.
    /// </summary>
    [Theory]
    [InlineData("#ABC", "tok", 1, "https://invite.example/invite/friend?country=US&tag=%23ABC&token=tok&modetype=1")]
    [InlineData("ABC", "a&modetype=2", 2, "https://invite.example/invite/clan?country=US&tag=ABC&token=a%26modetype%3D2&modetype=2")]
    [InlineData("ABC", "tok", 3, null)]
    [InlineData("", "tok", 1, null)]
    [InlineData("ABC", "", 1, null)]
    public void SendShare_EscapesEachValue_OtherModesShareNothing(string tag, string token, int mode, string? expected)
    {
        UIUtility.InviteSiteAddress = "https://invite.example/";
        SetCountry("us");

        UIUtility.SendShare(tag, token, mode);

        var shared = ShareSheet.Of(Host).Shared;
        if (expected is null)
            Assert.Empty(shared);
        else
            Assert.Equal((string.Empty, expected), Assert.Single(shared));
    }

    [Fact]
    public void SendShare_WithoutCountryOrSite_SharesNothing()
    {
        // This call comes before the test sets a country; the later one has a country but an empty
        // address.
        UIUtility.SendShare("ABC", "tok", 1);
        UIUtility.InviteSiteAddress = string.Empty;
        SetCountry("US");
        UIUtility.SendShare("ABC", "tok", 1);

        Assert.Empty(ShareSheet.Of(Host).Shared);
    }

    private static void SetCountry(string code) => GolfAccountManager.Instance.SetCountryCode(code);
}
