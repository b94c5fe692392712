using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Chests;

// The random-box opening as a player meets it: the reveal with its owned-pieces bar, substitutes and pauses, the
// late real picture, the skip, the take with its flight to the counters, the buy-again with its outcomes, and the
// tutorial's box.
public sealed class RandomBoxOpeningTests : RandomBoxOpeningScene
{
    private static string CardsLeft => Opening.m_CardPack!.m_lableCardNum!.Text;

    private void TapScreen() => Click(Opening.m_objSkipClick!);

    private void SkipToEndState()
    {
        TickUntil(() => Opening.m_btnSkip!.ActiveInHierarchy, "the skip button");
        Click(Opening.m_btnSkip!);
        Tick();
        Assert.True(Opening.m_isAllCardOpen);
    }

    [Fact]
    public void OneCard_NoNextBack_ThenStraightToTheEndState()
    {
        OpenBox(Pair(EItemType.Coin, 0, 500));
        bool backShown = false;
        for (int i = 0; i < 300 && LaidCards == 0; i++)
        {
            backShown |= Opening.m_CardPack!.m_CardBackNext!.ActiveSelf;
            Tick();
        }
        TickToEndState();

        Assert.False(backShown);
        Assert.Equal(1, LaidCards);
        Assert.True(Opening.m_btnGetAll!.ActiveInHierarchy);
        Assert.True(Opening.m_btnBuyAgain!.SceneObject.ActiveInHierarchy);
    }

    // Character 3 is owned complete: a duplicate without pieces brings only its substitute; one with pieces both.
    [Theory]
    [InlineData(0L, new[] { "300" })]
    [InlineData(2L, new[] { "X2", "300" })]
    public void Substitute_LaysItsOwnResultCard_AfterTheRewardWhenThatHasAnAmount(long pieces, string[] laid)
    {
        OpenBox(Pair(EItemType.Character, 3, pieces, Reward(EItemType.Coin, 0, 300)), Pair(EItemType.Cash, 0, 7));
        SkipToEndState();

        var shown = Opening.m_listOpenPackSlot.Where(s => s!.SceneObject.ActiveSelf).OrderBy(s => s!.SceneObject.Name).ToList();
        Assert.Equal([.. laid, "7"], shown.Select(s => s!.m_labelQuantity!.Text));
        Assert.Equal(UIUtility.GetSortName(0), shown[0]!.SceneObject.Name);
    }

    [Fact]
    public void SubstituteCard_ShowsDuringItsCard_WithTheSubstitutesFace()
    {
        OpenBox(Pair(EItemType.Character, 3, 0, Reward(EItemType.Coin, 0, 300)));
        TickUntil(() => Opening.m_SubCardPack!.SceneObject.ActiveSelf, "the substitute card", 600);

        Assert.Equal("300", Opening.m_SubCardPack!.m_labelQuantity!.Text);
        TickToEndState();
        Assert.False(Opening.m_SubCardPack.SceneObject.ActiveSelf);
    }

    // Two cards of owned character 3 that completed it: only the last card with pieces plays the completion and the bar.
    [Fact]
    public void TwoCardsOfACompletedCharacter_OnlyTheSecondPlaysTheCompletionAndTheBar()
    {
        OpenBox(Pair(EItemType.Character, 3, 4), Pair(EItemType.Character, 3, 6));
        Assert.Equal(Opening.m_clipDrawCard, Opening.GetDrawAnimationClip(0, 3, EItemType.Character, 4).Clip);
        Assert.Equal(Opening.m_clipDrawCardComplete, Opening.GetDrawAnimationClip(1, 3, EItemType.Character, 6).Clip);
        Assert.Equal(Opening.m_clipDrawCardOwned, Opening.GetDrawAnimationClip(1, 3, EItemType.Character, 0).Clip);

        var barDuring = new HashSet<int>();
        for (int i = 0; i < 900 && !Opening.m_isAllCardOpen; i++)
        {
            if (Opening.m_objHaveInfo!.ActiveSelf)
                barDuring.Add(Opening.m_CardPack!.cardPackIndex);
            Tick();
        }
        Assert.Equal([1], barDuring);
    }

