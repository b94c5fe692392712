/*
 * Opens the common buy popup in its different button layouts and checks which buttons show, which
 * callback a tap or the back key runs, and which texts appear. Open passes two callbacks that
 * write "ok" or "cancel" into m_ran, so a test can read what ran, how often and in what order.
 * Most tests go through Open with a fixed Cash price of 1250; the quest change test calls the
 * manager directly because it needs another buy type.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Shop;

// The common buy confirmation's layouts, its taps through the UI's hit path and its back key.
public sealed class CommonBuyPopupTests : PanelScene
{
    /// <summary>
    /// A new test object is made for each test case, so this list starts empty each time.
    /// </summary>
    private readonly List<string> m_ran = [];

    private static PanelPopupCommonBuy Buy => TemplateManager.panelPopupCommonBuy!;

    private void Open(NoticeButtonType buttons, string msg = "", string title = "")
    {
        Manager.SetCommonBuyPopup(msg, title, ECostType.Cash, 1250, CommonBuyType.None, buttons, () => m_ran.Add("ok"), () => m_ran.Add("cancel"));
        Tick(2);
    }

    /// <summary>
    /// Maps the names used in the test data to the popup's buttons. An unknown name falls through
    /// to the centre cancel button.
    /// </summary>
    private static SceneObject Button(string name) => name switch
    {
        "CenterOk" => Buy.m_CenterOkBtn!,
        "CenterBuy" => Buy.m_CenterBuy!,
        "RightOk" => Buy.m_RightOkBtn!,
        "LeftCancel" => Buy.m_LeftCancel!,
        "Close" => Buy.m_btnClose!,
        _ => Buy.m_CenterCancelBtn!,
    };

    [Theory]
    // layout | the buttons shown, in the order centre OK, centre buy, right OK, left cancel, close, centre cancel
    [InlineData(NoticeButtonType.Ok, "100000")]
    [InlineData(NoticeButtonType.CancelOk, "001110")]
    [InlineData(NoticeButtonType.OkClose, "100010")]
    [InlineData(NoticeButtonType.CenterCancel, "000001")]
    [InlineData(NoticeButtonType.CenterBuy, "010010")]
    public void Layout_ShowsItsButtons(NoticeButtonType buttons, string shown)
    {
        Open(buttons);
        var all = new[] { Buy.m_CenterOkBtn, Buy.m_CenterBuy, Buy.m_RightOkBtn, Buy.m_LeftCancel, Buy.m_btnClose, Buy.m_CenterCancelBtn };
        // One digit per button in the order above: 001110 means right OK, left cancel and close
        // are shown and the other three are hidden.
        Assert.Equal(shown, string.Concat(all.Select(b => b!.ActiveSelf ? '1' : '0')));
    }

    [Theory]
    [InlineData(NoticeButtonType.OkClose, "CenterOk", "ok")]
    [InlineData(NoticeButtonType.OkClose, "Close", "cancel")]
    [InlineData(NoticeButtonType.CancelOk, "RightOk", "ok")]
    [InlineData(NoticeButtonType.CancelOk, "LeftCancel", "cancel")]
    [InlineData(NoticeButtonType.CenterBuy, "CenterBuy", "ok")]
    [InlineData(NoticeButtonType.CenterCancel, "CenterCancel", "cancel")]
    public void Tap_RunsItsCallbackOnce_AndCloses(NoticeButtonType buttons, string button, string ran)
    {
        Open(buttons);
        var target = Button(button);
        Click(target);

        Assert.Equal([ran], m_ran);
        Assert.False(Buy.IsActive);
        // Looks only at the callback that ran; the back key test checks that both are cleared.
        Assert.Null(ran == "ok" ? Buy.m_OkCallbakc : Buy.m_CancelCallback);
    }

    /// <summary>
    /// Back confirms when OK is the only button and cancels when there is a cancel and OK pair. The
    /// centre buy and centre cancel layouts close without running either callback, which leaves
    /// m_ran empty and the joined text "".
    /// </summary>
    [Theory]
    [InlineData(NoticeButtonType.Ok, "ok")]
    [InlineData(NoticeButtonType.CancelOk, "cancel")]
    [InlineData(NoticeButtonType.CenterBuy, "")]
    [InlineData(NoticeButtonType.CenterCancel, "")]
    public void BackKey_RunsTheLayoutsCallback_ClearsBoth_AndCloses(NoticeButtonType buttons, string ran)
    {
        Open(buttons);
        PressBack();

        Assert.Equal(ran, string.Concat(m_ran));
        Assert.False(Buy.IsActive);
        Assert.Equal((null, null), (Buy.m_OkCallbakc, Buy.m_CancelCallback));
    }

    [Fact]
    public void Texts_CentreBuyShowsThePrice_AMessageWithoutTitleTakesTheErrorTitle()
    {
        Open(NoticeButtonType.CenterBuy);
        Assert.Equal((UIUtility.GetNumberChange(1250), UIUtility.GetCostIconName(ECostType.Cash)), (Buy.m_CenterBuyPrice!.Text, Buy.m_CenterBuyIcon!.SpriteName));
        // With neither message nor title given, the popup uses its own default title.
        Assert.Equal(LocalizeUtility.Localize("PanelPopupCommonBuy_Title"), Buy.m_TitleLabel!.Text);

        // The same popup is opened again, so its earlier title must be replaced: by the error
        // title when only a message is given, and by the caller's title when there is one.
        Open(NoticeButtonType.OkClose, msg: "Start now?");
        Assert.Equal((LocalizeUtility.Localize("NoticeType_ErrorTitle"), "Start now?"), (Buy.m_TitleLabel.Text, Buy.m_NoticeLabel!.Text));
        Open(NoticeButtonType.OkClose, msg: "Start now?", title: "Sponsor");
        Assert.Equal("Sponsor", Buy.m_TitleLabel.Text);
    }

    [Fact]
    public void OkTappedTwiceQuickly_RunsTheCallbackOnce()
    {
        Open(NoticeButtonType.Ok);
        var ok = Buy.m_CenterOkBtn!;
        // The handler is fetched once and called twice, so the second tap reaches the popup's code
        // even if the first one has already begun to close it.
        var tap = UIEventListener.Get(ok).Click!;

        // Both taps arrive in one frame, before the closing popup is gone.
        tap(ok);
        tap(ok);
        Tick();

        Assert.Equal(["ok"], m_ran);
    }

    [Fact]
    public void ChangeQuest_DefaultTexts_TheNoticeCarriesTheChangePrice()
    {
        CsvImport.Import(LocalizationManager.Of(Host).MainSource,
            "Key,English (en)\nPanelPopupCommonBuy_ChangeQuest,Change quest\nPanelPopupCommonBuy_ChangeQuestNotice,Change it for {0}?\n");
        GolfGame.Game.Quests.QuestManager.Instance.m_ChangeQuestPrice = 30;

        // The cost passed is 0, so the 30 in the notice can only come from the quest manager's
        // change price. Empty texts make the popup use the two terms imported above.
        Manager.SetCommonBuyPopup("", "", ECostType.None, 0, CommonBuyType.ChangeQuest, NoticeButtonType.CancelOk, null, null);
        Tick(2);

        Assert.Equal(("Change quest", "Change it for 30?"), (Buy.m_TitleLabel!.Text, Buy.m_NoticeLabel!.Text));
    }
}
