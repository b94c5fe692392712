/*
 * Plays chest openings and random-box purchases against the chest manager with no real server. A
 * test raises a request, feeds the reply in through the hub's own handler, then reads the
 * manager's fields, the pack popup and the number of messages sent. The manager is a singleton, so
 * state left by one call is what the next call acts on. Opening requests therefore come before
 * answers, and a further request depends on the opening and retry count the last answer left
 * behind.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Chests;

// The chest manager's opening: the request (and the tutorial's detour), the answers it accepts or ignores, the
// further requests of the card-pack popup, the end of an opening, and the sums the popup's counters read.
public sealed class ChestOpeningTests : ChestOpeningScene
{
    [Theory]
    [InlineData(99, "no row")]
    [InlineData(6, "a row of chest type None")]
    public void SendChestOpen_ChestWithoutUsableRow_SendsNothingAndLeavesNoOpening(int chestID, string why)
    {
        // Slot 2 is passed so that the zero slot checked below shows the refused call kept none of
        // its arguments.
        Assert.False(Chests.SendChestOpen(chestID, EChestOpenOption.None, 2), why);

        Assert.Equal(0, OpenRequests);
        Assert.Equal(EChestType.None, Chests.m_ChestOpenType);
        Assert.Equal(0, Chests.CurrOpenChestID);
        Assert.Equal(0, Chests.Slot);
    }

    [Fact]
    public void TutorialChest_StepNotDone_CompletesTheStepFirstThenOpensAndStartsTheHomeTutorialOnce()
    {
        // The switch is static and outlives the test, so its old value is put back even when an
        // assertion fails.
        bool saved = CommonDefine.TutorialOnOff;
        CommonDefine.TutorialOnOff = true;
        try
        {
            // The detour needs a step earlier than UnlockChest. RequestChest would set that very
            // step, so the manager is called directly here.
            Assert.True(Account.TutorialStep < EFTUEStep.UnlockChest);

            // The call reports success although only the tutorial step is sent; the open request
            // waits for the step's acknowledgement.
            Assert.True(Chests.SendChestOpen(1, EChestOpenOption.None, 1));
            Assert.Equal(0, OpenRequests);
            Assert.Contains(C2GSProtocol.CompleteTutorialReq, SentMessages.OfCurrentHost.Ids);

            // The acknowledgement releases the waiting request: the count goes from 0 to 1, and
            // the chest's ID stays remembered until its answer arrives.
            Account.NextMainTutorial(new GS2CProtocolData.CCompleteTutorialAck { StepID = (int)EFTUEStep.UnlockChest }, true);
            Assert.Equal(1, OpenRequests);
            Assert.Equal(1, Chests.m_TutorialChestID);

            Answer(1, 0, 0, Reward(EItemType.Coin, 0, 100));
            Assert.Equal(0, Chests.m_TutorialChestID);
            Assert.True(Pack.IsActive);
        }
        finally
        {
            CommonDefine.TutorialOnOff = saved;
        }
    }

    [Theory]
    [InlineData(CommonDefine.Phase.Initialize)]
    [InlineData(CommonDefine.Phase.GolfTitle)]
    [InlineData(CommonDefine.Phase.TutorialReady)]
    [InlineData(CommonDefine.Phase.Tutorial)]
    public void OpenChestAck_DuringTitleOrTutorial_OpensNothing(CommonDefine.Phase phase)
    {
        // The answer below names a known chest and holds a reward, so its contents give no reason
        // for showing nothing.
        PhaseManager.Instance.m_currentPhase = phase;

        Answer(1, 1, 10, Reward(EItemType.Coin, 0, 100));

        Assert.Null(Chests.ListReward);
        Assert.False(TemplateManager.panelPopupOpenPack!.IsActive);
    }

    /// <summary>
    /// The rows for chests 99 and 6 carry a reward, leaving the chest as the reason for rejection.
    /// The last two name usable chest 1 and differ only in an empty list against one never set.
    /// </summary>
    public static TheoryData<string, CChestRewardInfo?> UnusableAnswers => new()
    {
        { "no reward record", null },
        { "a chest without a row", new CChestRewardInfo { ChestID = 99, RewardInfos = [new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 5 }] } },
        { "a chest of type None", new CChestRewardInfo { ChestID = 6, RewardInfos = [new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 5 }] } },
        { "no rewards", new CChestRewardInfo { ChestID = 1, RewardInfos = [] } },
        { "an absent list", new CChestRewardInfo { ChestID = 1 } },
    };

    [Theory]
    [MemberData(nameof(UnusableAnswers))]
    public void OpenChestAck_WithoutUsableChest_EndsTheOpeningAndShowsNoPack(string why, CChestRewardInfo? info)
    {
        // Starts an opening first, so the checks below show the bad answer ending it rather than
        // nothing having begun.
        RequestChest();

        Hub.OnOpenChestAck(new GS2CProtocolData.COpenChestAck { ChestRewardInfo = info });

        Assert.False(Pack.IsActive, why);
        Assert.Equal(EChestType.None, Chests.m_ChestOpenType);
        Assert.Null(Chests.ListReward);
    }

    [Fact]
    public void GetAll_WithAndWithoutRetries_SendsTheTakeOnlyWhileARetryIsLeft()
    {
        RequestChest();
        // With no retries left the take returns false and sends nothing, so the request count
        // stays at 1.
        Answer(1, 0, 10, Reward(EItemType.Coin, 0, 100));
        Assert.False(Chests.SendChestOption(EChestOpenOption.Open));
        Assert.Equal(1, OpenRequests);

        // One retry is set by hand, which lets the same call through and raises the count to 2.
        Chests.m_RetryCount = 1;
        var rewards = Chests.ListReward;
        Assert.True(Chests.SendChestOption(EChestOpenOption.Open));
        Assert.Equal(2, OpenRequests);
        // Cleared by hand so that a true value below can only come from the answer.
        Pack.m_isPacketRecv = false;

        // The take's answer carries the same draw: it only ends the popup's wait.
        Answer(1, 0, 0, Reward(EItemType.Cash, 0, 7));
        Assert.True(Pack.m_isPacketRecv);
        Assert.Same(rewards, Chests.ListReward);
        Assert.Equal(100, Chests.GetRewardCoin());
    }

    [Fact]
    public void RedrawAnswer_WhilePackIsOpen_RefreshesItWithTheNewRetriesAndCost()
    {
        RequestChest();
        Answer(1, 2, 10, Reward(EItemType.Coin, 0, 100));
        var pack = Pack;
        Assert.True(pack.IsActive);
        // Option None during an opening asks for a redraw. Unlike the answer to a take, its answer
        // replaces the rewards: 100 coins become 300.
        Assert.True(Chests.SendChestOption(EChestOpenOption.None));
        pack.m_isPacketRecv = false;

        Answer(1, 1, 20, Reward(EItemType.Coin, 0, 300));

        Assert.True(pack.m_isPacketRecv);
        Assert.Same(pack, TemplateManager.panelPopupOpenPack);
        Assert.Equal((1, 20, 300L), (Chests.RetryCount, Chests.RetryCost, Chests.GetRewardCoin()));
    }

    [Fact]
    public void SendChestOption_WithoutOpening_IsRefused()
    {
        Assert.False(Chests.SendChestOption(EChestOpenOption.None));
        Assert.False(Chests.SendChestOption(EChestOpenOption.Open));
        Assert.Equal(0, OpenRequests);
    }

    [Fact]
    public void EndChestOpen_ClearsTheOpening_KeepsRetryCostAndTutorialChest()
    {
        RequestChest();
        Answer(1, 1, 10, Reward(EItemType.Coin, 0, 100));
        // Holds the list itself, because ending the opening both empties it and drops the
        // manager's reference. Code that keeps this list sees it become empty.
        var rewards = Chests.ListReward!;
        Chests.m_TutorialChestID = 3;

        Chests.EndChestOpen();

        Assert.Equal((0, 0, 0, EChestType.None, EChestOpenOption.None), (Chests.Slot, Chests.CurrOpenChestID, Chests.RetryCount, Chests.m_ChestOpenType, Chests.m_ChestOpenOption));
        Assert.Null(Chests.CurrChestRef);
        Assert.Null(Chests.ListReward);
        Assert.Empty(rewards);
        Assert.Equal((10, 3), (Chests.RetryCost, Chests.m_TutorialChestID));
    }

    [Fact]
    public void RewardSums_AddTheAmountsOfTheirItemType()
    {
        // Coins add up to 100 + 50 = 150, and the Cash entry is what the gold bar sum reads. A
        // null list counts as zero.
        Chests.m_listReward = [Reward(EItemType.Coin, 0, 100), Reward(EItemType.Cash, 0, 5), Reward(EItemType.Coin, 0, 50)];

        Assert.Equal((150L, 5L, 0L, 0L), (Chests.GetRewardCoin(), Chests.GetRewardGoldbar(), Chests.GetRewardFlag(), Chests.GetRewardCredit()));
        Chests.m_listReward = null;
        Assert.Equal(0, Chests.GetRewardCoin());
    }

    [Fact]
    public void RandomBoxSums_CountSubstitutesOfTheType()
    {
        // The club's substitute gives 10 and the direct Cash reward 20, hence 30. The last entry
        // sets no reward and adds nothing.
        Chests.OpenRandomBoxAck(new GS2CProtocolData.CNotifyRandomBoxRewardInfos
        {
            RandomBoxRewardInfos =
            [
                new CRandomBoxRewardInfo { RewardInfo = Reward(EItemType.Club, 101, 1), SubstituteRewardInfo = Reward(EItemType.Cash, 0, 10) },
                new CRandomBoxRewardInfo { RewardInfo = Reward(EItemType.Cash, 0, 20) },
                new CRandomBoxRewardInfo(),
            ],
        });

        Assert.Equal((30L, 0L, 0L), (Chests.GetRandomBoxGoldbar(), Chests.GetRandomBoxCoin(), Chests.GetRandomBoxCredit()));
    }

    [Fact]
    public void RandomBox_BuyAgain_UsesTheKeptPurchaseAndIsRefusedOnceTheBoxIsCleared()
    {
        Assert.True(Chests.SendRandomBoxOpen(3, 1, ECostType.Cash, 40, false));
        // Takes no arguments, so it repeats the purchase kept from the call above and sends a
        // second check.
        Assert.True(Chests.SendRandomBoxBuyAgain());
        Assert.Equal(2, SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq));

        // The answer clears the current box but leaves the price at 40, so a leftover price is not
        // enough to buy again.
        Chests.OpenRandomBoxAck(new GS2CProtocolData.CNotifyRandomBoxRewardInfos { RandomBoxRewardInfos = [] });

        Assert.Null(Chests.CurrRandomBoxRef);
        Assert.Equal(40, Chests.m_Price);
        Assert.False(Chests.SendRandomBoxBuyAgain());
        Assert.Equal(2, SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckPurchaseProductReq));
        // Differs from the accepted call only in its second argument, 999, and is refused.
        Assert.False(Chests.SendRandomBoxOpen(3, 999, ECostType.Cash, 40, false));
    }
}