    // Character 3 needs 10 pieces. The bar starts at what the account held before the card and fills in 0.5 s.
    [Theory]
    [InlineData(4L, "6/10")]
    [InlineData(12L, "0/10")]
    public void OwnedPiecesBar_StartsShortByTheCard_AndFillsToCompleteInHalfASecond(long pieces, string start)
    {
        OpenBox(Pair(EItemType.Character, 3, pieces));
        var label = Opening.m_labelProgressValue!;
        TickUntil(() => Opening.m_Progressbar!.SceneObject.ActiveInHierarchy, "the bar", 600);
        Assert.Equal(start, label.Text);
        float began = TimeHelper.time;
        TickUntil(() => Opening.m_objComplete!.ActiveSelf, "the bar full", 120);

        Assert.InRange(TimeHelper.time - began, 0.48f, 0.6f);
        Assert.Equal(1f, Opening.m_Progressbar!.Value);
        Assert.Equal("10/10", label.Text);
    }

    // Character 1's row asks for no pieces: there is no fraction to show, so the bar stays hidden and the reveal goes on.
    [Fact]
    public void OwnedPiecesBar_ForARowThatNeedsNoPieces_StaysHidden()
    {
        OpenBox(Pair(EItemType.Character, 1, 1));
        bool barShown = false;
        bool areaShown = false;
        for (int i = 0; i < 900 && !Opening.m_isAllCardOpen; i++)
        {
            barShown |= Opening.m_Progressbar!.SceneObject.ActiveInHierarchy;
            areaShown |= Opening.m_objHaveInfo!.ActiveSelf;
            Tick();
        }

        Assert.True(Opening.m_isAllCardOpen);
        Assert.True(areaShown);
        Assert.False(barShown);
    }

    // Card 1 is a coin card (never new) or a character the player does not own (new). A tap while it is drawn cuts
    // the draw short and leaves the skip asked; a tap after it is laid ends the pause; the second tap is 0.4 s in.
    [Theory]
    [InlineData("no tap", EItemType.Coin, 0, false, false, 0.95f, 1.15f)]
    [InlineData("a tap while drawn: 0.3 s, then the remaining 0.7 s", EItemType.Coin, 0, true, false, 0.95f, 1.15f)]
    [InlineData("a second tap ends the remaining 0.7 s", EItemType.Coin, 0, true, true, 0.35f, 0.55f)]
    [InlineData("a tap during the plain pause ends it", EItemType.Coin, 0, false, true, 0.35f, 0.55f)]
    [InlineData("a new card holds its 1 s against taps", EItemType.Character, 4, true, true, 0.95f, 1.15f)]
    public void Pause_AfterACard_LastsAsTheTapsAndTheCardAllow(string why, EItemType first, int id, bool tapWhileDrawn, bool tapAfter, float min, float max)
    {
        OpenBox(Pair(first, id, 5), Pair(EItemType.Cash, 0, 1));
        TickUntil(() => CardsLeft.StartsWith("1 ", StringComparison.Ordinal), "the first card drawn", 600);
        if (tapWhileDrawn)
            TapScreen();
        TickUntil(() => LaidCards == 1, "the first card laid", 600);
        float laid = TimeHelper.time;
        if (tapAfter)
        {
            while (TimeHelper.time < laid + 0.4f)
                Tick();
            TapScreen();
        }
        TickUntil(() => CardsLeft.StartsWith("0 ", StringComparison.Ordinal), "the second card drawn", 600);

        float pause = TimeHelper.time - laid;
        Assert.True(pause >= min && pause <= max, $"{why}: {pause:0.00} s");
    }

    [Fact]
    public void CardShownWithTheStandByPicture_TakesTheRealOneWhenItArrivesDuringTheReveal()
    {
        OpenBox(Pair(EItemType.Ball, 102, 1));
        var card = Opening.m_listReward[0];
        Assert.NotEqual(string.Empty, card.AssetID);
        var standBy = new TextureRef("standby.png", 8, 8);
        var real = new TextureRef("real.png", 8, 8);
        Opening.OnCompleteTexture(true, card.AssetID, AssetDefines.AssetObjectEnum.None, standBy);
        var item = Opening.m_CardPack!.m_texItem!;
        TickUntil(() => CardsLeft.StartsWith("0 ", StringComparison.Ordinal), "the card drawn", 600);
        Assert.Same(standBy, item.MainTexture);

        Opening.OnCompleteTexture(false, "bundle^" + card.AssetID, AssetDefines.AssetObjectEnum.None, real);
        Tick();

        Assert.Same(real, item.MainTexture);
    }

