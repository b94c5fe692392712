/*
 * Tests the rate popup, the quit popup and component, the terms panel and the support address
 * builder. Each component is put on a bare scene object, given only the buttons its test needs,
 * and driven by calling its handlers directly. The two address tests call static builders and need
 * no component.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Startup;

public class RateQuitTermsTests : HostedTest
{
    private T Make<T>(string name) where T : Component, new() => new SceneObject(Host, name).AddComponent<T>();

    [Theory]
    // presses before closing | answered flag | retry time stored by the close
    [InlineData("", false, true)]
    [InlineData("no", false, true)]
    [InlineData("no,forum", true, false)]
    public void Rate_ClosingUnansweredStartsTheCoolDown_AnAnswerNeverDoes(string presses, bool answered, bool retryStored)
    {
        var popup = Make<PanelPopupRate>("Rate");
        // The click handler receives a scene object and has to recognise it, so each button gets
        // an object of its own.
        popup.BtnNo = new SceneObject(Host, "No");
        popup.BtnForum_Rate = new SceneObject(Host, "Forum");
        popup.BtnClose = new SceneObject(Host, "Close");
        popup.OnIn(true);
        // Removing empty entries turns the empty row into no presses; otherwise Split would return
        // one empty text, which the next line would take for the forum button.
        foreach (string press in presses.Split(',', StringSplitOptions.RemoveEmptyEntries))
            popup.OnClickButton(press == "no" ? popup.BtnNo : popup.BtnForum_Rate);

        popup.OnClickButton(popup.BtnClose);

        var account = GolfAccountManager.Instance;
        Assert.Equal(answered, account.IsRatePopUpReview);
        // MinValue means that no retry time was stored. Pressing "no" alone is not yet an answer,
        // so closing after it still stores one.
        Assert.Equal(retryStored, account.RatePopUpReviewRetryTime != DateTime.MinValue);
    }

    /// <summary>
    /// The template leaves out {1}, and {0} becomes AOS without being passed in. "My PC" turns into
    /// "MyPC".
    /// </summary>
    [Fact]
    public void Rate_FeedbackAddress_FilledAndSpacesRemoved() =>
        Assert.Equal("https://x/fb?s=AOS&p=42&d=MyPC&o=Linux6", PanelPopupRate.FeedbackAddress("https://x/fb?s={0}&p={2}&d={3}&o={4}", 42, "My PC", "Linux 6"));

    [Fact]
    public void Quit_ThreeOpeningsWithTwoPages_ShowPagesOneTwoOne()
    {
        var promotion = CrossPromotionManager.Instance;
        var first = new CCrossPromotionPage { LinkURL = "https://a/" };
        var second = new CCrossPromotionPage { LinkURL = "https://b/" };
        promotion.m_listQuitInfo.AddRange([first, second]);
        var popup = Make<PanelPopupQuit>("Quit");

        var shown = new List<CCrossPromotionPage?>();
        // The position is kept between calls and wraps after the last page, so the third opening
        // shows the first page again.
        for (int i = 0; i < 3; i++)
        {
            popup.SetCrossPromotion();
            shown.Add(popup.m_crossPromotionInfo);
        }

        Assert.Equal([first, second, first], shown);
    }

    [Fact]
    public void Terms_ContinueWithinTheFirstTwoSeconds_StartsTheTutorialAtOnce()
    {
        var panel = Make<PanelTerms>("Terms");
        panel.m_objContinue = new SceneObject(Host, "Continue");
        panel.OnIn(true);

        // No frame has run since OnIn, so the click falls at the very start of the panel's waiting
        // time.
        panel.OnClickContinue(panel.m_objContinue);

        Assert.Equal(CommonDefine.Phase.Tutorial, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void Quit_Component_QuitsAfterItsDelay()
    {
        Make<Quit>("Quit");
        Host.Tick(0.1f);
        Assert.False(Host.IsQuitting);
        // Five more frames bring the total to 0.6 seconds, so the delay must end after the first
        // 0.1 and no later than that.
        for (int i = 0; i < 5; i++)
            Host.Tick(0.1f);
        Assert.True(Host.IsQuitting);
    }

    /// <summary>
    /// Spaces are treated by field: "My PC" loses its space, while "Jo Ann" and "Read me" get a
    /// plus sign in its place.
    /// </summary>
    [Fact]
    public void SupportAddress_NicknameSpaceFormEncoded_DeviceSpacesRemoved() =>
        Assert.Equal("https://x/cs?d=MyPC&o=Linux6&c=Read+me&n=Jo+Ann",
            PanelPopupISMSPrivacy.SupportAddress("https://x/cs?d={3}&o={4}&c={5}&n={6}", 1, "My PC", "Linux 6", "Read me", "Jo Ann"));
}
