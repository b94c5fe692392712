/*
 * Checks how a reward row turns a rank and a chest into medals, cards, an item and coins, and how
 * the rewards tab fills its rows. The constructor registers four test chests and two coin groups
 * in the reference tables first, since the rows look their chest up by its key. Most tests call
 * Init directly on the first row without opening the popup; only the last one goes through the
 * popup, its tab button and a change of level.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using static GolfGame.Game.Tests.Modes.TournamentFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The rewards rows of a level's final: medals and backgrounds by rank, the chest's cards by rarity, its guaranteed
/// item and its coins; rows reused for a reward that is no chest, and a level without rewards.
/// </summary>
public sealed class TournamentRewardsTests : TournamentScene
{
    /// <summary>
    /// Keys of the test chests, named after the case each one covers; Reward passes them on as the
    /// reward key.
    /// </summary>
    private const int CARDS = 900, EXACT = 901, BOTH = 902, RICH = 903;

    /// <summary>
    /// Registration is asserted, so a rejected table fails here and not later as a missing card or
    /// coin. In EXACT the minimums 1 + 2 + 3 use up all 6 cards, and in CARDS they leave 20 - 1 - 3
    /// = 16 normal ones.
    /// </summary>
    public TournamentRewardsTests()
    {
        Assert.True(CReferenceManager.Instance.RegistRefChest([
            new CRefChest { chestID = CARDS, totalCardAmount = 20, minLegendaryCardAmount = 1, minEpicCardAmount = 3, coinGroupID = 1 },
            new CRefChest { chestID = EXACT, totalCardAmount = 6, minLegendaryCardAmount = 1, minEpicCardAmount = 2, minRareCardAmount = 3 },
            new CRefChest { chestID = BOTH, totalCardAmount = 4, guaranteedBallGroupID = 1, guaranteedCostumeGroupID = 1 },
            new CRefChest { chestID = RICH, totalCardAmount = 2, coinGroupID = 77 },
        ]));
        Assert.True(CReferenceManager.Instance.RegistRefChestCoinGroup([new CRefChestCoinGroup { coinGroupID = 1, coinAmount = 50 }, new CRefChestCoinGroup { coinGroupID = 77, coinAmount = 15000 }]));
    }

    private static UITournamentRawards Tab => TemplateManager.panelPopupTournament!.uiMain!.uiRewards!;

    /// <summary>
    /// Takes the first child of the wrap content, so every call returns the same row and a second
    /// Init shows what is left over from the first.
    /// </summary>
    private static UITournamentRewardSlot Row => Tab.uiWrapContent!.Transform.Children.First().SceneObject.GetComponent<UITournamentRewardSlot>()!;

    /// <summary>
    /// Reads the part's own flag and not the hierarchy, because most tests fill the row while the
    /// popup around it is closed.
    /// </summary>
    private static bool Shown(SceneObject? part) => part is not null && part.ActiveSelf;

    /// <summary>
    /// Start and end rank are equal, so the reward covers a single place and the badge has one
    /// number to show.
    /// </summary>
    private static CRefTournamentReward Reward(int rank, int chest, EItemType type = EItemType.Chest) => new() { RoundID = 10105, RankStart = rank, RankEnd = rank, rewardType = (byte)type, rewardKey = chest };

    /// <summary>
    /// Ranks 1 to 3 each have a medal sprite and a background of their own; from 4 on the row shows
    /// the number on a badge over the default background, as rank 11 confirms for two digits.
    /// </summary>
    [Theory]
    // rank | medal sprite (empty: the numbered badge) | background shown (winner, 2nd, 3rd, default)
    [InlineData(1, "RewardsMedal_01", 0)]
    [InlineData(2, "RewardsMedal_02", 1)]
    [InlineData(3, "RewardsMedal_03", 2)]
    [InlineData(4, "", 3)]
    [InlineData(11, "", 3)]
    public void Medal_AndBackground_ByRank(int rank, string sprite, int background)
    {
        Row.Init(Reward(rank, CARDS));

        Assert.Equal(sprite.Length > 0, Shown(Row.objTopMedal!.SceneObject));
        Assert.Equal(sprite.Length == 0, Shown(Row.objNormalMedal));
        if (sprite.Length > 0)
            Assert.Equal(sprite, Row.objTopMedal.SpriteName);
        else
            Assert.Equal(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), Row.labelNormalMedal!.Text);
        // Compares all four backgrounds at once, so an extra one left on fails as well as a
        // missing one.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == background).ToArray(), new[] { Row.objBGWinner, Row.objBG2nd, Row.objBG3nd, Row.objBGDefault }.Select(Shown).ToArray());
    }

    [Fact]
    public void Cards_ByRarity_TheRestNormal_AndNoNormalWhenTheMinimumsFillTheChest()
    {
        Row.Init(Reward(1, CARDS));
        Assert.Equal((true, true, false, true), (Shown(Row.objCardLegendary), Shown(Row.objCardPackEpic), Shown(Row.objCardPackRare), Shown(Row.objCardPackNormal)));
        Assert.Equal(("x1", "x3", "x16"), (Row.labelCardPackLegendary!.Text, Row.labelCardPackEpic!.Text, Row.labelCardPackNormal!.Text));
        Assert.Equal("50", Row.labelCoin!.Text);

        // Fills the same row again with a chest that has neither normal cards nor a coin group, so
        // the normal pack and the coins shown by the first Init must be switched off.
        Row.Init(Reward(2, EXACT));
        Assert.Equal((true, true, true, false, false), (Shown(Row.objCardLegendary), Shown(Row.objCardPackEpic), Shown(Row.objCardPackRare), Shown(Row.objCardPackNormal), Shown(Row.objCoin)));
    }

    [Fact]
    public void GuaranteedCostume_WinsOverTheBall_WithItsGenderAndGrade()
    {
        Row.Init(Reward(1, BOTH));

        // Chest BOTH names a ball group and a costume group; the gender icon and the grade of this
        // costume show that the costume was picked. Grades are counted from 1 and the list from 0,
        // hence rarity - 1.
        var costume = CReferenceManager.Instance.FindRefCostume(1104)!;
        Assert.True(Shown(Row.spGender!.SceneObject));
        Assert.Equal(Enumerable.Range(0, Row.listObjGrade.Count).Select(i => i == costume.rarity - 1).ToArray(), Row.listObjGrade.Select(Shown).ToArray());
        Assert.Equal("x1", Row.labelEquipCnt!.Text);
    }

    [Fact]
    public void Coins_UseTheShortForm()
    {
        Row.Init(Reward(1, RICH));

        Assert.Equal(GolfGame.Game.UI.UIUtility.NumToString(15000), Row.labelCoin!.Text);
        // Guards the comparison above: if the helper returned the plain digits, that check would
        // pass without any shortening.
        Assert.NotEqual("15000", Row.labelCoin.Text);
    }

    [Fact]
    public void AReusedRow_ForARewardThatIsNoChest_HidesTheEarlierChestsParts()
    {
        Row.Init(Reward(1, CARDS));

        // The reward has no chest to look up, so Init has to hide the chest's parts itself, while
        // the rank badge is still set from rank 4.
        Row.Init(Reward(4, 0, EItemType.Coin));

        Assert.False(Shown(Row.objCardLegendary) || Shown(Row.objCardPackEpic) || Shown(Row.objCardPackNormal) || Shown(Row.objCoin) || Shown(Row.objEquip));
        Assert.True(Shown(Row.objNormalMedal));
    }

    [Fact]
    public void RewardsTab_ShowsTheFinalsRewardsOfTheLevel_AndALevelWithoutRewardsShowsNoRows()
    {
        Push(Season(Now, 1));
        Enter(1, 1);
        var popup = TemplateManager.panelPopupTournament!;
        popup.SetInfo(GolfGame.Game.RefData.CommonDefine.PanelPopupTournamentTypes.Main);
        Manager.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Tick(2);
        // The tab button's part for the unselected state takes the tap, since the popup opens on
        // another tab.
        Click(popup.uiMain!.scriptBtnTapRewards!.objRootDisable!);
        Assert.True(Tab.objSelf!.ActiveInHierarchy);
        // The list is kept across the change of level below, so the last assert looks at the same
        // row objects that were visible here.
        var rows = Tab.uiWrapContent!.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(3, rows.Count(r => r.ActiveSelf));
        Assert.Equal("RewardsMedal_01", rows[0].GetComponent<UITournamentRewardSlot>()!.objTopMedal!.SpriteName);
        // Each row takes the taps of its own place only: none lies over the next.
        Assert.Empty(GameScreenCheck.Run(Host, "rewards").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.Covered && f.Path.Contains("/RewardsTab/", StringComparison.Ordinal)).Select(f => f.ToString()));

        // Moves the player to level 4, which has no rewards. The tab has to be activated again to
        // read the new level, and the rows of level 1 must then be hidden.
        Enter(4, 1);
        Tab.Activate();
        Tick();

        Assert.DoesNotContain(rows, r => r.ActiveSelf);
    }
}
