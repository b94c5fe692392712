/*
 * Drives the nickname-change popup through its three steps and checks what each step shows,
 * accepts and finally sends. Open seeds the gold bars, the number of earlier changes and a
 * two-word filter, then plays the popup, so a test starts at Step1. From there the free or buy
 * button leads to the first entry, a permitted name enables continue, and the second entry must
 * repeat that name before confirm sends it. Typing is simulated by writing the input's Value, and
 * the button states are read straight after the write.
 */
using Galloran.Protocol;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using Step = GolfGame.Game.Lobby.Profile.PanelPopupChangeName.Step;

namespace GolfGame.Game.Tests.Lobby.Profile;

// The nickname change: the offer, the two entries, the name filter and what is sent. Sample prices: 100 gold bars,
// 50 more per earlier change, at most 200; names of 2 to 12 characters.
public sealed class ChangeNameTests : SelectStageScene
{
    private static PanelPopupChangeName Popup => TemplateManager.panelPopupChangeName!;

    /// <summary>
    /// The balance, the nickname notice and the word filter are in place before the popup plays, so
    /// its first frame already shows the offer for the given change count. The default of no gold
    /// bars is enough for the free offer; a test that buys passes a balance.
    /// </summary>
    private PanelPopupChangeName Open(int earlierChanges, long goldbars = 0)
    {
        Account.SetMoneyInfo(0, goldbars, 0);
        GolfNetworkManager.Instance.OnNotifyNicknameInfo(new GS2CProtocolData.CNotifyNicknameInfo { Nickname = "Golfer", ChangeCount = earlierChanges });
        GameServices.Get<LobbyPlatformServices>().ProfanityFilter = new WordListProfanityFilter("# insults\nidiot\n# names\nadmin\n");
        Manager.PlayPopup(Popup, false, UIPopupLevel.Top);
        Tick();
        return Popup;
    }

    /// <summary>
    /// Three earlier changes would cost 100 + 3 * 50 = 250 and are held to 200, while one costs
    /// 150. With none the cost is 0 and the free button takes the place of the buy button.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 150)]
    [InlineData(3, false, 200)]
    public void Offer_FreeTheFirstTime_ThenPricedAndCapped(int earlier, bool free, int cost)
    {
        var popup = Open(earlier);

        Assert.Equal(Step.Step1, popup.m_step);
        Assert.Equal((free, !free), (popup.btnFree!.ActiveSelf, popup.btnBuy!.ActiveSelf));
        Assert.Equal(cost, popup.m_cost);
        if (!free)
            Assert.Equal(UIUtility.GetNumberChange(cost), popup.labelBtnCost!.Text);
    }

    /// <summary>
    /// One earlier change costs 150, so 149 is the largest balance that still falls short.
    /// </summary>
    [Fact]
    public void Buy_ShortOfGoldBars_OpensTheNotEnoughPopup_AndStays()
    {
        var popup = Open(1, goldbars: 149);

        Click(popup.btnBuy!);

        Assert.Equal(Step.Step1, popup.m_step);
        Assert.True(popup.IsActive);
        var soft = TemplateManager.panelPopupSoftPurchase!;
        Assert.True(soft.IsActive);
        Assert.Equal(Galloran.Shared.ECostType.Cash, soft.m_CostType);
    }

    /// <summary>
    /// A run shrinks to one space instead of vanishing, so "a  " keeps a trailing space and a
    /// second word can still be typed. A leading tab survives, as the rule concerns spaces.
    /// </summary>
    [Theory]
    [InlineData("  Big   Hitter", "Big Hitter")]
    [InlineData("a  ", "a ")]
    [InlineData("\tx  y", "\tx y")]
    public void CheckBlankChar_DropsLeadingSpacesAndRuns(string text, string expected)
    {
        Assert.Equal(expected, PanelPopupChangeName.CheckBlankChar(text));
    }

