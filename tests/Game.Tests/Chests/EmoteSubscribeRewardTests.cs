using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using Kind = GolfGame.Game.Chests.PanelPopupEmoteSubscribeReward.RewardPopupType;

namespace GolfGame.Game.Tests.Chests;

// The emote-subscription reward over the sample tables (subscription 1 covers every male emote, 2 every female one,
// 3 is the pick of one male emote; 1107 and 1207 are the emotes subscriptions include).
public sealed class EmoteSubscribeRewardTests : EquipScene
{
    private static PanelPopupEmoteSubscribeReward Popup => TemplateManager.panelPopupEmoteSubscribeReward!;

    private void Open(int subscription, Kind kind = Kind.RewardBox)
    {
        Popup.SetInfo(CReferenceManager.Instance.FindRefEmoteSubscribe(subscription), kind, 0, 12);
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(2);
    }

    private static List<UICostumeShopEmoteInfoPopupSlot> ShownRows => Popup.m_listSlot.FindAll(s => s.SceneObject.ActiveSelf);

    [Fact]
    public void AllCostumes_WithoutARunningSubscription_ClaimsWithCostume0_AtTheFirstPress()
    {
        Open(1);
        Assert.True(Popup.m_btnReceive!.ActiveSelf);
        Assert.True(Popup.m_objUnsubscribed!.ActiveSelf);

        Click(Popup.m_btnReceive);

        Assert.Equal(nameof(GolfNetworkManager.SendRecvGiftReq), UIPopupPanelManager.Instance.InputDefenceName);
        Assert.False(Popup.IsActive);
        Assert.Equal(0, Popup.m_selectCostumeID);
    }

    [Fact]
    public void Pick_AnOwnedCompleteCostumeKeepsTheButtonOff_AnUnownedOneTurnsItOn()
    {
        Open(3);
        Assert.False(Popup.m_btnReceive!.ActiveSelf);
        Account.SetCostumeInfos([new CCostumeInfo { CostumeID = 1107, IsUnlocked = true }]);

        Popup.OnSlotCallback(CReferenceManager.Instance.FindRefCostume(1107)!);
        Assert.False(Popup.m_btnReceive.ActiveSelf);
        Assert.Equal(0, Popup.m_selectCostumeID);

        Account.SetCostumeInfos([new CCostumeInfo { CostumeID = 1107, IsUnlocked = false }]);
        Click(ShownRows.Single().SceneObject);

        Assert.True(Popup.m_btnReceive.ActiveSelf);
        Assert.Equal(1107, Popup.m_selectCostumeID);
        Assert.True(ShownRows.Single().m_objSelect!.ActiveSelf);
    }

    [Theory]
    // the running subscription's costume | the notice asked first
    [InlineData(1108, NoticeType.CostumeShop_SubscribeChanged)]
    [InlineData(1107, NoticeType.CostumeShop_AlreadySubscribed)]
    public void Pick_WithARunningSubscription_AsksFirst_AndTheNoticesOkClaims(int running, NoticeType notice)
    {
        CostumeShopManager.Instance.m_listCostumeSubscribeInfos = [new CCostumeSubscribeInfo { SubscribeID = 3, CostumeID = running }];
        Open(3);
        Assert.True(Popup.m_objSubscribed!.ActiveSelf);
        Click(ShownRows.Single().SceneObject);

        Click(Popup.m_btnReceive!);

        var common = TemplateManager.panelPopupCommon!;
        Assert.True(common.IsActive);
        Assert.Equal(notice, common.m_NoticeType);
        if (notice == NoticeType.CostumeShop_AlreadySubscribed)
            Assert.Equal(LocalizeUtility.LocalizeFormat("CostumeShop_AlreadySubscribed", (short)7), common.m_NoticeLabel!.Text);
        Assert.True(Popup.IsActive);
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
    }

    [Fact]
    public void ReopenedForTheOtherGender_RefillsTheRowsFromTheStart_AndHidesRowsLeftOver()
    {
        // A longer male list than the sample's: rows made for it must not stay tappable on the female list.
        DataManager.Instance.GetRefCostumeInSubscribeList.Add(new CRefCostume { ID = 1108, gender = 1, costumePart = 7, isInSubscribe = 1, name = "Costume_Emote_M_Dance" });
        Open(1);
        Assert.Equal([1107, 1108], ShownRows.Select(r => r.Costume!.ID));
        Popup.OutNow();

        Open(2);

        Assert.Equal([1207], ShownRows.Select(r => r.Costume!.ID));
        Assert.Equal(2, Popup.m_listSlot.Count);
    }

    [Fact]
    public void WithoutAnOrigin_NothingIsSent_AndThePopupStays()
    {
        Open(1, Kind.None);

        Click(Popup.m_btnReceive!);

        Assert.True(Popup.IsActive);
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
    }
}
