/*
 * Runs the manager's shortcut methods against the game's real screens, taken from TemplateManager.
 * The refresh theory is driven by a name that passes through four helpers: Screen picks the
 * screen, Unsettle spoils its look, Run calls the shortcut and Reached tells whether the look was
 * redrawn. The other tests set up account, match or lobby state themselves, call one shortcut and
 * check which screens opened or closed, often with an OpenedScreens watch started before the call.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>The manager's shortcuts: each reaches its screen only while that screen is open, and opens what it names.</summary>
public sealed class ShortcutTests : PanelScene
{
    /// <summary>
    /// A name added here needs a case in Screen, Unsettle, Reached and Run; they throw on a name
    /// they do not know.
    /// </summary>
    public static TheoryData<string> Refreshes => new()
    {
        "RefreshCost", "UpdateMainMenuQuestNoti", "RefreshVictoryChest", "RefreshMainLeftButton", "PlayEffectTrophy", "PlayEffectCurrency",
    };

    // Each case puts on its screen a look the account's state does not give, then runs the shortcut: a screen reached
    // draws the account's look over it, one not reached keeps it.
    [Theory]
    [MemberData(nameof(Refreshes))]
    public void Refresh_ReachesItsScreenOnlyWhileItIsOpen(string shortcut)
    {
        var screen = Screen(shortcut);

        // The first pass runs with the screen closed: its widgets exist and can be spoiled, and
        // the spoiled look must survive the shortcut.
        Unsettle(shortcut);
        Run(shortcut);
        Assert.False(Reached(shortcut));
        Assert.False(screen.IsActive);

        Manager.PlayPopup(screen);
        // Opening may draw the account's look by itself, so the look is spoiled again; otherwise
        // the last check could pass without the shortcut doing anything.
        Unsettle(shortcut);
        Run(shortcut);
        Assert.True(Reached(shortcut));
    }

    [Fact]
    public void RefreshShop_ReachesTheShopOnlyWhileItIsOpen()
    {
        var shop = TemplateManager.panelShop!;
        // The log is attached before the first call, so a refresh of the closed shop would be
        // caught.
        var log = Tests.Shop.ShopRefreshLog.Of(shop);

        Manager.RefreshShop(EShopTabType.DailyDeal);
        Assert.Empty(log);

        Manager.Play(shop);
        Manager.RefreshShop(EShopTabType.DailyDeal);
        // The first entry comes from the opening itself, the second from the shortcut with its
        // tab.
        Assert.Equal(["Refresh(True,None)", "Refresh(False,DailyDeal)"], log);
    }

    [Fact]
    public void EquipmentRefreshes_FollowTheLobbyState()
    {
        var equip = TemplateManager.panelEquip!;
        var shopBall = TemplateManager.panelPopupShopBallInfo!;
        // A ball shown with an amount the player no longer holds: the refresh binds a fresh preview of its row.
        var stale = new GolfGame.Game.Equipment.BallEquipment();
        stale.Init(new VORN.ReferenceTable.CRefBall { ID = 9901, name = "Ball_Test" }, 5, false);
        shopBall.m_CurrBall = stale;
        Manager.PlayPopup(shopBall);
        // The lobby state belongs to the type, not to a panel of this scene, so the test sets it
        // before relying on it.
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Home;

        Manager.RefreshUIEquipmentClub(1, true);
        Manager.RefreshUIEquipmentBall();
        // Under Home the club list stays without a type, while the open ball popup is refreshed
        // all the same.
        Assert.Equal(Galloran.Shared.EClubType.None, equip.EquipClubList!.ClubType);
        Assert.Equal(1, equip.m_CurrToggleIndex);
        Assert.NotSame(stale, shopBall.m_CurrBall);
        // The new preview keeps the row's ID, 9901, but takes its amount from the player, who
        // holds none, instead of the 5 set above.
        Assert.Equal((9901, 0), (shopBall.m_CurrBall!.ItemID, shopBall.m_CurrBall.Amount));

        // Under Equip the same club call fills the list with drivers, and the ball refresh moves
        // the toggle index to 0, which it left at 1 under Home.
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Equip;
        Manager.RefreshUIEquipmentClub(1, true);
        Assert.Equal(Galloran.Shared.EClubType.Driver, equip.EquipClubList!.ClubType);
        Manager.RefreshUIEquipmentBall();
        Assert.Equal(0, equip.m_CurrToggleIndex);
    }

    [Theory]
    [InlineData(ECostType.None)]
    [InlineData(ECostType.IAP)]
    [InlineData(ECostType.Flag)]
    public void PlayEffectCurrency_OfAnotherCostType_DoesNothing(ECostType type)
    {
        var top = TemplateManager.panelMainTop!;
        var soft = TemplateManager.panelPopupSoftPurchase!;
        // The top bar and the purchase popup are both open and set for coins, so a cost type that
        // was wrongly accepted would have something to change.
        Manager.Play(top);
        Tests.Shop.ShopTestTables.CurrencyPopup(ECostType.Coin);
        soft.SetCostType(ECostType.Coin);
        Manager.PlayPopup(soft);

        Manager.PlayEffectCurrency(type);

        Assert.False(top.m_EffectCoin!.ActiveSelf || top.m_EffectGold!.ActiveSelf || top.m_EffectCredit!.ActiveSelf);
        // The popup stays open as well: with these types the shortcut leaves out the closing step
        // that a Coin call performs in the next test.
        Assert.True(soft.IsActive);
    }

    [Fact]
    public void PlayEffectCurrency_SkipsTheTopBarUnderTheLevelUpPopup_AndClosesTheSoftPurchase()
    {
        var top = TemplateManager.panelMainTop!;
        var soft = TemplateManager.panelPopupSoftPurchase!;
        Manager.Play(top);
        Tests.Shop.ShopTestTables.CurrencyPopup(ECostType.Coin);
        soft.SetCostType(ECostType.Coin);
        Manager.PlayPopup(soft);
        // This popup is what suppresses the effect on the top bar, although the top bar itself is
        // open.
        Manager.PlayPopup(TemplateManager.panelPopupEquipLvUp);

        Manager.PlayEffectCurrency(ECostType.Coin);

        Assert.False(top.m_EffectCoin!.ActiveSelf);
        // Closing the purchase popup does not depend on the effect: it happens even when the
        // effect is skipped.
        Assert.False(soft.IsActive);
    }

    [Theory]
    [InlineData(PanelPopupQuestSystem.PopupQuestTypes.Quest)]
    [InlineData(PanelPopupQuestSystem.PopupQuestTypes.QuestPass)]
    public void OpenQuest_GoesHomeClosingThePopups_ThenOpensOnTheTab(PanelPopupQuestSystem.PopupQuestTypes tab)
    {
        // The test starts with a popup open and the lobby on Shop, so both the closing and the
        // return to Home show as changes.
        var other = Panel("Other");
        Manager.PlayPopup(other);
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Shop;

        Manager.OpenQuest(tab);

        var quests = TemplateManager.panelPopupQuestSystem!;
        Assert.False(other.IsActive);
        Assert.Equal(CommonDefine.MainStateTypes.Home, PanelMainLeft.MainStateType);
        Assert.True(quests.IsActive);
        Assert.Equal(tab, quests.m_OpenType);
        // The quest popup must open after the others are closed; in the opposite order it would be
        // closed with them and could not be current.
        Assert.Same(quests, Manager.CurrentPopup);
    }

    [Fact]
    public void ShowPlayerEmoticon_CountsAndSendsTheLocalPlayersOwn_OutsideReplays()
    {
        Outbox.SendingMyTurn();
        var account = GolfAccountManager.Instance;
        // The account's ID equals the player ID passed below, which makes the emoticon the local
        // player's own.
        account.m_PID = 77;
        var players = GolfPlayerManager.Instance;
        var emoticon = TemplateManager.panelEmoticon!;
        Manager.PlayPopup(emoticon);

        // With a count of 0 nothing is sent, even for the local player and with sending asked for.
        players.EmoticonCount = 0;
        Manager.ShowPlayerEmoticon(5, 77, isSendEmoticon: true);
        Assert.Empty(Outbox.Emoticons());

        players.EmoticonCount = 1;
        Manager.ShowPlayerEmoticon(5, 77, isSendEmoticon: true);
        // Sending uses up one of the count, from 1 to 0, and the record holds the emoticon's
        // number followed by the player's.
        Assert.Equal(0, players.EmoticonCount);
        Assert.Equal(["5:77"], Outbox.Emoticons());

        players.m_MatchType = CommonDefine.MatchTypes.Replay;
        Manager.ShowPlayerEmoticon(6, 77, isSendEmoticon: true);
        Assert.Equal(0, players.EmoticonCount);
        Assert.Single(Outbox.Emoticons());
    }

    /// <summary>
    /// The Character row is the one whose level differs from the level asked for: asked for Top, it
    /// opens at Bottom.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Club, 101, UIPopupLevel.Middle, "PanelPopupCommonEquipInfo", UIPopupLevel.Middle)]
    [InlineData(EItemType.Ball, 101, UIPopupLevel.Top, "PanelPopupCommonBallInfo", UIPopupLevel.Top)]
    [InlineData(EItemType.Character, 1, UIPopupLevel.Top, "PanelPopupCommonCostumeInfo", UIPopupLevel.Bottom)]
    [InlineData(EItemType.Costume, 1101, UIPopupLevel.Middle, "PanelPopupCommonCostumeInfo", UIPopupLevel.Middle)]
    [InlineData(EItemType.VariationChest, 1, UIPopupLevel.Bottom, "PanelPopupCommonPackInfo", UIPopupLevel.Bottom)]
    public void ShowPopupItemInfo_OpensTheTypesPopupWithSound_AtItsLevel(EItemType type, int itemID, UIPopupLevel asked, string popup, UIPopupLevel opened)
    {
        Equipment.SampleRefData.Load();
        // The watch has to start before the call, as it reports screens that were not open at its
        // last look. It reads the level back from the depth: 11000 / 10000 is 1, Middle.
        var screens = new OpenedScreens();
        Manager.ShowPopupItemInfo(type, itemID, new Vector3(10f, 20f, 0f), asked);

        Assert.Equal([$"PlayPopup({popup},{opened})"], screens.Read());
        Assert.Equal(new Vector3(10f, 20f, 0f), Manager.CurrentPopup!.Transform.Position);
    }

    [Fact]
    public void ShowPopupItemInfo_ThatFailsToBind_OpensNothing_ButStillPlacesThePopup()
    {
        // No club 42 is owned or in the tables.
        var info = TemplateManager.panelPopupCommonEquipInfo!;

        var screens = new OpenedScreens();
        Manager.ShowPopupItemInfo(EItemType.Club, 42, new Vector3(3f, 4f, 0f));

        Assert.Empty(screens.Read());
        // The popup object exists while closed, so it can be moved without being opened; its
        // position says nothing about whether it is showing.
        Assert.Equal(new Vector3(3f, 4f, 0f), info.Transform.Position);
    }

    [Fact]
    public void RivalTouchDefence_OpensAtMiddle_AndCloses()
    {
        Manager.RivalTouchDefence(true);
        var shield = TemplateManager.panelRivalTouchDefence!;
        // The shield is the first opening at Middle in this scene: 10000 + 1000.
        Assert.Equal(11000, RootDepth(shield));
        Manager.RivalTouchDefenceText(true);
        Assert.NotNull(shield.m_labelText);

        Manager.RivalTouchDefence(false);
        Assert.False(shield.IsActive);
    }

    [Fact]
    public void BuyConfirmation_OpensAtBottomBelowTheBlocker_AndFillsOnceOpen()
    {
        var screens = new OpenedScreens();
        Manager.SetCommonBuyPopup("msg", CommonBuyType.ChangeQuest);
        var buy = TemplateManager.panelPopupCommonBuy!;
        // The depth is taken between the two fills so that a change made by the second would show.
        int depth = RootDepth(buy);
        Manager.SetCommonBuyPopup(CommonBuyType.None, NoticeButtonType.CenterBuy, ECostType.Cash, 50);

        // The second fill keeps the open popup where it is: opened once, its depth unchanged.
        Assert.Equal(1000, RootDepth(buy));
        Assert.Equal(depth, RootDepth(buy));
        Assert.Equal(["PlayPopup(PanelPopupCommonBuy,Bottom)"], screens.Read());
        // The second fill is the one shown: the buy button with its price.
        Assert.True(buy.m_CenterBuy!.ActiveSelf);
        Assert.False(buy.m_CenterOkBtn!.ActiveSelf);
        Assert.Equal("50", buy.m_CenterBuyPrice!.Text);
    }

    [Fact]
    public void AcquireRewardCareerPathInfo_WithoutARow_ClosesTheRewardPopup()
    {
        var reward = TemplateManager.panelPopupReward!;
        // The reward popup and the shortcut are given the same number, 31999, for which there is
        // no career path row.
        reward.SetRewardInfo(Galloran.Shared.EItemType.Coin, 0, 10, 31999, GolfGame.Game.Chests.PanelPopupReward.RewardPopupType.CareerPath, "");
        Manager.PlayPopup(reward);
        Assert.True(reward.IsActive);

        Manager.AcquireRewardCareerPathInfo(true, 31999);

        Assert.False(reward.IsActive);
        // Without a row there is nothing to claim, so the claim popup must not open in place of
        // the reward.
        Assert.False(TemplateManager.panelPopupCommonClaim!.IsActive);
    }

    /// <summary>
    /// Gives the screen whose being open decides whether the shortcut acts. Several shortcuts share
    /// the top bar or the main panel.
    /// </summary>
    private static UIPopupPanel Screen(string shortcut) => shortcut switch
    {
        "RefreshCost" or "PlayEffectTrophy" or "PlayEffectCurrency" => TemplateManager.panelMainTop!,
        "UpdateMainMenuQuestNoti" or "RefreshVictoryChest" => TemplateManager.panelMain!,
        "RefreshMainLeftButton" => TemplateManager.panelMainLeft!,
        "RefreshManage" => TemplateManager.panelCostume!,
        _ => throw new ArgumentException(shortcut),
    };

    /// <summary>
    /// A text the account's values do not produce, so a label that still shows it was not redrawn.
    /// </summary>
    private const string Unsettled = "-";

    /// <summary>
    /// Writes straight to the widgets, not through the manager, so it works on a closed screen as
    /// well as on an open one. The look it leaves must differ from what a redraw gives, or Reached
    /// could not tell the two apart.
    /// </summary>
    private static void Unsettle(string shortcut)
    {
        var top = TemplateManager.panelMainTop!;
        var main = TemplateManager.panelMain!;
        switch (shortcut)
        {
            case "RefreshCost": top.m_Goldbar!.Text = Unsettled; break;
            case "PlayEffectTrophy": top.m_TrophyInfo!.m_labelTrophy!.Text = Unsettled; break;
            case "PlayEffectCurrency": top.m_EffectGold!.SetActive(false); break;
            // The account has the quests locked: a redraw shows the locked look.
            case "UpdateMainMenuQuestNoti": main.dataQuestBtn.Show(main.dataQuestBtn.m_goQuestNormal); break;
            // No chest slot is usable yet: a redraw locks every slot.
            case "RefreshVictoryChest": main.m_listVictoryChestSlot[0]!.SetLockSlot(false, 1); break;
            // The clan tab is not reached yet: a redraw locks it.
            case "RefreshMainLeftButton": TemplateManager.panelMainLeft!.GetClanTabScript()!.SetLockToggle(false, true); break;
            default: throw new ArgumentException(shortcut);
        }
    }

    /// <summary>
    /// Looks for the opposite of what Unsettle left: slot 0 is unlocked there and must be locked
    /// here, the effect is off there and must be on here. A change to a case in one method needs
    /// the matching change in the other.
    /// </summary>
    private static bool Reached(string shortcut)
    {
        var top = TemplateManager.panelMainTop!;
        var main = TemplateManager.panelMain!;
        return shortcut switch
        {
            "RefreshCost" => top.m_Goldbar!.Text == UIUtility.GetNumberChange(GolfAccountManager.Instance.Goldbar),
            "PlayEffectTrophy" => top.m_TrophyInfo!.m_labelTrophy!.Text != Unsettled,
            "PlayEffectCurrency" => top.m_EffectGold!.ActiveSelf,
            "UpdateMainMenuQuestNoti" => main.dataQuestBtn.m_goQuestLocked!.ActiveSelf,
            "RefreshVictoryChest" => main.m_listVictoryChestSlot[0]!.IsLocked,
            "RefreshMainLeftButton" => TemplateManager.panelMainLeft!.GetClanTabScript()!.IsLocked,
            _ => throw new ArgumentException(shortcut),
        };
    }

    private void Run(string shortcut)
    {
        switch (shortcut)
        {
            case "RefreshCost": Manager.RefreshCost(); break;
            case "UpdateMainMenuQuestNoti": Manager.UpdateMainMenuQuestNoti(); break;
            case "RefreshVictoryChest": Manager.RefreshVictoryChest(true); break;
            case "RefreshMainLeftButton": Manager.RefreshMainLeftButton(CommonDefine.MainStateTypes.Clan); break;
            case "RefreshManage": Manager.RefreshManage(true); break;
            case "PlayEffectTrophy": Manager.PlayEffectTrophy(); break;
            // Cash is the type whose effect is m_EffectGold, the object that Unsettle switches off
            // and Reached reads; another type would leave the check looking at the wrong one.
            case "PlayEffectCurrency": Manager.PlayEffectCurrency(ECostType.Cash); break;
            case "RefreshQuestChest": Manager.RefreshQuestChest(); break;
            default: throw new ArgumentException(shortcut);
        }
    }
}