    // 12 result cards: 0.5 + 0.3 + 0.1 × 11 = 1.9 s of flight, then the 0.5 s pause, then the popup closes; the coin
    // counter starts short of the box's coins and ends at the account's balance.
    [Fact]
    public void GetAll_TwelveCardsFlyForItsTime_ThenThePopupCloses_WithTheCounterAtTheBalance()
    {
        OpenBox([.. Enumerable.Range(0, 12).Select(_ => Pair(EItemType.Coin, 0, 100))]);
        var coin = Opening.m_Coin!.m_label!;
        Assert.Equal(UIUtility.GetNumberChange(12345 - 1200), coin.Text);
        SkipToEndState();

        Click(Opening.m_btnGetAll!);
        TickUntil(() => Opening.m_listOpenPackSlot[0]!.m_Target is not null, "the flight", 120);
        float began = TimeHelper.time;
        var seen = new List<string>();
        TickUntil(() =>
        {
            seen.Add(coin.Text);
            return !Opening.IsActive;
        }, "the popup closed", 600);

        Assert.InRange(TimeHelper.time - began, 2.35f, 2.5f);
        Assert.Equal(UIUtility.GetNumberChange(12345), seen[^1]);
        Assert.Contains(UIUtility.GetNumberChange(12345 - 600), seen);
        Assert.Null(Chests.CurrRandomBoxRef);
    }

    [Fact]
    public void BuyAgain_RunsTheCheckForTheSameBox_AndPlaysTheNextDrawInThisPopup()
    {
        OpenBox(Pair(EItemType.Coin, 0, 500), Pair(EItemType.Cash, 0, 5));
        SkipToEndState();
        int checks = SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq);

