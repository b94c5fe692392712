/*
 * Checks the popup that shows a claimed item, reached through its per-source methods, the UI
 * manager, the request hub and SetItemInfo directly. A source method looks up a reward in the
 * player's data or the reference tables, and the popup then shows its type, amount and picture, or
 * stays closed when nothing suits it. Pictures can arrive later through a callback matched by
 * asset ID. Showing an item also starts a watch routine that closes the popup, so tests that
 * follow its lifetime advance frames with Tick.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Chests;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Chests;

// The claim popup over the sample tables: what each reward source shows, the amount's two forms, graded club
// points, the clubhouse picture, and the watch that closes the popup when its opening clip ends.
public sealed class ClaimPopupTests : EquipScene
{
    private static PanelPopupCommonClaim Claim => TemplateManager.panelPopupCommonClaim!;

    /// <summary>
    /// Gives the item type and amount text, such as "Coin 500", or null while the popup is closed.
    /// A null in the cases below therefore means that it must not open.
    /// </summary>
    private static string? Shown => Claim.IsActive ? $"{Claim.m_ItemType} {Claim.m_labelAmount!.Text}" : null;

    private static CRewardInfo Reward(EItemType type, int id, long amount) => new() { ItemType = type, ItemID = id, ItemValue = amount };

    /// <summary>
    /// Each case holds its claim as an action, so the managers and the popup are touched only when
    /// the test runs it, after the extra shop rows are registered.
    /// </summary>
    public static TheoryData<string, Action, string?> Sources => new()
    {
        { "lucky box: coins", () => Claim.SetLuckyoxReward(1), "Coin 500" },
        { "lucky box: balls", () => Claim.SetLuckyoxReward(4), "Ball X3" },
        { "lucky box: a card pack shows nothing", () => Claim.SetLuckyoxReward(3), null },
        { "lucky box: no row", () => Claim.SetLuckyoxReward(99), null },
        { "quest pass: a tier not in the player's list, premium side of the row", () => Claim.SetQuestPassReward(3, EQuestPassRewardType.Premium), "Costume X1" },
        { "quest pass: a tier not in the player's list, free side of the row", () => Claim.SetQuestPassReward(3, EQuestPassRewardType.Free), "Ball X3" },
        {
            "quest pass: the player's tier wins over the row", () =>
            {
                // Tier 3's row would give "Ball X3" on the free side, so 777 coins can only come
                // from the pushed player tier.
                QuestPassFixture.Push(tiers: [new CQuestPassTierInfo { TierID = 3, FreeRewardInfo = new CQuestPassRewardInfo { RewardInfo = Reward(EItemType.Coin, 0, 777) } }]);
                Claim.SetQuestPassReward(3, EQuestPassRewardType.Free);
            },
            "Coin 777"
        },
        { "quest pass: a card pack tier shows nothing", () => Claim.SetQuestPassReward(2, EQuestPassRewardType.Free), null },
        { "quest pass: no row", () => Claim.SetQuestPassReward(99, EQuestPassRewardType.Free), null },
        { "kingdom pass: before the pass notice nothing", () => Claim.SetKingdomPassReward(3, EKingdomPassRewardType.Free), null },
        {
            "kingdom pass: a tier not in the notice, the row's lives", () =>
            {
                // An empty notice is enough for the row to be used. The case before it, with no
                // notice at all, shows nothing for the same tier and side.
                KingdomManager.Instance.kingdomPassInfo = new GS2CProtocolData.CNotifyKingdomPassTierInfos { KingdomPassTierInfos = [] };
                Claim.SetKingdomPassReward(3, EKingdomPassRewardType.Free);
            },
            "KingdomLife X1"
        },
        {
            "kingdom pass: the notice's tier", () =>
            {
                // This tier has only a premium reward, which the claim asks for. Its 1500 also
                // shows the digit grouping of currencies.
                KingdomManager.Instance.kingdomPassInfo = new GS2CProtocolData.CNotifyKingdomPassTierInfos
                {
                    KingdomPassTierInfos = [new CKingdomPassTierInfo { TierID = 1, PremiumRewardInfo = new CKingdomPassRewardInfo { RewardInfo = Reward(EItemType.Cash, 0, 1500) } }],
                };
                Claim.SetKingdomPassReward(1, EKingdomPassRewardType.Premium);
            },
            "Cash 1,500"
        },
        {
            "golden challenge: a currency in its row's display type", () =>
            {
                // The reward comes from the manager's list, not from the table alone: the "no
                // entry" case asks for the same ID 2 without it and shows nothing.
                GoldenChallengeManager.Instance.rewardInfos = [new CGoldenChallengeRewardInfo { RewardID = 2, RewardInfo = Reward(EItemType.Cash, 0, 10) }];
                Claim.SetGoldenChallengeReward(2);
            },
            "Cash 10"
        },
        {
            "golden challenge: a card pack shows nothing", () =>
            {
                GoldenChallengeManager.Instance.rewardInfos = [new CGoldenChallengeRewardInfo { RewardID = 3, RewardInfo = Reward(EItemType.Chest, 2, 1) }];
                Claim.SetGoldenChallengeReward(3);
            },
            null
        },
        { "golden challenge: no entry", () => Claim.SetGoldenChallengeReward(2), null },
        { "shop: a ball package's balls", () => Claim.SetPurchaseShopItem(EItemType.Ball, 6002), "Ball X50" },
        { "shop: a daily deal's club, none until the daily deals are kept", () => Claim.SetPurchaseShopItem(EItemType.Club, 1), null },
        { "shop: an offer row's hearts", () => Claim.SetPurchaseShopItem(EItemType.Arenaheart, 8201), "Arenaheart X2" },
        { "shop: an offer row's lives", () => Claim.SetPurchaseShopItem(EItemType.KingdomLife, 8101), "KingdomLife X4" },
        { "shop: another item type", () => Claim.SetPurchaseShopItem(EItemType.Coin, 2101), null },
        { "a claimed quest-pass tier through the request hub", () => GolfNetworkManager.Instance.OnRewardQuestPassTierAck(new() { TierID = 1, RewardType = EQuestPassRewardType.Free }), "Coin 100" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Sources_ShowTheirItem_OrNothing(string because, Action claim, string? shown)
    {
        // Adds the two offer rows that the hearts and lives cases look up, 8201 and 8101. The
        // existing rows go into the same list, so they are registered along with the new ones.
        var references = DataManager.Instance.RefManager;
        var offers = references.GetRefShopOffers().Values.Cast<object>().ToList();
        offers.Add(new CRefShopOffer { productID = 8201, tabID = 82, itemType = (int)EItemType.Arenaheart, itemAmount = 2 });
        offers.Add(new CRefShopOffer { productID = 8101, tabID = 81, itemType = (int)EItemType.KingdomLife, itemAmount = 4 });
        Assert.True(references.RegistRefShopOffer(offers));

        // Must follow the registration above, as the shop cases read those rows.
        claim();
        Tick();

        // Compares inside Assert.True so that a failure can name the case and what was shown
        // instead.
        Assert.True(shown == Shown, $"{because}: {Shown}");
    }

    [Fact]
    public void GoldenChallenge_DisplayType2_LoadsTheLargeCurrencyPicture()
    {
        // The two pictures are told apart by identity, so each is registered under its own
        // resource path before the popup asks for it.
        var small = new TextureRef("cash.png", 8, 8);
        var large = new TextureRef("cash_l.png", 16, 16);
        BuiltInText.Resources.Register("DefaultObject/Currency/Cash", small);
        BuiltInText.Resources.Register("DefaultObject/Currency/Cash_l", large);
        GoldenChallengeManager.Instance.rewardInfos = [new CGoldenChallengeRewardInfo { RewardID = 2, RewardInfo = Reward(EItemType.Cash, 0, 10) }];

        // The entry holds only type, ID and amount; the display type that selects the "_l" picture
        // comes from the reward's row.
        Claim.SetGoldenChallengeReward(2);

        Assert.Same(large, Claim.m_texItem!.MainTexture);
        // The same currency with 0 as last argument goes back to the small picture, so the large
        // choice does not stick to the popup.
        Claim.SetItemInfo(EItemType.Cash, 0, 10, 0);
        Assert.Same(small, Claim.m_texItem.MainTexture);
    }

    [Theory]
    // type | id | amount | amount text
    [InlineData(EItemType.Coin, 0, 1500, "1,500")]
    [InlineData(EItemType.Credit, 0, 3_000_000_000, "3,000,000,000")]
    [InlineData(EItemType.Ball, 102, 3, "X3")]
    [InlineData(EItemType.Chest, 1, 1500, "X1,500")]
    public void Amount_CurrenciesGroupSeparated_EverythingElseWithX(EItemType type, int id, long amount, string text)
    {
        // Three billion is above the int limit of 2,147,483,647, so the amount has to stay a long
        // up to the label. Both forms group digits; only the X differs, as in "1,500" against
        // "X1,500".
        Manager.ShowItemClaim(type, id, amount);

        Assert.True(Claim.IsActive);
        Assert.Equal(text, Claim.m_labelAmount!.Text);
    }

    [Theory]
    // item id | asset id shown
    [InlineData(0, "MasterClubPoint")]
    [InlineData(102, "club")]
    public void MasterClubPoints_WithoutAClub_TheirOwnIcon_WithOne_ThatClub(int id, string asset)
    {
        Claim.SetItemInfo(EItemType.MasterClubPoint, id, 5, 0);

        // "club" is a marker in the test data, replaced here by the asset ID of club 102. The item
        // type stays MasterClubPoint in both cases; only the icon changes.
        string expected = asset == "club" ? RewardManager.Instance.GetRewardAssetID(EItemType.Club, id) : asset;
        Assert.Equal((true, EItemType.MasterClubPoint, expected), (Claim.IsActive, Claim.m_ItemType, Claim.m_AssetID));
        Assert.Equal("X5", Claim.m_labelAmount!.Text);
    }

    [Theory]
    // type | id | the clubhouse picture shows
    [InlineData(EItemType.ClubHouse, 2, true)]
    [InlineData(EItemType.Caddie, 2, false)]
    public void Clubhouse_ShowsInItsOwnPicture_AndHidesTheItemPicture(EItemType type, int id, bool clubhouse)
    {
        Claim.SetItemInfo(type, id, 1, 0);

        // Exactly one of the two pictures is active. The popup is reused, so each claim has to set
        // both.
        Assert.Equal((clubhouse, !clubhouse), (Claim.m_texClubhouse!.SceneObject.ActiveSelf, Claim.m_texItem!.SceneObject.ActiveSelf));
        var picture = new TextureRef("loaded.png", 8, 8);
        // The part after "^" is compared with the popup's current asset ID. A picture loaded for
        // another asset is dropped, so a late load cannot replace the item now shown.
        Claim.OnCompleteTexture(false, "bundle^other", GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, picture);
        Assert.Null((clubhouse ? Claim.m_texClubhouse : Claim.m_texItem).MainTexture);
        // The matching name is accepted, and the picture goes to whichever of the two is in use
        // for this item type.
        Claim.OnCompleteTexture(false, "bundle^" + Claim.m_AssetID, GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, picture);
        Assert.Same(picture, (clubhouse ? Claim.m_texClubhouse : Claim.m_texItem).MainTexture);
    }

    [Fact]
    public void ItemWithoutAnAssetID_IsNotShown()
    {
        // Club 999 yields no asset ID, and the popup stays closed rather than opening without a
        // picture.
        Claim.SetItemInfo(EItemType.Club, 999, 1, 0);

        Assert.False(Claim.IsActive);
    }

    [Fact]
    public void Watch_ClosesThePopupWhenItsClipEnds_ASecondClaimRefillsAndOnlyItsWatchRuns()
    {
        Claim.SetItemInfo(EItemType.Coin, 0, 100, 0);
        // Kept to show that the second claim starts a new watch instead of leaving the first one
        // running.
        var first = Claim.m_CheckAnimationRoutine;
        Tick(30);
        Assert.True(Claim.IsActive);

        Claim.SetItemInfo(EItemType.Ball, 102, 3, 0);
        Assert.NotSame(first, Claim.m_CheckAnimationRoutine);
        Assert.Equal((EItemType.Ball, "X3"), (Claim.m_ItemType, Claim.m_labelAmount!.Text));
        // The second claim plays the opening again: past the first clip's end the popup still shows it.
        Tick((int)(PanelPopupCommonClaimTemplate.OpenSeconds * 60) - 20);
        // With N frames in the clip, 30 + (N - 20) = N + 10 frames have passed since the first
        // claim but only N - 20 since the second. A first watch still running would have closed
        // the popup by now.
        Assert.True(Claim.IsActive);

        // Brings the second claim to N + 40 frames, past its clip's end. The popup closes and its
        // routine reference is cleared.
        Tick(60);
        Assert.False(Claim.IsActive);
        Assert.Null(Claim.m_CheckAnimationRoutine);
    }

    [Fact]
    public void Watch_WithAClip_NeverClosesInTheFrameItOpened_WithoutOne_DoesAtOnce()
    {
        Claim.SetItemInfo(EItemType.Coin, 0, 100, 0);
        Tick();
        Assert.True(Claim.IsActive);
        // Closes the popup at once so that the second half starts from a closed one.
        Claim.OutNow();

        var player = Claim.SceneObject.GetComponent<ClipPlayer>()!;
        // Both the named clip and the default are removed, leaving the watch no clip to wait for.
        player.RemoveClip("ClaimOpen");
        player.DefaultClip = null;
        // No Tick follows, so the popup must open and close within this call.
        Claim.SetItemInfo(EItemType.Coin, 0, 100, 0);

        Assert.False(Claim.IsActive);
    }
}
