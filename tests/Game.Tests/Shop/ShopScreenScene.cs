using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

/// <summary>
/// The shop scene with tables of its own: shop tabs and offer rows replace the sample's, with every rule the shop
/// applies open (window, store, audience, country), so a case states only what it is about.
/// </summary>
public abstract class ShopScreenScene : ShopScene
{
    protected ShopScreenScene()
    {
        // The sign-in leaves a tutorial request's blocker up, which would take every tap.
        Manager.CloseTouchDefence();
        // The game's own terms, as the start-up imports them.
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
    }

    protected static PanelShop ShopScreen => TemplateManager.panelShop!;

    protected static CRefShopTab Tab(int id, int order, EShopTabType type, bool visible = true) => ShopTestTables.Tab(id, order, type, visible);

    protected static CRefShopOffer Offer(int productID, int tabID, int sort = 1, string priceType = "2", string priceAmount = "10",
        int itemType = 1, int amount = 1000, string discount = "-1", short sticker = 0, short stage = 0, bool open = true) =>
        ShopTestTables.Offer(productID, tabID, sort, priceType, priceAmount, itemType, amount, discount, sticker, stage, open);

    /// <summary>Replaces the shop's tabs and offer rows.</summary>
    protected static void Tables(CRefShopTab[] tabs, params CRefShopOffer[] offers) => ShopTestTables.Tables(tabs, offers);

    /// <summary>Opens the shop and lets its section routine finish.</summary>
    protected void OpenShop()
    {
        Manager.Play(ShopScreen);
        Settle();
    }

    /// <summary>Frames enough for the section routine (0.1 s) and a spring of strength 10 to arrive.</summary>
    protected void Settle(int frames = 120) => Tick(frames);

    protected static UIShopListBase ListOf(int tabID) => ShopScreen.ListShopItemList.First(l => l is not null && l.ShopTabID == tabID)!;

    protected static UIShopCategorySlot TabOf(int tabID) => ShopScreen.ListCategorySlot.First(t => t is not null && t.m_refShopTab is not null && t.ShopTabID == tabID)!;

    protected static List<T> Shown<T>(UIShopListBase list) where T : UIShopSlotBase =>
        [.. list.ListSlots.OfType<T>().Where(s => s.SceneObject.ActiveSelf)];

    protected static SceneObject View => ShopScreen.m_scrollViewItemList!.SceneObject;
}
