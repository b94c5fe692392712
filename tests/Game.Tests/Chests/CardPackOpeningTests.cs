using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Chests;

// The card-pack popup as a player meets it: the reveal and its pauses against taps, the skip, the end state, the
// take with its flight to the counters, a paid redraw, a refused redraw, the back key and the closing.
public sealed class CardPackOpeningTests : ChestOpeningScene
{
    private static string CountLabel => Pack.m_CardPack!.m_lableCardNum!.Text;

    private static int LaidCards => Pack.m_listOpenPackSlot.Count(s => s.IsAlive() && s.SceneObject.ActiveSelf);

    private void Open(int retries, int cost, params CRewardInfo[] rewards)
    {
        RequestChest();
        Answer(1, retries, cost, rewards);
        Assert.True(Pack.IsActive);
        Tick(2);
    }

    private void TickToEndState()
    {
        TickUntil(() => Pack.m_isAllCardOpen, "the end state");
        Tick();
    }

    private void TapScreen() => Click(Pack.m_objSkipClick!);

    [Fact]
    public void OneCard_NoNextBack_EndStateFollows03SecondsAfterItsPause()
    {
        Open(0, 0, Reward(EItemType.Coin, 0, 100));
        bool backShown = false;
        for (int i = 0; i < 300 && LaidCards == 0; i++)
        {
            backShown |= Pack.m_CardPack!.m_CardBackNext!.ActiveSelf;
            Tick();
        }
        float laid = TimeHelper.time;
        TickToEndState();

        Assert.False(backShown);
        Assert.InRange(TimeHelper.time - laid, 1.25f, 1.4f);
        Assert.True(Pack.m_btnGetAll!.ActiveInHierarchy);
        Assert.False(Pack.m_btnRetry!.ActiveSelf);
    }

    // The pack shows its chest once: its lower and upper pictures each show their half of the one picture and meet at
    // the pack's seam. The result strip's frame stands from the first card drawn: the pack never comes in over an empty
    // strip.
    [Fact]
    public void PackComingIn_ShowsItsChestOnce_OverNoEmptyStrip()
    {
        Open(0, 0, Reward(EItemType.Coin, 0, 100), Reward(EItemType.Arenaheart, 0, 1));
        var pack = Pack.m_CardPack!;
        var (up, down) = (pack.m_texCardPack!, pack.m_texCardPackDown!);
        var strip = Pack.Transform.Find("StripBack")!.SceneObject;

        Assert.Equal((new Rect(0f, 0.5f, 1f, 0.5f), new Rect(0f, 0f, 1f, 0.5f)), (up.UVRect, down.UVRect));
        var (u, d) = (up.WorldCorners, down.WorldCorners);
        // Bottom left and top left: the upper picture's foot is the lower one's top, across the same width.
        Assert.Equal(d[1].Y, u[0].Y, 3);
        Assert.Equal((d[1].X, d[2].X), (u[0].X, u[3].X));
        Assert.StartsWith("2 ", CountLabel, StringComparison.Ordinal);
        Assert.False(strip.ActiveSelf);

        TickUntil(() => LaidCards == 1, "the first card laid", 600);
        Assert.True(strip.ActiveSelf);
        TickToEndState();
        Assert.True(strip.ActiveSelf);
    }

    // Card 1 is a coin card (never new) or a sponsorship (always new). A tap while it is drawn cuts the draw short
    // and leaves the skip asked for; a tap after it is laid ends the pause; the second tap comes 0.4 s after laying.
    [Theory]
    [InlineData("no tap", EItemType.Coin, false, false, 0.95f, 1.1f)]
    [InlineData("a tap while drawn: 0.3 s, then the remaining 0.7 s", EItemType.Coin, true, false, 0.95f, 1.1f)]
    [InlineData("a second tap ends the remaining 0.7 s", EItemType.Coin, true, true, 0.35f, 0.55f)]
    [InlineData("a tap during the plain pause ends it", EItemType.Coin, false, true, 0.35f, 0.55f)]
    [InlineData("a new card holds its 1.0 s against taps", EItemType.Sponsorship, true, true, 0.95f, 1.1f)]
    public void Pause_AfterACard_LastsAsTheTapsAndTheCardAllow(string why, EItemType first, bool tapWhileDrawn, bool tapAfter, float min, float max)
    {
        Open(0, 0, Reward(first, 0, 100), Reward(EItemType.Arenaheart, 0, 1));
        TickUntil(() => CountLabel.StartsWith("1 ", StringComparison.Ordinal), "the first card drawn", 600);
        if (tapWhileDrawn)
            TapScreen();
        TickUntil(() => LaidCards == 1, "the first card laid", 600);
        float laid = TimeHelper.time;
        if (tapAfter)
        {
            while (TimeHelper.time < laid + 0.4f)
                Tick();
            TapScreen();
        }
        TickUntil(() => CountLabel.StartsWith("0 ", StringComparison.Ordinal), "the second card drawn", 600);

        float pause = TimeHelper.time - laid;
        Assert.True(pause >= min && pause <= max, $"{why}: {pause:0.00} s");
    }