        Click(Opening.m_btnBuyAgain!.SceneObject);
        TickUntil(() => SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq) > checks, "the purchase check", 240);
        Assert.Equal((BoxTab, 1, ECostType.Coin), (ShopManager.Instance.GetPurchaseInfo.ShowTabID, ShopManager.Instance.GetPurchaseInfo.ProductID, ShopManager.Instance.GetPurchaseInfo.CostType));
        Assert.Equal(0, LaidCards);

        Answer(1, Pair(EItemType.Credit, 0, 3));
        Tick(2);
        Assert.True(Opening.IsActive);
        Assert.Equal([EItemType.Credit], Opening.m_listReward.Select(c => c.ItemType));
        TickToEndState();
        Assert.Equal(1, LaidCards);
        Assert.Equal("3", Opening.m_listOpenPackSlot[0]!.m_labelQuantity!.Text);
    }

    // Skipped before the pack has opened, the next opening still ends with both choices offered.
    [Fact]
    public void BuyAgain_ThenASkipBeforeThePackOpens_EndsWithBothChoices()
    {
        OpenBox(Pair(EItemType.Coin, 0, 500));
        SkipToEndState();
        Click(Opening.m_btnBuyAgain!.SceneObject);
        TickUntil(() => ShopManager.Instance.IsPurchase, "the purchase check", 240);
        Answer(1, Pair(EItemType.Coin, 0, 700));
        // The purchase's blocker stays up a moment after the answer; the skip is tapped once it is down.
        TickUntil(() => Opening.m_OpenCardPackRoutine is not null && Opening.m_btnSkip!.ActiveInHierarchy && !Manager.IsInputDefence, "the next opening", 60);
        Assert.False(Opening.m_btnGetAll!.ActiveInHierarchy);

        Click(Opening.m_btnSkip!);

        Assert.True(Opening.m_isAllCardOpen);
        Assert.True(Opening.m_btnGetAll!.ActiveInHierarchy);
        Assert.True(Opening.m_btnBuyAgain.SceneObject.ActiveInHierarchy);
    }

    // A refused buy-again leaves nothing to wait for: the popup closes behind the error notice.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BuyAgain_Refused_ClosesThePopupBehindTheNotice(bool atTheCheck)
    {
        OpenBox(Pair(EItemType.Coin, 0, 500));
        SkipToEndState();
        Click(Opening.m_btnBuyAgain!.SceneObject);
        TickUntil(() => ShopManager.Instance.IsPurchase, "the purchase check", 240);

        var hub = GolfNetworkManager.Instance;
        if (atTheCheck)
            hub.OnCheckPurchaseProductAck(new GS2CProtocolData.CCheckPurchaseProductAck { ErrorCode = EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX, ShopTabID = BoxTab, ProductID = 1 });
        else
            hub.OnPurchaseProductAck(new GS2CProtocolData.CPurchaseProductAck { ErrorCode = EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX, ShopTabID = BoxTab, ProductID = 1 });
        Tick(3);

        Assert.False(Opening.IsActive);
        Assert.Equal("Error_7001", Manager.LastNotice!.Term);
        Assert.Null(Chests.CurrRandomBoxRef);
    }

    [Fact]
    public void BuyAgain_WithoutTheCoins_OpensTheNotEnoughPopupOfItsCurrency_AndSendsNothing()
    {
        OpenBox(Pair(EItemType.Coin, 0, 500));
        SkipToEndState();
        Account.SetMoneyInfo(100, 250, 40);
        int checks = SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq);

        Click(Opening.m_btnBuyAgain!.SceneObject);
        Tick(2);

        Assert.True(TemplateManager.panelPopupSoftPurchase!.IsActive);
        Assert.Equal(checks, SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq));
        Assert.True(Opening.IsActive);
        Assert.Null(Opening.m_BuyAgainCardRoutine);
    }

    // Flags are sold in no pack: the flag box's buy again, short of flags, tells so by the server's own notice.
    [Fact]
    public void BuyAgain_ShortOfFlags_TellsItByTheNotEnoughFlagsNotice_AndSendsNothing()
    {
        Account.SetFlagInfo(60);
        Buy(4, ECostType.Flag, 50);
        Answer(4, Pair(EItemType.Coin, 0, 500));
        Assert.True(Opening.IsActive);
        Tick(2);
        SkipToEndState();
        Account.SetFlagInfo(10);
        int checks = SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq);

        Click(Opening.m_btnBuyAgain!.SceneObject);
        Tick(2);

        var notice = TemplateManager.panelPopupCommon!;
        Assert.True(notice.IsActive);
        Assert.Equal("Error_20", Manager.LastNotice?.Term);
        Assert.Equal(checks, SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq));
        Assert.Null(Opening.m_BuyAgainCardRoutine);
        Click(notice.m_CenterOkBtn!);
        Assert.True(Opening.IsActive);
    }

    [Fact]
    public void TutorialBox_NeverOffersBuyAgain()
    {
        CommonDefine.TutorialRandomBox = 1;
        OpenBox(Pair(EItemType.Costume, 1101, 1));
        SkipToEndState();

        Assert.True(Opening.m_isTutorial);
        Assert.False(Opening.m_btnBuyAgain!.SceneObject.ActiveInHierarchy);
        Assert.True(Opening.m_btnGetAll!.ActiveInHierarchy);
    }

    // The strip measures how many result cards it shows by its cell width; a grid without one keeps the default.
    [Theory]
    [InlineData(96f, 6)]
    [InlineData(0f, 10)]
    public void ViewSlot_IsTheStripWidthOverTheCellWidth(float cell, int shown)
    {
        Opening.m_Grid!.CellWidth = cell;
        OpenBox(Pair(EItemType.Coin, 0, 500));

        Assert.Equal(shown, Opening.m_ViewSlot);
    }

    [Fact]
    public void AnEmptyDraw_OpensNothing_AndEndsTheBoxOpening()
    {
        Buy();
        Draw();
        Tick();

        Assert.False(Opening.IsActive);
        Assert.Null(Chests.CurrRandomBoxRef);
    }
}