    [Fact]
    public void Typing_TidiesTheField_WithoutRecursingOnItsOwnWrite()
    {
        var popup = Open(0);
        Click(popup.btnFree!);
        int changes = 0;
        popup.input!.OnChange += () => changes++;

        popup.input.Value = "  Big   Hit";

        Assert.Equal("Big Hit", popup.input.Value);
        // One change comes from the typed text and one from the tidied text written back; that
        // second text is already tidy, so the chain ends there.
        Assert.Equal(2, changes);
        Assert.True(popup.btnContinue!.ActiveSelf);
    }

    [Theory]
    [InlineData("a", false)]
    [InlineData("ab", true)]
    [InlineData("xxIDIOTxx", false)]
    [InlineData("TheAdmin", false)]
    public void StepTwo_NeedsTheMinimumLength_AndNoListedWord(string name, bool continues)
    {
        var popup = Open(0);
        Click(popup.btnFree!);

        popup.input!.Value = name;

        Assert.Equal((continues, !continues), (popup.btnContinue!.ActiveSelf, popup.objDisableContinue!.ActiveSelf));
        // A one-letter name is refused for its length and leaves the label empty; a refused name
        // of two or more letters must hold a listed word, so the error text is expected.
        bool listed = name.Length >= 2 && !continues;
        Assert.Equal(listed ? LocalizeUtility.Localize("NickChangeError") : string.Empty, popup.labelCost!.Text);
    }

    [Fact]
    public void ListedWord_SendsNothing()
    {
        var popup = Open(0);
        Click(popup.btnFree!);
        popup.input!.Value = "idiot";

        Click(popup.objDisableContinue!);

        Assert.Equal(Step.Step2, popup.m_step);
        Assert.Empty(popup.SentNames);
    }

    [Theory]
    [InlineData("Big Hitter", true)]
    [InlineData("big hitter", false)]
    [InlineData("Big Hitte", false)]
    public void StepThree_ConfirmsOnlyTheSameName_AndSendsIt(string again, bool confirms)
    {
        var popup = Open(1, goldbars: 500);
        Click(popup.btnBuy!);
        popup.input!.Value = "Big Hitter";
        Click(popup.btnContinue!);
        // Entering Step3 empties the shared input field, so the name has to be typed again and
        // cannot be confirmed by leaving it alone.
        Assert.Equal((Step.Step3, string.Empty), (popup.m_step, popup.input.Value));
        Assert.Equal(LocalizeUtility.LocalizeFormat("NickChangeCost", 150, LocalizeUtility.Localize("Goldbars")), popup.labelCost!.Text);

        popup.input.Value = again;
        Assert.Equal(confirms, popup.btnConfirm!.ActiveSelf);
        if (!confirms)
            return;
        Click(popup.btnConfirm);

        Assert.Equal(["Big Hitter"], popup.SentNames);
        Assert.False(popup.IsActive);
        // Closing also resets the step, cost and remembered name, so the next opening inherits
        // nothing.
        Assert.Equal((Step.None, 0, string.Empty), (popup.m_step, popup.m_cost, popup.m_prevNick));
    }

    [Fact]
    public void Filter_MasksEveryListedWord_IgnoringCase()
    {
        var filter = new WordListProfanityFilter("# a\nidiot\n\n# b\nadmin\n");

        Assert.Equal(["a", "b"], filter.ListNames);
        // Masking keeps the length and the punctuation: five letters become five asterisks.
        Assert.Equal("*****, *****!", filter.Mask("Idiot, ADMIN!"));
        Assert.False(filter.ContainsAny("fine name"));
        Assert.False(new WordListProfanityFilter(null).ContainsAny("idiot"));
    }

    [Fact]
    public void Open_ReportsTheNicknameEventOncePerInstallation()
    {
        Open(0);
        Popup.OutNow();
        Manager.PlayPopup(Popup, false, UIPopupLevel.Top);

        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(GolfGame.Game.Platform.AdjustManager.SetNickNameKey));
    }
}
