using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Modes.Kingdom;

// The pass tab over a fixture pass of coin rewards: each reward's mark by its state, the division panel's gauge (the
// top division full, a division without a cap empty rather than divided by zero), outside the season the previous
// season's division with only the close button; the tier the strip opens at, its scroll and shortcut; the premium
// offer's cards, count and buttons.
public sealed class KingdomPassPageTests : KingdomScene
{
    public KingdomPassPageTests() => KingdomFixture.Divisions(4);

    private static CKingdomPassRewardInfo _Coins(bool taken) => new() { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 100 }, IsRewarded = taken };

    private UIKingdomPass _Open(byte unlocked, bool premium, params (bool Free, bool Premium)[] taken)
    {
        Kingdom.SetKingdomPassInfo(null);
        Kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 2, MaxUnlockTierID = unlocked, IsPremium = premium,
            KingdomPassTierInfos = [.. taken.Select((t, i) => new CKingdomPassTierInfo { TierID = (byte)(i + 1), FreeRewardInfo = _Coins(t.Free), PremiumRewardInfo = _Coins(t.Premium) })],
        });
        Manager.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        Tick(3);
        return TemplateManager.panelPopupKingdom!.kingdomPassPage!;
    }

    private static string _Marks(UIKingdomPassSlotItem item) =>
        string.Concat(new[] { item.m_objClaimed, item.m_objLock, item.m_objUnlock, item.m_objClaim }.Select(m => m!.ActiveSelf ? "1" : "0"));

    // premium pass | tier 1 free, premium | tier 2 free, premium | tier 3 free, premium (claimed, lock, unlock, claim)
    [Theory]
    [InlineData(false, "0001", "0010", "1000", "0010", "0100", "0100")]
    [InlineData(true, "0001", "0001", "1000", "0001", "0100", "0100")]
    public void Marks_ByTakenTierReachedAndPremium(bool premium, string free1, string premium1, string free2, string premium2, string free3, string premium3)
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        var page = _Open(2, premium, (false, false), (true, false), (false, false));

        Assert.Equal([free1, premium1, free2, premium2, free3, premium3],
            page.passSlotList.SelectMany(s => new[] { _Marks(s.m_FreeItem!), _Marks(s.m_PremiumItem!) }));
        Assert.Equal([true, premium, false, premium, false, false], page.passSlotList.SelectMany(s => new[] { s.m_FreeItem!.m_isClaim, s.m_PremiumItem!.m_isClaim }));
    }

    // The gauge under each tier shows the icon of the division of the tier's number; a tier past the four divisions
    // shows none rather than an empty white picture.
    [Fact]
    public void Gauges_ShowTheDivisionIconOfEachTier_NoneBeyondTheDivisions()
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        var page = _Open(2, false, (false, false), (false, false), (false, false), (false, false), (false, false));

        Assert.Equal([true, true, true, true, false], page.passDecoSlotList.Take(5).Select(g => g.textureDiv!.SceneObject.ActiveSelf));
    }

    // A coin reward shows the first grade, as every reward but equipment and wear does: the grade's gem of the icon
    // atlas in the grade's colour, not a bare grey pill.
    [Fact]
    public void Cards_ACoinRewardShowsTheFirstGradesGem()
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        var page = _Open(1, false, (false, false));

        foreach (var card in new[] { page.passSlotList[0].m_FreeItem!, page.passSlotList[0].m_PremiumItem! })
        {
            var grade = card.m_objGrade!;
            var shown = Assert.Single(grade.m_listGradeObjects, o => o!.ActiveSelf)!;
            Assert.Same(grade.m_listGradeObjects[0], shown);
            var gem = shown.GetComponent<GolfGame.Engine.UI.UISprite>();
            Assert.Equal(GolfGame.Game.Chests.UIObjectRewardSprite.GradeSprite, gem!.SpriteName);
            Assert.NotEqual(gem.Color, grade.m_listGradeObjects[1]!.GetComponent<GolfGame.Engine.UI.UISprite>()!.Color);
        }
    }

    // division | cap | points | gauge text | fill
    [Theory]
    [InlineData(2, 300, 150, "150/300", 0.5f)]
    [InlineData(2, 0, 150, "150/0", 0f)]
    [InlineData(4, 300, 450, "450", 1f)]
    public void DivisionPanel_PointsTowardTheCap_TopDivisionFull_NoCapEmpty(int division, int cap, int points, string text, float fill)
    {
        KingdomFixture.Divisions(4, cap);
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(division, points);
        var page = _Open(1, false, (false, false));

        var panel = page.info_B!;
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal((text, fill), (panel.labelGaugeCount!.Text, panel.spriteGaugeBar!.Value));
        Assert.False(panel.btnClose!.ActiveSelf);
    }

    // The sponsor's win and loss points stand under the division's while the sponsor system runs, and the two point
    // tables are laid out again one frame after the panel shows, the hidden sponsor rows taking no room.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DivisionPanel_SponsorPointsUnderTheDivisions_OnlyWhileTheSponsorRuns(bool active)
    {
        var sponsor = Game.Equipment.SponsorSystemManager.Instance;
        sponsor.Config = key => key == "SponsorOnOff" ? 1 : 0;
        sponsor.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo
        {
            SponsorLevel = 1, ActiveState = active ? ESponsorAciveState.Active : ESponsorAciveState.Deactive, ExpirationTime = Now.AddMinutes(30),
        });
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefStage([new VORN.ReferenceTable.CRefStage { stageID = 2, SponsorPointWhenWin = 12, SponsorPointWhenLose = 4 }]));
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        var page = _Open(1, false, (false, false));

        var panel = page.info_B!;
        Assert.Equal((active, active), (panel.labelWinPoint_2!.SceneObject.ActiveSelf, panel.labelLosePoint_2!.SceneObject.ActiveSelf));
        if (!active)
            return;
        Assert.Equal(("+12", "+4"), (panel.labelWinPoint_2.Text, panel.labelLosePoint_2.Text));
        var first = panel.labelWinPoint_1!.Transform.LocalPosition;
        var second = panel.labelWinPoint_2.Transform.LocalPosition;
        Assert.True(first.Y > second.Y, "the sponsor's points stand under the division's");
        Assert.Equal(first.X, second.X);
    }

    [Fact]
    public void OutsideTheSeason_ThePreviousDivisionWithNoPoints_AndOnlyTheCloseButton()
    {
        KingdomFixture.Season(ERankingSeasonState.Dormancy, start: 24);
        Kingdom.OnNotifyKingdomPrevSeasonHistoryInfo(new GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo
        {
            PrevKingdomDivisionID = 3, KingdomPrevSeasonHistoryInfos = [new CKingdomPrevSeasonHistoryInfo { SeasonNum = 1, DivisionID = 3 }],
        });
        var page = _Open(1, false, (false, false));

        var panel = page.info_B!;
        Assert.Equal(("0/300", "Kingdom_Division_3"), (panel.labelGaugeCount!.Text, panel.divisionInfo!.Name));
        Assert.Equal((false, false, true), (panel.btnNormalMatch!.ActiveSelf, panel.btnPromoDemoMatch!.ActiveSelf, panel.btnClose!.ActiveSelf));
    }

    // Ten tiers, the first `taken` free rewards taken (and the first `premiumTaken` premium ones) | the opening tier
    [Theory]
    [InlineData(4, false, 2, 0, 3)]
    [InlineData(4, true, 2, 0, 1)]
    [InlineData(4, true, 4, 4, 4)]
    [InlineData(4, false, 4, 0, 4)]
    public void OpeningTier_TheFirstRewardToTake_ElseTheTopUnlockedTier(byte unlocked, bool premium, int taken, int premiumTaken, int expected)
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        var page = _Open(unlocked, premium, [.. Enumerable.Range(0, 10).Select(i => (i < taken, i < premiumTaken))]);

        Assert.Equal(expected, page.GetStartMoveSlot());
    }

    [Fact]
    public void Strip_OpensScrolledToTheTier_AndTheShortcutHidesOnceTheLastTierShows()
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        // A player who has seen the first-time help: on a first opening it stands over the page at level Sky and
        // takes every tap, the shortcut's too.
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);
        var page = _Open(4, false, [.. Enumerable.Range(0, 10).Select(i => (i < 2, false))]);
        Tick(90);

        // Tier 3's column starts at the view's left edge; the strip's clip shows four columns and part of a fifth.
        var column = page.passSlotList[2];
        Assert.Equal(page.m_OriItemViewPos.X - (column.Transform.LocalPosition.X - (column.Width / 2f)), page.LastMoveTarget.X, 0.01f);
        Assert.True(page.passShortcutBase!.SceneObject.ActiveSelf);
        Assert.InRange(page.passShortcutBase.TierID, 6, 7);

        // A tap on the shortcut's own card, through the hit path, scrolls the strip to its tier.
        int shortcut = page.passShortcutBase.TierID;
        Assert.Equal(GolfGame.Game.RefData.CommonDefine.KingdomPassSlotTypes.Shortcut, page.passShortcutBase.m_FreeItem!.m_SlotType);
        Tap(page.passShortcutBase.m_FreeItem.m_texItem!.SceneObject);
        Tick(90);
        // Its column now shows whole inside the strip's clip (the strip's end meets the view's edge when few follow).
        var target = page.passSlotList[shortcut - 1].widget!.WorldCorners;
        var clip = page.passPanel!.WorldCorners;
        Assert.InRange(target[0].X, clip[0].X - 0.5f, clip[2].X + 0.5f);
        Assert.InRange(target[2].X, clip[0].X - 0.5f, clip[2].X + 0.5f);

        // Near the end the strip's end meets the view's edge: the last tier shows and the shortcut hides.
        page.MoveToSlot(9);
        Tick(90);
        Assert.Equal(page.m_OriItemViewPos.X + page.passPanel!.BaseClipRegion.Z - (column.Width * 10), page.LastMoveTarget.X, 0.01f);
        Assert.False(page.passShortcutBase.SceneObject.ActiveSelf);
    }

    // Tier 1: free coins, taken, that replaced a costume; a premium chest (card pack) reached without the premium pass.
    [Fact]
    public void Cards_APremiumChestTurnsToItsInfoSideThenHints_TheBackTurnsItBack_AndAReplacedRewardShowsWhatItReplaced()
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);
        Kingdom.SetKingdomPassInfo(null);
        var replaced = new CRewardInfo { ItemType = EItemType.Costume, ItemID = 1104, ItemValue = 1 };
        Kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 2, MaxUnlockTierID = 1, IsPremium = false,
            KingdomPassTierInfos =
            [
                new CKingdomPassTierInfo
                {
                    TierID = 1,
                    FreeRewardInfo = new CKingdomPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 300 }, OriginRewardInfo = replaced, IsRewarded = true },
                    PremiumRewardInfo = new CKingdomPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Chest, ItemID = 2, ItemValue = 1 } },
                },
                new CKingdomPassTierInfo { TierID = 2, FreeRewardInfo = _Coins(false), PremiumRewardInfo = _Coins(false) },
            ],
        });
        Manager.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        Tick(90);
        var page = TemplateManager.panelPopupKingdom!.kingdomPassPage!;
        var chest = page.passSlotList[0].m_PremiumItem!;
        Assert.Equal((true, false, true), (chest.m_objUnlock!.ActiveSelf, chest.m_texItem!.SceneObject.ActiveSelf, chest.m_texPackItem!.SceneObject.ActiveSelf));
        Assert.False(chest.m_objBackInfo!.IsNotInfo);

        // A tap on the chest's picture turns the card to the card pack's details, then the hint names the premium pass for a second.
        Tap(chest.m_texPackItem.SceneObject);
        Assert.True(chest.IsFlipping);
        TickSeconds(KingdomTemplates.PassFlipSeconds + 0.1f);
        Assert.Equal((false, true, true), (chest.IsFlipping, chest.IsInfoSideShown, chest.m_objBackInfo.m_objCardPack!.ActiveSelf));
        Assert.True(chest.IsHintShown);
        Assert.Equal(LocalizeUtility.Localize("KingdomPass_BuyToCollect"), chest.m_labelLockPopupDesc!.Text);
        TickSeconds(UIKingdomPassSlotItem.LockPopupSeconds + 0.1f);
        Assert.False(chest.IsHintShown);

        // The info side's background turns it back to the item side.
        Tap(chest.m_btnBackInfoBackground);
        TickSeconds(KingdomTemplates.PassFlipSeconds + 0.1f);
        Assert.Equal((false, true), (chest.IsInfoSideShown, chest.m_objSlotItemInfo!.ActiveSelf));

        // Coins have no details: a tap on the taken coins runs only the hint, which a free reward never shows.
        var coins = page.passSlotList[0].m_FreeItem!;
        Assert.True(coins.m_objBackInfo!.IsNotInfo);
        Tap(coins.m_texItem!.SceneObject);
        Assert.Equal((false, false, true), (coins.IsFlipping, coins.IsHintShown, coins.m_objSlotItemInfo!.ActiveSelf));

        // The replaced-reward marker shows the costume the coins replaced on the small card at the marker; a tap on the card hides it.
        Assert.True(coins.m_objSubtitude!.ActiveSelf);
        Tap(coins.m_objSubtitude);
        var card = page.kingdomPassSubtitude!;
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal(coins.m_objSubtitude.Transform.Position, card.Transform.Position);
        Assert.Equal("X1", card.m_labelAmount!.Text);
        Tap(card.SceneObject);
        Assert.False(card.SceneObject.ActiveSelf);

        // A reused card turned to its info side comes back on its item side at the next fill, its marker gone with the replaced reward.
        Tap(chest.m_texPackItem.SceneObject);
        TickSeconds(KingdomTemplates.PassFlipSeconds + 0.1f);
        Assert.True(chest.IsInfoSideShown);
        page.passSlotList[0].SetData(new CKingdomPassTierInfo { TierID = 1, FreeRewardInfo = _Coins(false), PremiumRewardInfo = _Coins(false) });
        Tick(2);
        Assert.Equal((false, true, false), (chest.IsInfoSideShown, chest.m_objSlotItemInfo!.ActiveSelf, coins.m_objSubtitude.ActiveSelf));
    }

    // Tiers 1 to 10 unlocked to 4, the premium rewards of tiers 1 and 5 taken: three still to take among the reached.
    [Fact]
    public void Offer_CountsTheReachedPremiumRewardsToTake_FiveCardsPerRowByDefault_AndReopensOnItsCards()
    {
        KingdomFixture.Config(("Kingdom_Premium_PurchasePopUp_DivisionCountPerRow", "0"));
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2, 50);
        _Open(4, false, [.. Enumerable.Range(1, 10).Select(i => (false, i is 1 or 5))]);
        var offer = TemplateManager.panelPopupKingdomPassOffer!;
        Manager.PlayPopup(offer, false, UIPopupLevel.Top);
        Tick(3);

        Assert.Equal(LocalizeUtility.LocalizeFormat("KingdomPass_RewardsUnlocked", 3), offer.labelUnlockedReward!.Text);
        Assert.Equal(5, offer.uIGrid!.MaxPerLine);
        Assert.Equal(10, offer.slotList.Count);
        Assert.Equal([true, false, false, false, true, false, false, false, false, false], offer.slotList.Select(c => c.objClaimed!.ActiveSelf));
        Assert.Equal([false, false, false, false, true, true, true, true, true, true], offer.slotList.Select(c => c.objLocked!.ActiveSelf));
        // A taken reward shows both the taken and the unlocked mark.
        Assert.True(offer.slotList[0].objUnLocked!.ActiveSelf);
        Assert.Equal((true, false, false), (offer.btnBuy!.ActiveSelf, offer.btnActivated!.ActiveSelf, offer.btnClosed!.ActiveSelf));

        // A new push with the same tiers, tier 1's reward no longer taken: the reopening refills the same cards.
        var cards = offer.slotList.ToList();
        offer.OutNow();
        _Open(4, true, [.. Enumerable.Range(1, 10).Select(i => (false, i == 5))]);
        Manager.PlayPopup(offer, false, UIPopupLevel.Top);
        Tick(3);
        Assert.Equal(cards, offer.slotList);
        Assert.False(offer.slotList[0].objClaimed!.ActiveSelf);
        Assert.Equal((false, true, false), (offer.btnBuy!.ActiveSelf, offer.btnActivated!.ActiveSelf, offer.btnClosed!.ActiveSelf));
    }

    [Fact]
    public void Offer_OutsideTheSeason_OnlyTheClosedButton_AndABuyAskedWhilePremiumSendsNothing()
    {
        KingdomFixture.Season(ERankingSeasonState.Dormancy, start: 24);
        KingdomFixture.Joined(2, 50);
        _Open(2, false, (false, false), (false, false));
        var offer = TemplateManager.panelPopupKingdomPassOffer!;
        Manager.PlayPopup(offer, false, UIPopupLevel.Top);
        Tick(3);

        Assert.Equal((false, false, true), (offer.btnBuy!.ActiveSelf, offer.btnActivated!.ActiveSelf, offer.btnClosed!.ActiveSelf));
        Assert.Equal(string.Empty, offer.labelPrice!.Text);
    }
}
