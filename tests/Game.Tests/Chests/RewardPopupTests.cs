/*
 * Drives the shared reward popup as a player would and reads its labels, flags and sent requests.
 * Most tests go through Open, which stores the reward, plays the popup and ticks the scene, and
 * then click OK, press back, close it or start the acquire sequence. The popup kind decides
 * whether the reward counts as already granted (None) or still has to be claimed, and this changes
 * both the balance shown and what OK does. The account, the managers and the popup itself are
 * reached through shared instances, so each test sets the values it relies on.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using Kind = GolfGame.Game.Chests.PanelPopupReward.RewardPopupType;

namespace GolfGame.Game.Tests.Chests;

// The reward popup over the sample tables: what opens and what closes it, the claim each origin sends, the balances
// before and after a grant, the two layouts, the card progress of an owned club and the acquire sequence.
public sealed class RewardPopupTests : EquipScene
{
    private static PanelPopupReward Reward => TemplateManager.panelPopupReward!;

    /// <summary>
    /// The reward has to be stored before the popup is played, because a popup opened without one
    /// closes itself. The two ticks let it finish opening before a test reads it.
    /// </summary>
    private void Open(EItemType type, int id, int amount, Kind kind, int tableID = 0, long giftID = 0, string name = "")
    {
        Reward.SetRewardInfo(type, id, amount, tableID, giftID, kind, name);
        Manager.PlayPopup(Reward, false, UIPopupLevel.Bottom);
        Tick(2);
    }

    [Fact]
    public void Open_WithoutAReward_ClosesAtOnce()
    {
        Manager.PlayPopup(Reward, false, UIPopupLevel.Bottom);
        Tick();

        Assert.False(Reward.IsActive);
    }

    [Theory]
    // kind | table id | gift id | the request OK sends; none for a missing id, and a granted reward plays its claim
    [InlineData(Kind.CareerPath, 0, 0L, "")]
    [InlineData(Kind.BonusRoad, 0, 0L, "")]
    [InlineData(Kind.RewardBox, 0, 0L, "")]
    [InlineData(Kind.RewardBox, 0, 44L, nameof(GolfNetworkManager.SendRecvGiftReq))]
    [InlineData(Kind.BonusRoad, 3, 0L, nameof(GolfNetworkManager.SendRewardClanBonusRoadTier))]
    public void Ok_SendsTheClaimOfTheOrigin_NothingWithoutItsID_AndStaysOpen(Kind kind, int tableID, long giftID, string request)
    {
        // The reward is the same in each case, so only the kind and its ids can change the
        // request.
        Open(EItemType.Coin, 0, 500, kind, tableID, giftID);

        Click(Reward.m_btnOk!);

        // The popup stays up with its OK button after the click, whether or not a request went
        // out.
        Assert.True(Reward.IsActive);
        Assert.True(Reward.m_btnOk!.ActiveSelf);
        // InputDefenceName carries the name of the request being waited for, so an empty text
        // shows that nothing was sent.
        if (request.Length == 0)
            Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
        else
            Assert.Equal(request, UIPopupPanelManager.Instance.InputDefenceName);
    }

    [Fact]
    public void BackKey_ClosesWithoutARequest_AndClearsTheReward_TheGiftStays()
    {
        // The gift is put in the reward box first, so that finding it at the end proves that
        // closing did not consume it.
        RewardManager.Instance.AddRewardBoxItem([new CGiftInfo { GiftID = 44, ItemType = EItemType.Coin, ItemValue = 500 }]);
        Open(EItemType.Coin, 0, 500, Kind.RewardBox, giftID: 44);

        PressBack();
        Tick();

        Assert.False(Reward.IsActive);
        Assert.Equal(string.Empty, UIPopupPanelManager.Instance.InputDefenceName);
        // Type, gift id and amount are reset on close, while the popup kind keeps its last value,
        // as the next check shows.
        Assert.Equal((EItemType.None, 0L, 0), (Reward.m_RewardType, Reward.m_GiftID, Reward.m_RewardAmount));
        Assert.Equal(Kind.RewardBox, Reward.m_PopupType);
        Assert.NotNull(RewardManager.Instance.FindGiftInfo(44));
    }

    [Theory]
    // A granted reward shows the balance from before the grant; one still to claim the balance as it is.
    [InlineData(Kind.None, "11,845")]
    [InlineData(Kind.CareerPath, "12,345")]
    public void Coins_ShowTheBalanceBeforeAGrant(Kind kind, string coins)
    {
        // The account holds 12,345 coins. For a granted reward of 500 the label shows 12,345 - 500
        // = 11,845, and for an unclaimed one the full 12,345.
        Open(EItemType.Coin, 0, 500, kind, tableID: 1);

        Assert.Equal(coins, Reward.m_labelCoin!.Text);
        // Credits and gold bars are the same for both kinds, because a coin reward is taken off
        // the coin balance only.
        Assert.Equal(("40", "250"), (Reward.m_labelCredit!.Text, Reward.m_labelGoldbar!.Text));
        Assert.Equal("X500", Reward.m_labelAmount!.Text);
        Assert.True(Reward.m_objCurrency!.ActiveSelf);
        Assert.False(Reward.m_objEquip!.ActiveSelf);
    }

    [Theory]
    [InlineData(EItemType.Arenaheart)]
    [InlineData(EItemType.KingdomLife)]
    [InlineData(EItemType.PlayerExp)]
    public void HeartsLivesAndExperience_UseTheCurrencyLayout_WithNoBalanceChange(EItemType type)
    {
        // Marker text: if the popup wrote a balance for these types, it would be replaced.
        Reward.m_labelCoin!.Text = "unchanged";
        Open(type, 0, 3, Kind.None);

        Assert.True(Reward.m_objCurrency!.ActiveSelf);
        Assert.Equal("unchanged", Reward.m_labelCoin.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Experience_OnClose_OpensTheLevelUpPopupOnlyAfterALevelUp(bool isLevelUp)
    {
        Account.SetLevel(3, 0);
        // Refreshing at level 3 sets the level to compare with. The later step to level 4 is not
        // followed by a refresh, so closing the popup still finds a level-up to announce.
        Account.RefreshLevel();
        if (isLevelUp)
            Account.SetLevel(4, 0);
        Open(EItemType.PlayerExp, 0, 50, Kind.None);

        Reward.OutNow();
        Tick();

        Assert.Equal(isLevelUp, TemplateManager.panelPopupPlayerLvUp!.IsActive);
    }

    [Fact]
    public void OwnedClub_ShowsItsCardsTowardsTheNextLevel_AnUnownedOneTheNewMark()
    {
        var club = Account.GetClubEquipment(103)!;
        // The number of cards needed comes from the club's current level row, so the expected
        // values follow the sample tables.
        int needed = club.RefLevelData!.cardAmount;
        Open(EItemType.Club, 103, 3, Kind.None);

        Assert.True(Reward.m_objEquip!.ActiveSelf);
        Assert.True(Reward.m_progressCard!.SceneObject.ActiveSelf);
        // The cast avoids integer division, which would give 0 for any count below the number
        // needed. The comparison is to three decimals.
        Assert.Equal(club.Amount / (float)needed, Reward.m_progressCard.Value, 3);
        Assert.Equal($"[222222]{club.Amount}[-] / {needed}", Reward.m_labelCard!.Text);
        Assert.False(Reward.m_objNew!.ActiveSelf);
        // Closes the first showing so that the second Open starts from a closed popup.
        Reward.OutNow();

        // Every club of the sample tables is owned here: an id the account does not hold.
        Open(EItemType.Club, 905, 3, Kind.None);

        Assert.True(Reward.m_objNew!.ActiveSelf);
        Assert.False(Reward.m_progressCard!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// 3 of 10 gives 0.3, 12 of 10 would be 1.2 and is cut to 1, and a need of 0 gives 0 where a
    /// plain division would not give a usable number.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(12, 10, 1f)]
    [InlineData(3, 0, 0f)]
    public void CardFraction_IsClamped_AndEmptyWhenTheCardsNeededAreUnknown(int owned, int needed, float fraction) =>
        Assert.Equal(fraction, PanelPopupReward.CardFraction(owned, needed), 3);

    [Fact]
    public void Acquire_ShowsTheClaim_ARepeatRestartsTheSequence_AndThePopupClosesAfterTheClaim()
    {
        Open(EItemType.Coin, 0, 500, Kind.None);

        Reward.AcquireReward();
        // Kept before the second call, which replaces the field with a new routine.
        var first = Reward.m_EffectMoveRoutine;
        Tick();
        Reward.AcquireReward();

        Assert.NotNull(first);
        Assert.NotSame(first, Reward.m_EffectMoveRoutine);
        Assert.False(Reward.m_btnOk!.ActiveSelf);
        Assert.True(TemplateManager.panelPopupCommonClaim!.IsActive);
        // The limit of 400 ticks makes a popup that never closes fail the checks below, where an
        // open-ended loop would hang the test run.
        for (int i = 0; i < 400 && Reward.IsActive; i++)
            Tick();
        Assert.False(TemplateManager.panelPopupCommonClaim.IsActive);
        Assert.False(Reward.IsActive);
    }

    [Fact]
    public void Acquire_OnAClosedPopup_DoesNothing()
    {
        // The reward is stored but the popup is never played, so being closed is the only thing
        // that can stop the acquire sequence.
        Reward.SetRewardInfo(EItemType.Coin, 0, 500, 0, Kind.None, "");

        Reward.AcquireReward();
        Tick();

        Assert.Null(Reward.m_EffectMoveRoutine);
        Assert.False(TemplateManager.panelPopupCommonClaim!.IsActive);
    }
}
