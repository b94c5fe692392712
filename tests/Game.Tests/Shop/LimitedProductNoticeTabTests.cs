/*
 * Fills the shop's reference tables with one or two tabs and their rows, opens the shop screen and
 * taps the slots it built. Limited products also need the server's purchase records, which Records
 * hands to ShopManager before the shop opens, because the slots take their counts from them. The
 * notice tests need a notice row instead and read the opened addresses from Urls. Table rows and
 * records must be in place before OpenShop.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The LimitedProduct tab (purchases per period against the period's limit) and the Notice tab (texts with a link that
// opens only when it is a web address).
public sealed class LimitedProductNoticeTabTests : ShopScreenScene
{
    private const int LimitedTab = 10;
    private const int NoticeTab = 11;

    /// <summary>
    /// Makes an offer row whose type picks the period and whose limit caps the purchases in it. The
    /// tab defaults to the limited tab, so a row for another tab must name it.
    /// </summary>
    private static CRefShopOffer Limited(int product, EOfferType type, short limit, int tab = LimitedTab)
    {
        var row = Offer(product, tab, priceType: "4", priceAmount: "99");
        (row.offerType, row.PeriodLimitProductStock) = ((int)type, limit);
        return row;
    }

    /// <summary>
    /// Gives each product its number of purchases in the current period. The renewal lies three
    /// days ahead, so no period ends while a test runs.
    /// </summary>
    private static void Records(params (int ProductID, int Bought)[] records) =>
        Shop.SetLimitedProductOfferInfos(new GS2CProtocolData.CNotifyLimitedProductOfferInfos
        {
            LimitedProductOfferInfos = [.. records.Select(r => new CLimitedProductOfferInfo { ProductID = r.ProductID, PurchaseCnt = r.Bought, NextRenewalTime = DateTime.UtcNow.AddDays(3) })],
        });

    /// <summary>
    /// A limit of 0 means no limit: the labels are hidden and five purchases still leave the
    /// product on sale. With a limit of 3, the third purchase sells it out.
    /// </summary>
    [Theory]
    // offer type | period limit | bought | period labels | count text | title | sold out
    [InlineData(EOfferType.WeeklySales, 3, 1, true, "1 of 3 bought", "This week", false)]
    [InlineData(EOfferType.WeeklySales, 3, 3, true, "3 of 3 bought", "This week", true)]
    [InlineData(EOfferType.MonthlySales, 3, 2, true, "2 of 3 bought", "This month", false)]
    [InlineData(EOfferType.WeeklySales, 0, 5, false, "", "", false)]
    public void LimitedProduct_CountsThePeriodAgainstItsLimit(EOfferType type, short limit, int bought, bool labels, string count, string title, bool soldOut)
    {
        // The second tab holds product 62 as a decoy; Single below fails if its slot turns up in
        // the first tab's list.
        Tables([Tab(LimitedTab, 1, EShopTabType.LimitedProduct), Tab(12, 2, EShopTabType.LimitedProduct)], Limited(61, type, limit), Limited(62, type, 3, tab: 12));
        Records((61, bought), (62, 0));
        OpenShop();

        var slot = Shown<UIShopLimitedProductSlot>(ListOf(LimitedTab)).Single();
        Assert.Equal(61, slot.TableID);
        Assert.Equal(labels, slot.m_labelLimitedProductAvailableNum!.SceneObject.ActiveSelf);
        Assert.Equal(labels, slot.m_labelLimitedProductAvailableName!.SceneObject.ActiveSelf);
        if (labels)
        {
            Assert.Equal(count, slot.m_labelLimitedProductAvailableNum.Text);
            Assert.Equal(title, slot.m_labelLimitedProductAvailableName.Text);
        }
        Assert.Equal(soldOut, slot.IsSoldOut);
        Click(slot.m_btnBuy!);
        // A tap on a sold-out slot must not start a purchase, so the pending flag mirrors the
        // sold-out state.
        Assert.Equal(!soldOut, Shop.IsPurchase);
    }

    [Fact]
    public void LimitedProductInfo_OpensTheContentsAtLevelBottom()
    {
        var row = Limited(61, EOfferType.WeeklySales, 3);
        (row.itemType, row.itemKey, row.isDetailPopup) = ((int)EItemType.Chest, 2, true);
        Tables([Tab(LimitedTab, 1, EShopTabType.LimitedProduct)], row);
        // The row points at chest 2 by its key, so that chest must be registered for the popup to
        // have contents.
        Assert.True(CReferenceManager.Instance.RegistRefChest([new CRefChest { chestID = 2, chestName = "Chest_Gold" }]));
        Records((61, 0));
        OpenShop();
        var slot = Shown<UIShopLimitedProductSlot>(ListOf(LimitedTab)).Single();
        // The counts are taken before the tap, so the check judges the change: one more popup at
        // the bottom level and none at the top.
        int bottom = Manager.OpenPopupCount(UIPopupLevel.Bottom);
        int top = Manager.OpenPopupCount(UIPopupLevel.Top);

        Click(slot.m_btnInfo!);

        Assert.True(TemplateManager.panelPopupPackageInfo!.IsActive);
        Assert.Equal((bottom + 1, top), (Manager.OpenPopupCount(UIPopupLevel.Bottom), Manager.OpenPopupCount(UIPopupLevel.Top)));
    }

    /// <summary>
    /// An address without a scheme is not absolute, and javascript and file addresses are absolute
    /// but not web addresses, so none of them opens. A dash or an empty text stands for no link.
    /// </summary>
    [Theory]
    // the row's link | opened
    [InlineData("https://example.com/refund", "https://example.com/refund")]
    [InlineData("-", null)]
    [InlineData("", null)]
    [InlineData("example.com/refund", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    public void Notice_ItsLinkOpensOnlyWhenItIsAnAbsoluteWebAddress(string link, string? opened)
    {
        Tables([Tab(NoticeTab, 1, EShopTabType.Notice)]);
        Assert.True(CReferenceManager.Instance.RegistRefShopNotice([new CRefShopNotice { tabID = NoticeTab, viewOrder = 1, description = "ShopNotice_Refund", externalURL = link }]));
        OpenShop();

        var slot = Shown<UIShopNoticeSlot>(ListOf(NoticeTab)).Single();
        // The row's description is a text key; the slot shows the text found under it.
        Assert.Equal("Purchases can be refunded within 14 days.", slot.m_labelDesc!.Text);
        Assert.False(slot.IsSoldOut);
        Click(slot.m_btnViewDetail!);

        // Expects an empty list for a refused link, so a tap that opened anything at all would
        // fail.
        Assert.Equal(opened is null ? [] : [new Uri(opened)], Urls.Opened);
    }
}
