using GolfGame.Engine.UI;
using GolfGame.Game.Tests.Quests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Regression.Quests;

// What a player reads on the quest pass screens: the pinned preview of the next milestone set apart from the row, a
// locked tier product dimmed across its whole row, and a single gained tier standing in the middle of its popup.
public sealed class QuestPassScreensRegressionTests : QuestPassScene
{
    private static (float Left, float Right) Span(UIWidget widget)
    {
        var c = widget.WorldCorners;
        return (MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X));
    }

    [Fact]
    public void PinnedPreview_ReadsAsTheNextMilestone_StandingApartFromTheRow()
    {
        Season(reached: 1);
        OpenPass();

        var preview = Pass.m_ShortcutTier!;
        Assert.True(preview.SceneObject.ActiveInHierarchy);
        Assert.Equal(5, preview.TierID);
        // Its caption says what it is: the row shows tiers 1 to 3, the preview tier 5 beyond them.
        var caption = preview.SceneObject.GetComponentsInChildren<UILabel>().Single(l => l.SceneObject.Name == "PreviewCaption");
        Assert.Equal("Next milestone", caption.Text);
        // A gap lies between the row's view and the preview's frame.
        var view = Pass.m_Panel!.WorldCorners;
        float viewRight = MathF.Max(view[0].X, view[2].X);
        float frameLeft = preview.SceneObject.GetComponentsInChildren<UIWidget>().Select(w => Span(w).Left).Min();
        Assert.True(frameLeft - viewRight >= 8f, $"the preview starts {frameLeft - viewRight} from the row's view");
        Assert.Empty(GameScreenCheck.Run(Host, "quest-pass")
            .Where(f => f.Path.Contains("ShortcutTier", StringComparison.Ordinal) && f.Rule is not (UIScreenRule.MissingSprite or UIScreenRule.PlaceholderPicture))
            .Select(f => f.ToString()));
    }

    [Fact]
    public void BuyTiers_ALockedProduct_IsDimmedAcrossItsWholeRow_UnderItsNotAvailableBadge()
    {
        Season(reached: 2);
        OpenPass();
        Click(Pass.m_btnBuyTier!);
        Tick(3);

        var buy = TemplateManager.panelPopupBuyQuestPassTier!;
        var five = buy.m_listSlots.First(s => s.SceneObject.ActiveSelf && s.m_BuyTierID == 2);
        Assert.Equal("+5", five.m_labelItemCount!.Text);
        Assert.True(five.m_objLock!.ActiveInHierarchy);
        var row = Span(five.SceneObject.GetComponent<UIWidget>()!);
        var dim = Span(five.m_objLock.GetComponent<UIWidget>()!);
        Assert.Equal(row.Left, dim.Left, 1f);
        Assert.Equal(row.Right, dim.Right, 1f);
        Assert.Empty(GameScreenCheck.Run(Host, "buy-tiers").Where(f => f.Path.Contains("/NotAvailable", StringComparison.Ordinal)).Select(f => f.ToString()));
    }

    [Fact]
    public void TiersGained_ASingleCard_StandsInTheMiddleOfThePopup_UnderALockJustAsWide()
    {
        Season(reached: 3);
        OpenPass();
        var gained = TemplateManager.panelPopupBuyQuestTierIncrease!;
        gained.SetBuyTierID(1);
        Manager.PlayPopup(gained, false, UIPopupLevel.Bottom);
        TickFor(3);

        var card = Span(Assert.Single(gained.m_listSlots, s => s.SceneObject.ActiveSelf).Widget!);
        var view = gained.m_ScrollView!.Panel!.WorldCorners;
        float middle = (view[0].X + view[2].X) / 2f;
        Assert.Equal(middle, (card.Left + card.Right) / 2f, 1f);
        var lockSpan = Span(gained.m_objLockPremium!.GetComponent<UIWidget>()!);
        Assert.Equal(card.Left, lockSpan.Left, 1f);
        Assert.Equal(card.Right, lockSpan.Right, 1f);
    }

    [Theory]
    // gold bars held | price shown | currency picture (none: the store's price text names its currency)
    [InlineData(500, "300", "GoldbarIcon")]
    [InlineData(0, null, null)]
    public void PremiumOffer_APriceInGameCurrency_CarriesItsCurrencysPicture(long cash, string? price, string? picture)
    {
        GolfGame.Game.Account.GolfAccountManager.Instance.SetMoneyInfo(12345, cash, 40);
        Season();
        OpenPass();
        Click(Pass.m_btnUpgrade!);
        Tick(3);

        var offer = TemplateManager.panelPopupQuestPassOffer!;
        Assert.True(offer.IsActive);
        if (price is not null)
            Assert.Equal(price, offer.m_labelPrice!.Text);
        Assert.Equal(picture is not null, offer.m_sprPrice!.SceneObject.ActiveInHierarchy);
        if (picture is not null)
            Assert.Equal(picture, offer.m_sprPrice.SpriteName);
    }
}
