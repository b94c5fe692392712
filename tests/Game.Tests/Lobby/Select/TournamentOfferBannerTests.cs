/*
 * Tests how the offer banner turns its pages, drops expired offers and answers touches. Two kinds
 * of time are at work: frames drive the rotation, while the server clock decides countdowns and
 * expiry. The constructor installs the movable clock, Open feeds in a season and offers and brings
 * the tournament slot to the centre, and Seconds then moves both times together. Tests read the
 * result from the one banner on the mode carousel, where m_PrevIndex tells which offer was loaded
 * last.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using static GolfGame.Game.Tests.Modes.TournamentFixture;
using ShortCut = GolfGame.Game.RefData.CommonDefine.StageSelectShortCutType;

namespace GolfGame.Game.Tests.Lobby.Select;

/// <summary>
/// The tournament slot's offer banner over the sample's sale-banner rows, with the server clock held at noon: the
/// rotation and its countdown, expiry, offers without a row, swipes and the tap into the shop.
/// </summary>
public sealed class TournamentOfferBannerTests : SelectStageScene
{
    private readonly GolfGame.Game.Tests.Modes.GoldenChallengeFixture.MovableClock m_Clock = new() { UtcNow = GolfGame.Game.Tests.Modes.GoldenChallengeFixture.Noon };

    public TournamentOfferBannerTests()
    {
        // Clock, phase and terms are set before a test opens the lobby, so the banner already
        // draws with the noon clock and translated texts.
        CNetworkManager.Instance.UseServerTimeClock(m_Clock);
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;
        var terms = GolfGame.Engine.Localization.LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        GolfGame.Engine.Localization.CsvImport.Import(terms.MainSource, Robustness.SampleDownloads.TermsCsv);
    }

    private DateTime Now => m_Clock.UtcNow;

    private static UITournamentOfferBanner Banner => Modes.m_listSlots.OfType<PanelSelectStageTournamentSlot>().Single().uiOffer!;

    /// <summary>
    /// Moves the clock one frame's length before running that frame, so the frame sees the new
    /// time. The frame count is rounded up, so a part of a frame costs a whole one, and
    /// Seconds(Frame) runs exactly one.
    /// </summary>
    private void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            m_Clock.UtcNow = m_Clock.UtcNow.AddSeconds(Frame);
            Tick();
        }
    }

    /// <summary>
    /// Calls the network handler directly, as if the server had sent the list. The order given is
    /// the order in which the banner pages through the offers.
    /// </summary>
    private static void Offers(params (int Product, DateTime Expiry)[] offers) =>
        GolfNetworkManager.Instance.OnNotifyTournamentOfferInfosEvent(new GS2CProtocolData.CNotifyTournamentOfferInfos
        {
            TournamentOfferInfos = [.. offers.Select(o => new CTournamentOfferInfo { ProductID = o.Product, ExpirationTime = o.Expiry })],
        });

    /// <summary>
    /// Season and offers come before the lobby, so the slot finds them when it opens. The frames
    /// here run through Tick, not Seconds, so the server clock stands still and expiry times built
    /// from Now keep their full distance.
    /// </summary>
    private void Open(params (int Product, DateTime Expiry)[] offers)
    {
        Push(Season(Now, 1));
        Offers(offers);
        OpenLobby();
        Manager.MoveStageSelect(false);
        Tick(60);
        Stage.MoveStage(ShortCut.Tournament, true, false);
        Tick(30);
    }

    private static string Title => Banner.labelOfferTitle!.Text;

    [Fact]
    public void OneOffer_NoSwipe_ReloadedAfterItsTime()
    {
        Open((3001, Now.AddHours(2)));

        Assert.True(Banner.btnOffer!.ActiveInHierarchy);
        Assert.False(Banner.m_isDragAbleBanner);
        Assert.Equal(LocalizeUtility.Localize("Banner_StarterPack"), Title);
        // Still the full two hours, because opening the lobby did not move the server clock.
        Assert.Equal("2h 0m", Banner.labelOfferTime!.Text);
        // Long enough for the offer's turn to end. With one offer the index comes back to 0 and
        // the rotation goes on.
        Seconds(4.6f);
        Assert.Equal((0, 0), (Banner.m_CurrIndex, Banner.m_PrevIndex));
        Assert.True(Banner.IsRotating);
    }

    // The banner lies inside its card and clear of the enter button above it.
    [Fact]
    public void TheBanner_StandsInsideTheCard_UnderTheEnterButton()
    {
        Open((3001, Now.AddHours(2)));
        var slot = Modes.m_listSlots.OfType<PanelSelectStageTournamentSlot>().Single();
        var banner = GolfGame.Game.Tests.UI.WidgetRects.Rect(Banner.textureOffer!.SceneObject);
        var card = GolfGame.Game.Tests.UI.WidgetRects.Rect(slot.btnEnter!.Transform.Parent!.SceneObject);
        var enter = GolfGame.Game.Tests.UI.WidgetRects.Rect(slot.btnEnter);

        // L, R, B and T are the edges, with B below T, so a banner top smaller than the button's
        // bottom means the banner lies under it.
        Assert.True(banner.L >= card.L && banner.R <= card.R && banner.B >= card.B && banner.T <= card.T, $"banner {banner} outside the card {card}");
        Assert.True(banner.T < enter.B, $"banner top {banner.T} reaches the enter button's bottom {enter.B}");
    }

    [Fact]
    public void ThreeOffers_TheSecondExpiring_RebuildsToTwoAfterTheFirstsTime()
    {
        Open((3001, Now.AddHours(2)), (1003, Now.AddSeconds(2)), (1, Now.AddDays(1)));
        Assert.Equal(3, Banner.m_listBannerInfo.Count);

        // Offer 1003 expires at 2 seconds, but the list is checked after the first offer's turn
        // has ended. The other two keep their order, and two pages are enough to leave swiping on.
        Seconds(4.5f);

        Assert.Equal([3001, 1], Banner.m_listBannerInfo.Select(o => o!.ProductID));
        Assert.True(Banner.m_isDragAbleBanner);
        Assert.True(Banner.IsRotating);
    }

    [Fact]
    public void ProductWithoutARow_IsPassedOverIn03Seconds_KeepingTheLastPage()
    {
        Open((3001, Now.AddHours(2)), (777, Now.AddHours(2)), (1003, Now.AddHours(3)));
        string first = Title;
        // The first offer's time and its step run out; the offer without a row is the one loaded next.
        for (int frame = 0; frame < 600 && Banner.m_PrevIndex != 1; frame++)
            Seconds(Frame);
        Assert.Equal(1, Banner.m_PrevIndex);
        // Read when index 1 is reached, because the first offer's countdown has moved since
        // opening.
        string time = Banner.labelOfferTime!.Text;

        // 0.25 seconds lies inside the 0.3 second wait, so the old title and time remain although
        // the index already points at 777. Another 0.1 passes the limit and loads index 2.
        Seconds(0.25f);
        Assert.Equal((first, time, 1), (Title, Banner.labelOfferTime.Text, Banner.m_PrevIndex));
        Seconds(0.1f);

        Assert.Equal(LocalizeUtility.Localize("Banner_PremiumChest"), Title);
        Assert.Equal(2, Banner.m_PrevIndex);
    }

    /// <summary>
    /// Exactly 10 either way is not a swipe. A move of -11 goes on from 0 to 1, and +11 goes back
    /// from 0, wrapping round to the last of three pages, 2.
    /// </summary>
    [Theory]
    // swipe delta | index after
    [InlineData(-10f, 0)]
    [InlineData(10f, 0)]
    [InlineData(-11f, 1)]
    [InlineData(11f, 2)]
    public void Swipe_PastTenTurnsAPage(float delta, int index)
    {
        Open((3001, Now.AddHours(2)), (1003, Now.AddHours(2)), (1, Now.AddHours(2)));
        var go = Banner.textureOffer!.SceneObject;

        Banner.OnDragStartBanner(go);
        Banner.OnDragBanner(go, new Vector2(delta, 0f));

        Assert.Equal(index, Banner.m_PrevIndex);
    }

    [Fact]
    public void Swipe_ASecondStepWithinHalfASecond_IsIgnored()
    {
        Open((3001, Now.AddHours(2)), (1003, Now.AddHours(2)), (1, Now.AddHours(2)));
        var go = Banner.textureOffer!.SceneObject;

        Banner.OnDragStartBanner(go);
        Banner.OnDragBanner(go, new Vector2(-20f, 0f));
        // The steps fall at 0, 0.3 and 0.6 seconds. The one at 0.3 is ignored, and it does not
        // restart the half second, or the step at 0.6 would be refused too. One drag can therefore
        // turn several pages before it ends.
        Seconds(0.3f);
        Banner.OnDragBanner(go, new Vector2(-20f, 0f));
        Assert.Equal(1, Banner.m_PrevIndex);
        Seconds(0.3f);
        Banner.OnDragBanner(go, new Vector2(-20f, 0f));
        Assert.Equal(2, Banner.m_PrevIndex);
        Banner.OnDragEndBanner(go);
    }

    [Fact]
    public void AllExpired_HidesTheBanner_AndNoRotationRuns()
    {
        // The second offer expires exactly at Now, which already counts as expired.
        Open((3001, Now.AddSeconds(-1)), (1003, Now));

        Assert.False(Banner.btnOffer!.ActiveInHierarchy);
        Assert.False(Banner.IsRotating);
    }

    [Fact]
    public void Tap_OpensTheShopAtTheOfferShown()
    {
        Open((1003, Now.AddHours(2)));

        // The click goes to the picture, the same object the swipe tests drag, so without a drag
        // it acts as a tap.
        Click(Banner.textureOffer!.SceneObject);
        Tick(10);

        Assert.True(TemplateManager.panelShop!.IsActive);
    }
}
