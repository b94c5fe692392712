/*
 * Checks the laid-out kingdom popup, its pass strip and top-ten page, and the premium pass offer
 * by comparing widget corners, texts, sprites and textures. A test first puts its season,
 * membership and pass or ranking data in place, then plays the popup and ticks frames, and only
 * then reads widgets, so the data must be set before the popup plays. _Reward and _Pass build the
 * pass data, while Span, ClipSpan and _Overlap turn world corners into edges that can be compared.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Modes.Kingdom;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Regression.Modes;

// What a player sees on the kingdom's screens: the pass strip across its panel, the premium offer's cards.
public sealed class KingdomScreensRegressionTests : KingdomScene
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the four divisions are set up again every
    /// time. The premium offer test depends on the count: its fifth tier must have no division to
    /// show.
    /// </summary>
    public KingdomScreensRegressionTests() => KingdomFixture.Divisions(4);

    private static CKingdomPassRewardInfo _Reward(EItemType type, int key, long amount, bool taken = false) =>
        new() { RewardInfo = new CRewardInfo { ItemType = type, ItemID = key, ItemValue = amount }, IsRewarded = taken };

    /// <summary>
    /// Replaces the pass with tiers numbered from 1, where tier i gives 100 * i coins free and 10 *
    /// i cash as premium: tier 4 gives 400 and 40. The tier number is cast to a byte, so keep the
    /// count at 255 or below.
    /// </summary>
    private void _Pass(byte unlocked, int tiers)
    {
        Kingdom.SetKingdomPassInfo(null);
        Kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 2, MaxUnlockTierID = unlocked, IsPremium = false,
            KingdomPassTierInfos = [.. Enumerable.Range(1, tiers).Select(i => new CKingdomPassTierInfo
            {
                TierID = (byte)i, FreeRewardInfo = _Reward(EItemType.Coin, 0, 100 * i), PremiumRewardInfo = _Reward(EItemType.Cash, 0, 10 * i),
            })],
        });
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their X values bound the widget; taking the
    /// minimum and maximum keeps Left at or below Right whichever corner comes first.
    /// </summary>
    private static (float Left, float Right) Span(UIWidget widget)
    {
        var c = widget.WorldCorners;
        return (MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X));
    }

    /// <summary>
    /// The same measure for a panel, giving the horizontal range the strip's clip covers rather
    /// than that of the slots inside it.
    /// </summary>
    private static (float Left, float Right) ClipSpan(UIPanel panel)
    {
        var c = panel.WorldCorners;
        return (MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X));
    }

    [Fact]
    public void PassStrip_RunsToThePanelsRightEdge_WithTheShortcutInItsLastColumn_AndWithoutIt()
    {
        // Season, membership, tutorial flag and pass all precede PlayPopup. Tier 4 of 10 as the
        // highest unlocked leaves the strip short of its end, the state in which the shortcut is
        // expected.
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(1, 10);
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);
        _Pass(4, 10);
        Manager.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        Tick(90);
        var page = TemplateManager.panelPopupKingdom!.kingdomPassPage!;
        var back = page.SceneObject.Transform.Find("Back")!.SceneObject.GetComponent<UIWidget>()!;
        float panelRight = Span(back).Right;

        // Mid-strip: the shortcut stands at the panel's right edge, and the strip's clip ends where it begins.
        var shortcut = page.passShortcutBase!;
        Assert.True(shortcut.SceneObject.ActiveInHierarchy);
        var column = Span(shortcut.widget!);
        // The difference is the gap inside the panel: below 0 the shortcut would stick out past
        // the edge, above 12 it would stand visibly short of it.
        Assert.InRange(panelRight - column.Right, 0f, 12f);
        // A positive value is a gap between clip and shortcut, a negative one an overlap; half a
        // unit of overlap is allowed for rounding.
        Assert.InRange(column.Left - ClipSpan(page.passPanel!).Right, -0.5f, 4f);

        // At the strip's end the shortcut hides, and the strip itself runs to the panel's right edge.
        page.MoveToSlot(10);
        // Gives the move time to finish, since both the shortcut's state and the slot's position
        // are read at rest.
        Tick(90);
        Assert.False(shortcut.SceneObject.ActiveInHierarchy);
        // The list counts from 0, so index 9 is the tenth and last slot.
        var last = Span(page.passSlotList[9].widget!);
        Assert.InRange(panelRight - last.Right, 0f, 12f);
        Assert.InRange(ClipSpan(page.passPanel!).Right - last.Right, -6f, 6f);
    }

    [Fact]
    public void PremiumOffer_ALockedCard_ReadsItsAmountAndLockApart_AndATierBeyondTheDivisionsShowsNoEmptyIcon()
    {
        KingdomFixture.Config(("KingdomPass_Premium_productID", "4002"), ("KingdomPass_Premium_tabID", "15"));
        GolfGame.Game.Account.GolfAccountManager.Instance.SetMoneyInfo(12345, 500, 40);
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(1, 10);
        // The sample pass: five tiers over four divisions, tier 4's premium reward 50 gold bars, tier 5's a chest.
        _Pass(2, 5);
        // The tiers are edited in place on the manager's own pass info, so this has to happen
        // before the popup plays. _Pass had given tiers 4 and 5 cash rewards of 40 and 50; the
        // changes make them 50 cash and a chest.
        var tiers = Kingdom.kingdomPassInfo!.KingdomPassTierInfos!;
        tiers[3].PremiumRewardInfo = _Reward(EItemType.Cash, 0, 50);
        tiers[4].PremiumRewardInfo = _Reward(EItemType.Chest, 3, 1);
        Manager.PlayPopup(TemplateManager.panelPopupKingdomPassOffer, false, UIPopupLevel.Top);
        Tick(3);

        var offer = TemplateManager.panelPopupKingdomPassOffer!;
        var four = offer.slotList.Single(c => c.TierInfo!.TierID == 4);
        Assert.Equal(("50", true), (four.labelOtherItem!.Text, four.objLocked!.ActiveSelf));
        // Single also fails the test if the lock holds no label or more than one, so the overlap
        // check cannot measure the wrong text.
        var lockLabel = four.objLocked.GetComponentsInChildren<UILabel>().Single();
        Assert.False(_Overlap(lockLabel, four.labelOtherItem), "the amount lies under the lock's text");
        // The price in gold bars carries the gold bar's picture.
        Assert.Equal(("300", true, "GoldbarIcon"), (offer.labelPrice!.Text, offer.spritePrice!.SceneObject.ActiveInHierarchy, offer.spritePrice.SpriteName));
        // Tier 5 has no counterpart among the four divisions, so its division picture must be
        // hidden rather than left blank.
        var five = offer.slotList.Single(c => c.TierInfo!.TierID == 5);
        Assert.False(five.textureDivision!.SceneObject.ActiveInHierarchy);
        // The "or" joins patterns inside the "is" test, so the path condition applies to all three
        // rules; findings of other rules are ignored here.
        Assert.Empty(GameScreenCheck.Run(Host, "kingdom-pass-offer")
            .Where(f => f.Path.StartsWith("PanelPopupKingdomPassOffer/", StringComparison.Ordinal) && f.Rule is UIScreenRule.PlaceholderPicture or UIScreenRule.TextCovered or UIScreenRule.Covered)
            .Select(f => f.ToString()));
    }

    /// <summary>
    /// Takes corner 0 as the lower left and corner 2 as the upper right. The boxes overlap when the
    /// larger start lies before the smaller end on both axes; the comparison is strict, so spans 0
    /// to 10 and 10 to 20 only touch and do not count.
    /// </summary>
    private static bool _Overlap(UIWidget a, UIWidget b)
    {
        var p = a.WorldCorners;
        var q = b.WorldCorners;
        return MathF.Max(p[0].X, q[0].X) < MathF.Min(p[2].X, q[2].X) && MathF.Max(p[0].Y, q[0].Y) < MathF.Min(p[2].Y, q[2].Y);
    }

    [Fact]
    public void TopTen_ThePlayersOwnRows_ShowThePlayersPicture()
    {
        // Registered before the popup opens, so that the default profile path leads to a texture
        // when the rows ask for one.
        GolfGame.Game.Assets.BuiltInText.Resources.Register(GolfGame.Game.RefData.CommonDefine.DefaultProfilePath, new Engine.Rendering.TextureRef("default-profile.png", 8, 8));
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(4);
        // The server names no picture for a player of this server: the own record comes without one.
        Kingdom.SetSeasonRankingInfo(new CKingdomSeasonRankingRecordInfo
        {
            RankingRecordInfos = [new CKingdomRecordInfo { PID = 9001, Rank = 1, Nickname = "Albatross", FacebookID = string.Empty, Point = 90 }, new CKingdomRecordInfo { PID = MyPid, Rank = 2, Nickname = "Me", Point = 80 }],
        });
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);
        var popup = TemplateManager.panelPopupKingdom!;
        // Chosen before PlayPopup so that the popup opens on the ranking tab.
        popup.SetForeceOpen(GolfGame.Game.RefData.CommonDefine.KingdomTabType.RankTop);
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Tick(3);
        popup.RefreshKingdomRank();
        Tick(2);

        // The callback fills this local, and the null check right after it needs the photo to be
        // delivered within the call, without another tick.
        Engine.Rendering.TextureRef? mine = null;
        GolfGame.Game.Startup.PhotoManager.Instance.GetMyPhoto((_, texture, _) => mine = texture);
        Assert.NotNull(mine);
        var page = popup.kingdomRank!;
        // Hidden slots are filtered out first, so their infoData, which may be unset, is not read.
        var own = page.rankSlotList.Single(r => r.SceneObject.ActiveSelf && r.infoData!.PID == MyPid);
        // Compared by reference: the row and the player's own entry must hold the very texture the
        // photo manager hands out, not merely some picture.
        Assert.Same(mine, own.texPhoto!.MainTexture);
        Assert.Same(mine, page.myRankScript!.texPhoto!.MainTexture);
        Assert.NotNull(page.rankSlotList.Single(r => r.SceneObject.ActiveSelf && r.infoData!.PID == 9001).texPhoto!.MainTexture);
    }
}