    // The new card's badge reads at the type floor on the card as the end state leaves it.
    [Fact]
    public void NewCard_ItsBadge_ReadsAtTheTypeFloor_InTheEndState()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Open(0, 0, Reward(EItemType.Sponsorship, 1, 1));
        TickToEndState();
        Assert.True(Pack.m_CardPack!.m_objNewNoti!.ActiveInHierarchy);

        var findings = GameScreenCheck.Run(Host, Pack.Name)
            .Where(f => f.Path.Contains("/New", StringComparison.Ordinal) && f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite).Select(f => f.ToString());
        Assert.True(!findings.Any(), string.Join("\n", findings));
    }

    [Fact]
    public void Cards_ComeOutByTypeThenId_WhateverTheServersOrder()
    {
        Open(0, 0, Reward(EItemType.Ball, 102, 1), Reward(EItemType.Coin, 0, 5), Reward(EItemType.Club, 203, 2), Reward(EItemType.Club, 102, 1), Reward(EItemType.Cash, 0, 3));

        Assert.Equal(
            [(EItemType.Coin, 0), (EItemType.Cash, 0), (EItemType.Club, 102), (EItemType.Club, 203), (EItemType.Ball, 102)],
            Pack.m_listReward.Select(c => (c.ItemType, c.ItemID)));
    }

    [Fact]
    public void Skip_RevealsEveryCardAtOnce_IntoTheEndState()
    {
        Open(0, 0, Reward(EItemType.Coin, 0, 5), Reward(EItemType.Cash, 0, 3), Reward(EItemType.Ball, 102, 1));
        Tick(45);
        Click(Pack.m_btnSkip!);

        Assert.True(Pack.m_isAllCardOpen);
        Assert.Equal(3, LaidCards);
        Assert.StartsWith("0 ", CountLabel, StringComparison.Ordinal);
        Assert.Equal(["0000000000", "0000000001", "0000000002"], Pack.m_listOpenPackSlot.Select(s => s!.SceneObject.Name));
        Assert.Equal(["5", "3", "X1"], Pack.m_listOpenPackSlot.Select(s => s!.m_labelQuantity!.Text));
        Assert.False(Pack.m_btnSkip!.ActiveInHierarchy);
    }

    // A skip tapped as the last card lands meets the end state's choices where the skip stood: it must find no paid
    // control there. The tap on the skip's place after the end state came is a tap on the screen, which takes the
    // cards: never the redraw, nor its question.
    [Fact]
    public void SkipTappedAsTheLastCardLands_TakesTheCards_NeverRedraws()
    {
        Open(1, 10, Reward(EItemType.Coin, 0, 100));
        var skipAt = Camera.GetScreenPosition(Pack.m_btnSkip!.GetComponent<GolfGame.Engine.UI.UIWidget>()!);
        TickToEndState();
        Assert.True(Pack.m_btnRetry!.ActiveInHierarchy);

        Input.MoveTo(skipAt.X, skipAt.Y).Press();
        Tick();
        Input.Release();
        Tick(3);

        Assert.Null(Pack.m_RetryCardRoutine);
        Assert.NotNull(Pack.m_GetAllCardRoutine);
        Assert.NotEqual(EChestOpenOption.None, Chests.m_ChestOpenOption);
        Assert.False(TemplateManager.panelPopupCommon!.IsActive);
    }

    // With purchases confirmed, the redraw's gold bars are spent only after its confirmation's OK.
    [Fact]
    public void PaidRedraw_WithPurchasesConfirmed_AsksFirst_ItsCancelSpendsNothing()
    {
        GolfGame.Game.RefData.CommonDefine.EnableSoftPurchaseConfirm = true;
        Open(1, 10, Reward(EItemType.Coin, 0, 100));
        Click(Pack.m_btnSkip!);

        Click(Pack.m_btnRetry!);
        var confirm = TemplateManager.panelPopupCommon!;
        Assert.True(confirm.IsActive);
        Assert.Equal((1, NoticeType.ConfirmSoftPurchase), (OpenRequests, confirm.m_NoticeType));
        Click(confirm.m_LeftCancel!);
        Tick(3);

        Assert.Equal(1, OpenRequests);
        Assert.Null(Pack.m_RetryCardRoutine);
        Assert.True(Pack.m_isAllCardOpen);
    }

    public static TheoryData<string> Openings => new() { "pack", "box" };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Skip_SharesItsPlaceWithNoChoiceOfTheEndState(string which)
    {
        (SceneObject skip, SceneObject?[] choices) = which == "pack"
            ? (Pack.m_btnSkip!, new[] { Pack.m_btnGetAll, Pack.m_btnRetry })
            : (TemplateManager.panelPopupOpenRandomBox!.m_btnSkip!, new[] { TemplateManager.panelPopupOpenRandomBox!.m_btnGetAll, TemplateManager.panelPopupOpenRandomBox!.m_btnBuyAgain!.SceneObject });

        var area = Rect(skip);
        foreach (var choice in choices)
        {
            var other = Rect(choice!);
            bool overlaps = area.X < other.Z && other.X < area.Z && area.Y < other.W && other.Y < area.W;
            Assert.False(overlaps, $"{which}: {skip.Name} {area} over {choice!.Name} {other}");
        }
    }

    private static System.Numerics.Vector4 Rect(SceneObject obj)
    {
        var corners = obj.GetComponent<GolfGame.Engine.UI.UIWidget>()!.WorldCorners;
        return new(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    // With retries left the rewards are not on the account yet: the counters start at the account and grow by the
    // cards; without, the account holds them already and the counters count up to it.
    [Theory]
    [InlineData(1, 12345L, 12445L)]
    [InlineData(0, 12245L, 12345L)]
    public void GetAll_FliesTheCardsAndTheCoinCounterEndsAtTheAccount(int retries, long start, long end)
    {
        Open(retries, 10, Reward(EItemType.Coin, 0, 100), Reward(EItemType.SponsorLevelUpExp, 0, 40), Reward(EItemType.Arenaheart, 0, 1));
        Assert.Equal(UIUtility.GetNumberChange(start), Pack.m_Coin!.m_label!.Text);
        Click(Pack.m_btnSkip!);
        int requests = OpenRequests;

        Click(Pack.m_btnGetAll!);
        Assert.Equal(requests + retries, OpenRequests);
        if (retries > 0)
        {
            // The account gets the coins with the take's notices, before its acknowledgement.
            Account.SetMoneyInfo(12445, 250, 40);
            Tick(40);
            Assert.True(Pack.IsActive);
            Answer(1, 0, 0, Reward(EItemType.Coin, 0, 100));
        }
        var coin = Pack.m_Coin!;
        var seen = new HashSet<string>();
        bool equipReacted = false;
        for (int i = 0; i < 300 && Pack.IsActive; i++)
        {
            seen.Add(coin.m_label!.Text);
            equipReacted |= Pack.m_Equip!.m_objEffect!.ActiveSelf;
            Tick();
        }

        Assert.False(Pack.IsActive);
        Assert.Contains(UIUtility.GetNumberChange(end), seen);
        Assert.DoesNotContain(UIUtility.GetNumberChange(end + 40), seen);
        Assert.False(equipReacted);
        Assert.Null(Chests.ListReward);
    }

    // Each counter along the top shows the picture of what it counts, and the redraw's price its gold bar, so that
    // coins, gold bars and the rest are told apart at a glance.
    [Theory]
    [MemberData(nameof(Openings))]
    public void Counters_EachShowTheirOwnPicture_AndTheRedrawPriceItsGoldBar(string which)
    {
        var counters = which == "pack"
            ? new[] { Pack.m_Coin, Pack.m_Goldbar, Pack.m_Credit, Pack.m_Flag, Pack.m_Equip, Pack.m_Costume }
            : [TemplateManager.panelPopupOpenRandomBox!.m_Coin, TemplateManager.panelPopupOpenRandomBox.m_Goldbar, TemplateManager.panelPopupOpenRandomBox.m_Credit,
                TemplateManager.panelPopupOpenRandomBox.m_Equip, TemplateManager.panelPopupOpenRandomBox.m_Costume];

        var pictures = counters.Select(c => c!.SceneObject.Transform.Find("Icon")?.SceneObject.GetComponent<GolfGame.Engine.UI.UISprite>()?.SpriteName).ToList();

        Assert.Equal(UIUtility.GetCostIconName(ECostType.Coin), pictures[0]);
        Assert.Equal(UIUtility.GetCostIconName(ECostType.Cash), pictures[1]);
        Assert.Equal(UIUtility.GetCostIconName(ECostType.Credit), pictures[2]);
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        if (which != "pack")
            return;
        Open(1, 10, Reward(EItemType.Coin, 0, 100));
        Click(Pack.m_btnSkip!);
        var price = Pack.m_btnRetry!.Transform.Find("Cash/Currency")?.SceneObject;
        Assert.True(price is { ActiveInHierarchy: true });
        Assert.Equal(UIUtility.GetCostIconName(ECostType.Cash), price!.GetComponent<GolfGame.Engine.UI.UISprite>()!.SpriteName);
        // The icon atlas is not built beside these tests: its sprites are named, not drawn, so only the layout is checked.
        var findings = GameScreenCheck.Run(Host, Pack.Name)
            .Where(f => f.Path.Contains("Retry", StringComparison.Ordinal) && f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite).Select(f => f.ToString());
        Assert.True(!findings.Any(), string.Join("\n", findings));
    }

    [Fact]
    public void PaidRedraw_AsksTheServerAndRevealsTheNewDraw()
    {
        Open(1, 10, Reward(EItemType.Coin, 0, 100));
        Click(Pack.m_btnSkip!);
        Assert.True(Pack.m_btnRetry!.ActiveInHierarchy);
        Assert.Equal("1[ff861a]/1[-]", Pack.m_labelRetryNum!.Text);
        Assert.Equal("10", Pack.m_labelRetryCash!.Text);

        Click(Pack.m_btnRetry!);
        Manager.LastNotice?.OkAction?.Invoke();
        TickUntil(() => OpenRequests == 2, "the redraw request", 120);
        Assert.Equal(Galloran.Shared.EChestOpenOption.None, Chests.m_ChestOpenOption);
        Account.SetMoneyInfo(12345, 240, 40);
        Answer(1, 0, 0, Reward(EItemType.Cash, 0, 7), Reward(EItemType.Coin, 0, 300));
        TickUntil(() => Pack.m_btnSkip!.ActiveInHierarchy, "the new draw coming in", 60);
        Tick();
        Click(Pack.m_btnSkip!);

        Assert.True(Pack.m_isAllCardOpen);
        Assert.Equal(["300", "7"], Pack.m_listOpenPackSlot.Where(s => s!.SceneObject.ActiveSelf).Select(s => s!.m_labelQuantity!.Text));
        Assert.False(Pack.m_btnRetry.ActiveSelf);
    }

    // The redraw's 10 gold bars have left the account (250 -> 240) before its answer; the new draw of 7 gold bars and
    // 300 coins is on the account already when no retry is left, so the counters start short of it: 12,345 and 240 either way.
    [Theory]
    [InlineData(1, "12,345", "240")]
    [InlineData(0, "12,345", "240")]
    public void Redraw_CountersStartAgainFromTheAccount_ThePriceOffIt(int retriesLeft, string coin, string gold)
    {
        Open(1, 10, Reward(EItemType.Coin, 0, 100));
        Click(Pack.m_btnSkip!);
        Click(Pack.m_btnRetry!);
        Manager.LastNotice?.OkAction?.Invoke();
        TickUntil(() => OpenRequests == 2, "the redraw request", 120);
        Account.SetMoneyInfo(12345 + (retriesLeft > 0 ? 0 : 300), 240 + (retriesLeft > 0 ? 0 : 7), 40);
        Answer(1, retriesLeft, 20, Reward(EItemType.Cash, 0, 7), Reward(EItemType.Coin, 0, 300));
        TickUntil(() => Pack.m_btnSkip!.ActiveInHierarchy, "the new draw coming in", 60);

        Assert.Equal((coin, gold), (Pack.m_Coin!.m_label!.Text, Pack.m_Goldbar!.m_label!.Text));
    }

    [Fact]
    public void RefusedRedraw_ChangesNothingUntilTheNoticeOkEndsTheOpening()
    {
        Open(1, 10, Reward(EItemType.Coin, 0, 100));
        Click(Pack.m_btnSkip!);
        Click(Pack.m_btnRetry!);
        Manager.LastNotice?.OkAction?.Invoke();
        TickUntil(() => OpenRequests == 2, "the redraw request", 120);

        Refuse(EErrorCode.CHEST_EXCEED_RETRY_CNT);

        var notice = Manager.LastNotice!;
        Assert.Equal((int)EErrorCode.CHEST_EXCEED_RETRY_CNT, notice.ErrorCode);
        Assert.Equal(250, Account.Goldbar);
        Assert.Equal((1, 10, 100L), (Chests.RetryCount, Chests.RetryCost, Chests.GetRewardCoin()));
        Assert.True(Pack.IsActive);
        notice.OkAction!();
        Assert.False(Pack.IsActive);
        Assert.Null(Chests.ListReward);
    }

    [Fact]
    public void Redraw_ShortOfGold_OpensTheNotEnoughPopupAndSendsNothing()
    {
        Open(1, 1000, Reward(EItemType.Coin, 0, 100));
        Click(Pack.m_btnSkip!);

        Click(Pack.m_btnRetry!);

        Assert.Equal(1, OpenRequests);
        Assert.True(TemplateManager.panelPopupSoftPurchase!.IsActive);
        Assert.True(Pack.m_isAllCardOpen);
    }

    [Fact]
    public void BackKey_SkipsButNeverCloses()
    {
        Open(0, 0, Reward(EItemType.Coin, 0, 100));
        Pack.OnBackButton();
        Assert.True(Pack.m_isDrawCardSkip);
        TickToEndState();

        Pack.OnBackButton();
        Tick(3);
        Assert.True(Pack.IsActive);
    }

    [Theory]
    [InlineData("after get all", false)]
    [InlineData("after an error", true)]
    public void ClubPointDraw_OpensTheInboxNoticeOnClosing(string how, bool byError)
    {
        Open(0, 0, Reward(EItemType.Coin, 0, 100), Reward(EItemType.EpicClubPoint, 0, 5));
        var rewards = Chests.ListReward!;
        if (byError)
        {
            Chests.CloseOpenChest();
        }
        else
        {
            Click(Pack.m_btnSkip!);
            Click(Pack.m_btnGetAll!);
            TickUntil(() => !Pack.IsActive, "the popup closed", 600);
        }
        Tick(2);

        var notice = TemplateManager.panelPopupSendingMailBox!;
        Assert.True(notice.IsActive, how);
        Assert.Equal(["X5"], notice.listOfItems.Select(e => e.m_labelAmount!.Text));
        Assert.Empty(rewards);
    }

    [Fact]
    public void Quit_RunsOnceWhenThePopupCloses()
    {
        int quits = 0;
        Pack.SetQuitCallback(() => quits++);
        Open(0, 0, Reward(EItemType.Coin, 0, 100));
        Chests.CloseOpenChest();
        Open(0, 0, Reward(EItemType.Coin, 0, 100));
        Chests.CloseOpenChest();

        Assert.Equal(1, quits);
    }

    [Fact]
    public void ViewSlot_MeasuresTheStrip_AndKeepsTenForAGridWithoutCellWidth()
    {
        Assert.Equal(10, Pack.m_ViewSlot);
        Pack.m_Grid!.CellWidth = 0f;
        Open(0, 0, Reward(EItemType.Coin, 0, 100));
        Assert.Equal(10, Pack.m_ViewSlot);
    }
}
