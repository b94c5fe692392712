/*
 * Pushes a season with chosen tiers, opens the pass page, and checks one reward card at a time,
 * picked by tier and by side (true for free, false for premium). Taps go through the input helpers
 * and TickFor lets flips, hints and scrolls play out. A sent claim is recognised by the request
 * name held in the manager's InputDefenceName; a later push, not the tap, changes the card to
 * claimed. The last tests call the bonus text and the picture callback directly, or swap the
 * season under an open page.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;

namespace GolfGame.Game.Tests.Quests;

// The reward cards as a player taps them: the claim and pack marks, the premium card without the pass (unlock mark,
// flip, the hint for a second), cards without a back, the pinned preview's claim or scroll, the tiers-gained rows
// that never claim, the slot's half gauge, the division bonus texts, a late picture, and a card refilled after empty.
public sealed class QuestPassCardTests : QuestPassScene
{
    /// <summary>
    /// Each row gives the reason, the free reward's type, whether tier 2 is reached, whether the
    /// reward is taken, and the mark expected. Coin and chest differ only in the claimable state:
    /// claim for one, pack for the other.
    /// </summary>
    public static TheoryData<string, EItemType, bool, bool, string> Marks => new()
    {
        { "a coin of a reached tier", EItemType.Coin, true, false, "claim" },
        { "a chest of a reached tier", EItemType.Chest, true, false, "pack" },
        { "a reward of a locked tier", EItemType.Coin, false, false, "lock" },
        { "a taken reward", EItemType.Chest, true, true, "claimed" },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void FreeCard_ShowsTheMarkOfItsState(string because, EItemType type, bool reached, bool taken, string mark)
    {
        // The card under test is on tier 2, so reaching only tier 1 leaves it locked.
        Season(reached: (byte)(reached ? 2 : 1), tiers: [Tier(1), Tier(2, free: type, freeTaken: taken), Tier(3)]);
        OpenPass();
        var card = Card(2, true);

        // The first mark found wins, with claimed before the claimable ones and lock last, so the
        // failure message names a single mark.
        string shown = Shown(card.m_objClaimed) ? "claimed" : Shown(card.m_objClaimPack) ? "pack" : Shown(card.m_objClaim) ? "claim" : Shown(card.m_objLock) ? "lock" : "none";
        Assert.True(mark == shown, $"{because}: {shown}");
        // The claim flag must be true for both claimable marks and false for locked and taken
        // cards.
        Assert.Equal(mark is "claim" or "pack", card.m_isClaim);
    }

    [Fact]
    public void PremiumCardWithoutThePass_ShowsUnlock_FlipsOnATap_AndShowsTheHintForASecond()
    {
        Season(reached: 2, tiers: [Tier(1), Tier(2, premium: EItemType.Chest), Tier(3)]);
        OpenPass();
        var card = Card(2, false);
        Assert.True(Shown(card.m_objUnlock));
        Assert.False(card.m_isClaim);

        Click(card.m_texPackItem!.SceneObject);
        TickFor(0.4);
        Assert.True(Shown(card.m_objBackInfo!.SceneObject));
        Assert.False(Shown(card.m_objSlotItemInfo));
        Assert.True(Shown(card.m_objLockPopup));
        Assert.Equal("Get the pass", card.m_labelLockPopupDesc!.Text);
        // The tap flipped the card and raised the hint, but sent no claim.
        Assert.Equal(string.Empty, Manager.InputDefenceName);

        // Together with the 0.4 seconds above, 1.5 seconds have passed since the tap, beyond the
        // hint's one second.
        TickFor(1.1);
        Assert.False(Shown(card.m_objLockPopup));
        // Tapped again, it turns back to the front.
        ClickAt(card.m_btnBackInfoBackground!, 0.9f);
        TickFor(0.4);
        Assert.True(Shown(card.m_objSlotItemInfo));
    }

    [Fact]
    public void CardWithoutABack_DoesNotFlip_AndAFreeCardNeverShowsTheHint()
    {
        // The free coin is already taken, so tapping its card cannot send a claim, and neither the
        // coin nor the cash card turns over.
        Season(reached: 2, tiers: [Tier(1), Tier(2, free: EItemType.Coin, premium: EItemType.Cash, freeTaken: true), Tier(3)]);
        OpenPass();

        foreach (var (card, hint) in new[] { (Card(2, false), true), (Card(2, true), false) })
        {
            ClickAt(card.m_btnSlotItemBackground!, 0.1f);
            TickFor(0.4);
            Assert.True(Shown(card.m_objSlotItemInfo));
            Assert.False(card.IsFlipping);
            Assert.Equal(hint, Shown(card.m_objLockPopup));
        }
    }

    [Fact]
    public void ClaimablePicture_SendsTheClaim_AndTheMarkStaysUntilThePush()
    {
        Season(reached: 2, tiers: [Tier(1), Tier(2), Tier(3)]);
        OpenPass();
        var card = Card(1, true);

        Click(card.m_texItem!.SceneObject);

        Assert.Equal(nameof(GolfNetworkManager.SendRewardQuestPassTierReq), Manager.InputDefenceName);
        // The request alone leaves the claim mark in place; only the push below, which carries the
        // reward as taken, switches it to claimed.
        Assert.True(Shown(card.m_objClaim));
        PushAgain(reached: 2, tiers: [Tier(1, freeTaken: true)]);
        Assert.True(Shown(Card(1, true).m_objClaimed));
    }

    [Fact]
    public void PinnedPreview_ClaimsAClaimablePicture_AndScrollsForAnyOther()
    {
        // Tier 5 is reached but its free reward is taken, and tier 4 is still claimable: one
        // preview for each outcome of the tap.
        Season(reached: 5, tiers: [Tier(1), Tier(2), Tier(3, free: EItemType.Coin, freeTaken: true), Tier(4), Tier(5, freeTaken: true)]);
        OpenPass();
        var preview = Pass.m_ShortcutTier!;
        // The preview is filled and shown by hand, so the test does not depend on which tier the
        // page would pin.
        preview.SetSlotData(Quests.GetQuestPassTierInfo(5));
        preview.SceneObject.SetActive(true);
        var before = Pass.m_ScrollView!.Transform.LocalPosition.X;

        Click(preview.m_FreeItem!.m_texItem!.SceneObject);
        TickFor(3);
        // The row moves to lower X as it scrolls towards later tiers; 100 units rule out mere
        // jitter.
        Assert.True(Pass.m_ScrollView.Transform.LocalPosition.X < before - 100f);
        Assert.Equal(string.Empty, Manager.InputDefenceName);

        preview.SetSlotData(Quests.GetQuestPassTierInfo(4));
        preview.SceneObject.SetActive(true);
        Click(preview.m_FreeItem.m_texItem.SceneObject);
        Assert.Equal(nameof(GolfNetworkManager.SendRewardQuestPassTierReq), Manager.InputDefenceName);
    }

    [Fact]
    public void SlotGauge_IsHalfAtTheHighestReachedTier_AndFullBefore()
    {
        Season(reached: 2, tiers: [Tier(1), Tier(2), Tier(3)]);
        OpenPass();

        // With tier 2 the highest reached, tier 1 is full and tier 2 stops at half.
        Assert.Equal((1f, 0.5f), (SlotOf(1).m_sprtieGuage!.Value, SlotOf(2).m_sprtieGuage!.Value));
        Assert.Equal((false, true), (Shown(SlotOf(3).m_claimBase), Shown(SlotOf(3).m_unclaimBase)));
    }

    /// <summary>
    /// The percentage is taken of both ends. 50% of 3 to 5 is 1.5 and 2.5, which both round to 2,
    /// so a single number is printed. 10% of 1 to 4 is 0.1 and 0.4, both 0, so there is no text.
    /// </summary>
    [Theory]
    // bonus %, min, max | text
    [InlineData(0, 3, 5, "")]
    [InlineData(-5, 3, 5, "")]
    [InlineData(10, 1, 4, "")]
    [InlineData(50, 3, 5, "[ffd800]+2[-]")]
    [InlineData(100, 1, 2, "[ffd800]+1~2[-]")]
    public void DivisionBonus_RoundsHalvesToEven_AndNoBonusOrANoughtUpperGivesNoText(int bonus, int min, int max, string text) =>
        Assert.Equal(text, UIQuestRewardSlotItemBack.SetDivisionData(bonus, min, max));

    [Fact]
    public void LatePicture_ForAnEarlierAsset_IsDropped()
    {
        Season(reached: 2, tiers: [Tier(1), Tier(2), Tier(3)]);
        OpenPass();
        var card = Card(3, true);
        var shown = card.m_texItem!.MainTexture;
        // The card now waits for this asset, so a picture arriving under another name belongs to
        // an earlier content.
        card.m_AssetID = "Icon_Ball_Current";

        card.OnCompleteLoad(false, "Icon_Ball_Earlier", GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, new TextureRef("late", 1, 1));
        Assert.Same(shown, card.m_texItem.MainTexture);
        var current = new TextureRef("now", 1, 1);
        // The name arrives with a bundle prefix the card's asset ID lacks, and must still be
        // accepted as the current one.
        card.OnCompleteLoad(false, "bundle^Icon_Ball_Current", GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, current);
        Assert.Same(current, card.m_texItem.MainTexture);
    }

    [Fact]
    public void CardEmptiedThenRefilled_ShowsItsContentAgain()
    {
        // Both rewards exist but hold only default values, which the card must treat as empty,
        // hiding its root.
        var empty = new CQuestPassTierInfo { TierID = 2, FreeRewardInfo = new CQuestPassRewardInfo(), PremiumRewardInfo = new CQuestPassRewardInfo() };
        Season(reached: 2, tiers: [Tier(1), empty, Tier(3)]);
        OpenPass();
        var card = Card(2, true);
        Assert.Equal((true, false), (Shown(card.m_objEmpty), Shown(card.m_objRoot)));

        // The new season number comes with a filled tier 2, and the page is refreshed in place, so
        // the card has to undo its empty look.
        Season(reached: 2, tiers: [Tier(1), Tier(2), Tier(3)], season: 2);
        Pass.RefreshUI(true);
        Assert.Equal((false, true), (Shown(Card(2, true).m_objEmpty), Shown(Card(2, true).m_objRoot)));
    }
}
