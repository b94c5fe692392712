/*
 * Walks the club level-up popup through its states: ready to buy, short of cards, highest level,
 * the animated sequence, skipping and a refused request. OpenFor shows the popup for one club, and
 * ServerLevelsUp changes the account and then reports the level-up, which starts the sequence. The
 * sequence advances only with ticks, so tests wait with TickUntil and read the buttons, bars and
 * counted values in between. Club 102 is at level 2 and can be upgraded, 101 is at its highest
 * level, and 103 is given levels and cards as a test needs.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Equipment;

// The club level-up popup over the sample account, opened from the club details as the player does.
public sealed class ClubLevelUpPopupTests : EquipScene
{
    /// <summary>
    /// The club is set before the popup is played, so it opens with its content in place, and two
    /// frames let it settle.
    /// </summary>
    private void OpenFor(int clubID)
    {
        OpenEquip();
        var club = Account.GetClubEquipment(clubID)!;
        LvUp.SetClubInfo(club);
        Manager.PlayPopup(LvUp, false, UIPopupLevel.Bottom);
        Tick(2);
    }

    // What the server's notices do before its acknowledgement: level 3, the cards of level 3 spent.
    private void ServerLevelsUp(int clubID, int level, int cards)
    {
        // The slot is worked out from the club's present record, so the update changes level and
        // cards but leaves the club where it is equipped.
        var club = Account.GetClubEquipment(clubID)!;
        Account.SetClubInfos([new CClubInfo { ID = clubID, Level = level, CardAmount = cards, Slot = CommonDefine.GetClubSlot(club.GetClubType(), club.SlotIndex) }]);
        Manager.ClubLevelUpAction(clubID);
    }

    /// <summary>
    /// The condition is tested before each frame, so it may hold without a single tick, and no
    /// frame runs between the moment it holds and the return. It is evaluated again at the end and
    /// should have no side effects. The frame limit turns a sequence that hangs into a failure.
    /// </summary>
    private void TickUntil(Func<bool> condition, int frames = 2000)
    {
        for (int i = 0; i < frames && !condition(); i++)
            Tick();
        Assert.True(condition());
    }

    [Fact]
    public void ReadyClub_ShowsTheBuyButtonWithThePrice_AndTheDetailsButtonOpensIt()
    {
        OpenEquip();
        var details = Equip.m_ClubLeft!.m_ClubInfo!;
        Tap(details.m_btnLvUpActiveUpgrade);
        Tick(2);

        Assert.True(LvUp.IsActive);
        Assert.Equal(102, LvUp.m_currentClubInfo!.ItemID);
        Assert.True(LvUp.m_btnBuy!.ActiveSelf);
        Assert.Equal("900", LvUp.m_labelBuyTxt!.Text);
        Assert.False(LvUp.m_GONotEnoughCards!.ActiveSelf || LvUp.m_GONotEnoughCoin!.ActiveSelf);
        // The large number is the level the club would reach, one above its present level 2.
        Assert.Equal("3", LvUp.m_labelLargeLevel!.Text);
    }

    /// <summary>
    /// The missing count is 12 less the cards held: 9 cards leave 3 and 11 leave 1. A single
    /// missing card uses a term of its own.
    /// </summary>
    [Theory]
    // cards held (level 2 of group 103 needs 12) | term of the tip | missing
    [InlineData(9, "PanelEquipClubInfo_UpgradeTip", 3)]
    [InlineData(11, "PanelEquipClubInfo_UpgradeTip1", 1)]
    public void CardsShort_ShowTheTipWithTheMissingCount(int cards, string term, int missing)
    {
        Account.SetClubInfos([new CClubInfo { ID = 103, Level = 1, CardAmount = cards }]);
        OpenFor(103);

        Assert.True(LvUp.m_GONotEnoughCards!.ActiveSelf);
        Assert.False(LvUp.m_btnBuy!.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat(term, missing), LvUp.m_labelNotEnoughCards!.Text);
    }

    [Fact]
    public void ClubAtItsHighestLevel_HasNoBuyButton_NoCardBadge_AndRowsWithoutIncrease()
    {
        OpenFor(101);

        Assert.False(LvUp.m_btnBuy!.ActiveSelf || LvUp.m_GONotEnoughCards!.ActiveSelf || LvUp.m_GONotEnoughCoin!.ActiveSelf);
        Assert.False(LvUp.m_GradeCard!.SceneObject.ActiveSelf);
        Assert.True(LvUp.m_gaugeMax!.ActiveSelf);
        Assert.All(LvUp.m_listOfLvUpStats, row => Assert.False(row!.IsUpdatedStat));
        var power = LvUp.m_listOfLvUpStats[0]!;
        // With no next level, the present, next and highest bars all stand at the same value.
        Assert.Equal((power.m_currPB!.Value, power.m_nextPB!.Value), (power.m_maxPB!.Value, power.m_maxPB.Value));
    }

    [Fact]
    public void Sequence_RunsTheCardBar_CountsTheRisingStats_AndEndsOnTheExperienceButton()
    {
        OpenFor(102);
        var power = LvUp.m_listOfLvUpStats[0]!;
        Assert.True(power.IsUpdatedStat);
        // Taken before the level-up, so the final label is compared with the value the popup had
        // announced.
        float next = power.m_nextValue;
        ServerLevelsUp(102, 3, 5);
        Assert.True(LvUp.IsLvUpRoutinePlaying);
        Assert.False(LvUp.m_btnExit!.ActiveSelf);
        Assert.True(LvUp.m_btnSkip!.ActiveSelf);

        // A value strictly between the old and the new one proves that the stat is counted up and
        // does not jump.
        TickUntil(() => power.ShownValue > power.m_currValue && power.ShownValue < next);
        TickUntil(() => !LvUp.IsLvUpRoutinePlaying);

        Assert.Equal(next.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), power.m_labelPrevStat!.Text);
        Assert.True(LvUp.m_btnPlayerExp!.ActiveSelf);
        Assert.False(LvUp.m_btnSkip.ActiveSelf);
        Assert.Equal("3", LvUp.m_GradeLevel!.m_labelGrade!.Text);
    }

    [Fact]
    public void BackgroundTap_DuringACountUp_EndsThatStat_AndTheNextStillAnimates()
    {
        OpenFor(102);
        var rows = LvUp.m_listOfLvUpStats;
        var power = rows[0]!;
        var guide = rows.First(r => r!.m_StatType == CommonDefine.ClubStatTypes.GuideLine)!;
        ServerLevelsUp(102, 3, 5);
        // The tap must fall inside the running count of the first stat, as a short skip ends only
        // the stat being counted.
        TickUntil(() => power.ShownValue > power.m_currValue);

        Tap(LvUp.m_btnBGSkip);
        Tick();
        Assert.Equal(power.m_nextValue, power.ShownValue);
        // The short skip is used up within one frame; if it stayed set, the guide line below would
        // jump to its end as well.
        Assert.False(LvUp.IsShortSkip);
        TickUntil(() => guide.ShownValue > guide.m_currValue && guide.ShownValue < guide.m_nextValue);
    }

    [Fact]
    public void BackKey_DuringTheSequence_CompletesItWhole_WithoutItsWaits()
    {
        OpenFor(102);
        ServerLevelsUp(102, 3, 5);
        Tick(3);

        // During the sequence the back key asks for a long skip and does not close the popup. One
        // further frame must then finish everything, waits included.
        PressBack();
        Assert.True(LvUp.IsLongSkip);
        Tick();

        Assert.False(LvUp.IsLvUpRoutinePlaying);
        Assert.True(LvUp.IsActive);
        Assert.True(LvUp.m_btnPlayerExp!.ActiveSelf);
    }

    [Fact]
    public void Reply_ForAnotherClub_PlaysNoSequence_AndRefreshesTheScreen()
    {
        OpenFor(102);

        // The popup is open for 102, so a reply naming 202 must not start its sequence.
        Manager.ClubLevelUpAction(202);

        Assert.False(LvUp.IsLvUpRoutinePlaying);
        Assert.True(LvUp.m_btnBuy!.ActiveSelf);
    }

    [Fact]
    public void Refused_LevelUp_KeepsTheButtons_PlaysNothing_AndShowsTheError()
    {
        OpenFor(102);
        Tap(LvUp.m_btnBuy);
        // The input block carries the name of the request, which shows that the tap really sent it
        // before the refusal comes in.
        Assert.Equal("SendLevelUpClubReq", Manager.InputDefenceName);

        GolfNetworkManagerReply(EErrorCode.NOT_ENOUGH_COIN);

        Assert.False(LvUp.IsLvUpRoutinePlaying);
        Assert.True(LvUp.m_btnBuy!.ActiveSelf && LvUp.m_btnExit!.ActiveSelf);
        string translated = LocalizeUtility.Localize("Error_14");
        // Without a translation the popup shows the key itself, so the expected text falls back in
        // the same way.
        Assert.Equal(translated.Length > 0 ? translated : "Error_14", TemplateManager.panelPopupCommon!.m_NoticeLabel!.Text);
        Assert.Equal(2, Account.GetClubEquipment(102)!.Level);
    }

    /// <summary>
    /// Hands the acknowledgement straight to its handler. The club is fixed to 102, so it suits
    /// only a test that has the popup open for that club.
    /// </summary>
    private static void GolfNetworkManagerReply(EErrorCode code) =>
        GolfGame.Game.Account.GolfNetworkManager.Instance.OnLevelUpClubAck(new Galloran.Protocol.GS2CProtocolData.CLevelUpClubAck { ErrorCode = code, ClubID = 102 });

    [Fact]
    public void OneBelowTheHighestLevel_TheCardBarRunsFull_AndTheHighestGaugeReplacesTheCardGauge()
    {
        Account.SetClubInfos([new CClubInfo { ID = 103, Level = 4, CardAmount = 150 }]);
        OpenFor(103);
        var power = LvUp.m_listOfLvUpStats[0]!;
        // The sample configuration's power range holds the club's values: each bar is its place within the range.
        float span = power.m_totalMaxValue - power.m_totalMinValue;
        Assert.True(span > 0f);
        // Bars show a value's place in the range, (value - lowest) / span, and not value /
        // highest; the comparison is to three decimals.
        Assert.Equal((power.m_currValue - power.m_totalMinValue) / span, power.m_currPB!.Value, 3);
        Assert.Equal((power.m_maxValue - power.m_totalMinValue) / span, power.m_maxPB!.Value, 3);
        Assert.True(power.m_currPB.Value < power.m_maxPB.Value);

        ServerLevelsUp(103, 5, 0);
        TickUntil(() => !LvUp.IsLvUpRoutinePlaying);

        // Level 5 is the highest for this club, so there is no further card goal: the bar ends
        // full and the gauge for the highest level takes over, although no cards are left.
        Assert.Equal(1f, LvUp.m_cardProgressBar!.Value);
        Assert.True(LvUp.m_gaugeMax!.ActiveSelf);
        Assert.False(LvUp.m_gaugeNormal!.ActiveSelf);
        Assert.Equal(power.m_nextValue, power.ShownValue);
    }
}
