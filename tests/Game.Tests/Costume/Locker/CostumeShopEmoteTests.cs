/*
 * Opens the emote tab as a player would and checks which subscription rows are listed, which are
 * blocked, and what a purchase leaves pending. A test first edits the reference tables or pushes
 * the held subscriptions, then calls OpenEmotes, and after that finds slots by row ID and taps
 * them. A choice made in the popup is followed into ShopManager's m_PurchaseInfo, where the
 * details of the purchase wait. Time comes from a clock that stands at Noon until a test moves it.
 */
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Modes;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Costume.Locker;

// The costume shop's emote tab as a player opens and taps it. Sample rows: subscription 1 every men's emote, 2 every
// women's, 3 one men's emote picked (100 gold bars); 1107 is the men's subscribable emote, 1207 the women's; the golfer is a man.
public sealed class CostumeShopEmoteTests : LockerScene
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly GoldenChallengeFixture.MovableClock m_Clock = new() { UtcNow = Noon };

    public CostumeShopEmoteTests() => CNetworkManager.Instance.UseServerTimeClock(m_Clock);

    private static UIShopCostume View => Locker.ShopCostume!;

    private static UICostumeShopEmote Tab => View.m_uiCostumeShopEmote!;

    private static UICostumeShopEmoteInfoPopup Info => Tab.m_popUpCostumeShopEmoteInfo!;

    private static List<UICostumeShopEmoteSlot> ShownSlots => [.. Tab.m_listSlot.Where(static s => s.SceneObject.ActiveSelf).OrderBy(static s => s.SceneObject.Name, StringComparer.Ordinal)];

    /// <summary>
    /// Single makes the test fail when the row is not shown, and also when it is shown twice.
    /// </summary>
    private static UICostumeShopEmoteSlot SlotOf(int id) => ShownSlots.Single(s => s.m_refData!.ID == id);

    /// <summary>
    /// Pushes the complete held set, so a call without arguments means nothing is held. Every entry
    /// ends three days after Noon and is therefore running when the tab opens.
    /// </summary>
    private static void Subscribed(params (int Subscribe, int Costume)[] held) =>
        CostumeShopManager.Instance.OnCostumeSubscribeInfos([.. held.Select(h => new CCostumeSubscribeInfo { SubscribeID = h.Subscribe, CostumeID = h.Costume, EndTime = Noon.AddDays(3) })]);

    private void OpenEmotes()
    {
        Open();
        Locker.ActivateShopCostume();
        Tick(2);
        var toggle = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().First(t => t.CostumeShopTabType == CommonDefine.CostumeShopTabType.EmoteSubscribe);
        Tap(toggle.SceneObject);
    }

    private static bool IsShown(GolfGame.Engine.Core.SceneObject? obj) => obj is { ActiveInHierarchy: true };

    [Theory]
    // isDisplay of subscription 3, whether it is held; the rows listed
    [InlineData(1, false, new[] { 1, 3, 2 })]
    [InlineData(0, false, new[] { 1, 2 })]
    [InlineData(0, true, new[] { 1, 3, 2 })]
    public void Rows_TheGolfersGenderFirstByID_AHiddenRowOnlyWhileHeld(int display, bool held, int[] listed)
    {
        // Row 3 is hidden or shown through its table entry, changed before the tab builds its
        // rows. Holding it overrides the hiding, which is the third case.
        Holds("1:w");
        DataManager.Instance.GetRefCostumeShopEmoteSubscribeList.Single(r => r.ID == 3).isDisplay = (byte)display;
        Subscribed(held ? [(3, 1107)] : []);
        OpenEmotes();

        // IDs 1 and 3 are the men's rows, so both precede the women's 2 although 3 is the larger
        // ID.
        Assert.Equal(listed, ShownSlots.Select(s => s.m_refData!.ID));
    }

    /// <summary>
    /// With "1:0" the unlimited men's subscription covers 1 and 3, but only 3 gets the mark, as 1
    /// is the one held. With "3:1107" the only men's emote is taken, so the roles swap: 1 is marked
    /// and 3 is not. The women's slot 2 stays open in each case.
    /// </summary>
    [Theory]
    // held subscriptions; whether each of slots 1, 3 and 2 is covered and shows the impossible mark
    [InlineData("1:0", true, true, false, true, false, false)]
    [InlineData("3:1107", true, true, true, false, false, false)]
    [InlineData("", false, false, false, false, false, false)]
    public void Covered_AnUnlimitedOrEverySingleEmoteOfAGender_BlocksThatGendersSlots(string held, bool c1, bool c3, bool i1, bool i3, bool c2, bool i2)
    {
        Holds("1:w");
        // "3:1107" becomes the pair (3, 1107). Dropping empty entries turns "" into an empty list;
        // otherwise int.Parse would throw on it.
        Subscribed([.. held.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static h => (int.Parse(h.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(h.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)))]);
        OpenEmotes();

        Assert.Equal((c1, i1), (SlotOf(1).m_isAllCostumeEmote, IsShown(SlotOf(1).m_objPurchaseImpossible)));
        Assert.Equal((c3, i3), (SlotOf(3).m_isAllCostumeEmote, IsShown(SlotOf(3).m_objPurchaseImpossible)));
        Assert.Equal((c2, i2), (SlotOf(2).m_isAllCostumeEmote, IsShown(SlotOf(2).m_objPurchaseImpossible)));
        Tap(SlotOf(1).m_btnPurchase);
        // Only the case with nothing held opens the popup, since slot 1 is covered in both others.
        Assert.Equal(!c1 && !held.StartsWith("1:", StringComparison.Ordinal), Info.SceneObject.ActiveSelf);
    }

    [Fact]
    public void GenderWithoutSubscribableEmotes_IsCoveredWhole()
    {
        Holds("1:w");
        // ToList copies the women's rows first, because removing from a list while enumerating it
        // throws.
        foreach (var row in DataManager.Instance.GetRefCostumeInSubscribeList.Where(static c => c.gender == 2).ToList())
            DataManager.Instance.GetRefCostumeInSubscribeList.Remove(row);
        Subscribed();
        OpenEmotes();

        // Nothing is held here, yet slot 2 is covered: with no women's emote left to subscribe to,
        // none is still free. The men's slot keeps its free emote and stays open.
        Assert.True(SlotOf(2).m_isAllCostumeEmote);
        Assert.False(SlotOf(1).m_isAllCostumeEmote);
    }

    [Fact]
    public void SinglePopup_ShowsTheInactiveBuyUntilAFreeEmoteIsPicked_ThenSendsItsID()
    {
        Holds("1:w");
        Subscribed();
        OpenEmotes();
        Tap(SlotOf(3).m_btnPurchase);

        Assert.True(Info.SceneObject.ActiveSelf);
        Assert.True(IsShown(Info.m_btnOffBuy));
        Assert.False(IsShown(Info.m_btnOnBuy));
        // Inactive tiles stay in m_listSlot, and Costume is read only on active ones.
        var row = Info.m_listSlot.Single(s => s.SceneObject.ActiveSelf && s.Costume!.ID == 1107);
        Tap(row.SceneObject);
        Assert.True(IsShown(Info.m_btnOnBuy));
        Assert.Equal(1107, Info.m_selectCostumeID);

        Tap(Info.m_btnOnBuy);
        Assert.Equal("SendCheckPurchaseProductReq", Manager.InputDefenceName);
        var pending = ShopManager.Instance.m_PurchaseInfo;
        // UnlockStage carries the picked emote's ID; product 3 and the price of 100 belong to the
        // subscription row.
        Assert.Equal((41, 3, ECostType.Cash, 100, 1107), (pending.ShowTabID, pending.ProductID, pending.CostType, pending.Price, pending.UnlockStage));
    }

    // Each emote tile shows its costume's picture and grade; an answer for a picture asked for earlier is dropped.
    [Fact]
    public void SinglePopup_TilesShowTheEmotesPictureAndGrade()
    {
        Holds("1:w");
        Subscribed();
        OpenEmotes();
        Tap(SlotOf(3).m_btnPurchase);
        var row = Info.m_listSlot.Single(s => s.SceneObject.ActiveSelf && s.Costume!.ID == 1107);
        var costume = row.Costume!;

        Assert.Equal(costume.assetIconID, row.m_AssetID);
        Assert.True(IsShown(row.m_texItem!.SceneObject));
        var shown = row.m_texItem.MainTexture;
        // Rarity counts from 1 and the shown grade from 0, so rarity 1 gives index 0; the lower
        // bound keeps rarity 0 from giving -1.
        Assert.Equal(Math.Max(0, costume.rarity - 1), row.m_Grade!.ShownIndex);
        var picture = new GolfGame.Engine.Rendering.TextureRef("emote.png", 64, 64);
        // Answers are matched by asset ID. Under "Other" the old texture must stay, and the same
        // picture under the row's own m_AssetID must then replace it.
        row.OnCallbackIcon(false, "Other", GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, picture);
        Assert.Same(shown, row.m_texItem.MainTexture);
        row.OnCallbackIcon(false, row.m_AssetID, GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, picture);
        Assert.Same(picture, row.m_texItem.MainTexture);
    }

    [Fact]
    public void UnlimitedPopup_BuysAtOnce_AndSendsNoEmote()
    {
        Holds("1:w");
        Account.SetMoneyInfo(12345, 500, 40);
        Subscribed();
        OpenEmotes();
        Tap(SlotOf(1).m_btnPurchase);

        // An unlimited subscription has nothing to pick, so the active buy button is there from
        // the start and UnlockStage stays 0.
        Assert.True(IsShown(Info.m_btnOnBuy));
        Tap(Info.m_btnOnBuy);
        Assert.Equal((41, 1, 0), (ShopManager.Instance.m_PurchaseInfo.ShowTabID, ShopManager.Instance.m_PurchaseInfo.ProductID, ShopManager.Instance.m_PurchaseInfo.UnlockStage));
    }

    [Fact]
    public void HeldSubscription_CountsDown_AndKeepsShowingZeroAfterItsEnd()
    {
        Holds("1:w");
        CostumeShopManager.Instance.OnCostumeSubscribeInfos([new CCostumeSubscribeInfo { SubscribeID = 3, CostumeID = 1107, EndTime = Noon.AddSeconds(2) }]);
        OpenEmotes();
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromSeconds(2)), SlotOf(3).m_labelResetTime!.Text);

        // The clock is now three seconds past the end. The label must stop at zero instead of
        // showing -3, and the slot stays marked as bought, since no new push has replaced the held
        // list.
        m_Clock.UtcNow = Noon.AddSeconds(5);
        Tick(130);
        Assert.Equal(LocalizeUtility.LocalizeFormat("PublicTimeS", 0), SlotOf(3).m_labelResetTime!.Text);
        Assert.True(SlotOf(3).m_isPurcahsed);
    }
}
