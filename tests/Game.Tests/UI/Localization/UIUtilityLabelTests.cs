/*
 * Covers the UIUtility methods that turn game enums and levels into sprite names, localized texts
 * and colours, and those that work out scroll positions and keyboard height. The lookups are
 * checked as tables that include values outside the known range, because each has its own
 * fallback. Scrolling is tested first as plain arithmetic and then on a real UIScrollView moved by
 * ticks. English terms come from the base class.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Localization;

public class UIUtilityLabelTests : LocalizedTest
{
    /// <summary>
    /// Cash shows the gold bar icon. IAP and undefined values such as 17 fall back to the coin
    /// icon.
    /// </summary>
    [Theory]
    [InlineData(ECostType.Coin, "CoinIcon")]
    [InlineData(ECostType.IAP, "CoinIcon")]
    [InlineData((ECostType)17, "CoinIcon")]
    [InlineData(ECostType.Cash, "GoldbarIcon")]
    [InlineData(ECostType.Credit, "CreditIcon")]
    [InlineData(ECostType.Flag, "ArenaFlagIcon")]
    public void GetCostIconName_MatchesTheTable(ECostType type, string expected) =>
        Assert.Equal(expected, UIUtility.GetCostIconName(type));

    /// <summary>
    /// The results fit a cycle of four backgrounds: level 7 gives 7 - 4 = 3, and level 0 wraps to
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0, "SkillBack_4")]
    [InlineData(1, "SkillBack_1")]
    [InlineData(7, "SkillBack_3")]
    public void GetSkillBack_MatchesTheTable(int level, string expected) => Assert.Equal(expected, UIUtility.GetSkillBack(level));

    /// <summary>
    /// Grades outside 1 to 4, here 0 and 5, read as Normal.
    /// </summary>
    [Theory]
    [InlineData(1, "Normal")]
    [InlineData(5, "Normal")]
    [InlineData(0, "Normal")]
    [InlineData(2, "Rare")]
    [InlineData(4, "Legendary")]
    public void GetGradeName_MatchesTheTable(int grade, string expected) => Assert.Equal(expected, UIUtility.GetGradeName(grade));

    /// <summary>
    /// None is deliberately blank, while an undefined value such as 42 gets the same default text
    /// as NiceTry.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.PointTable.None, "")]
    [InlineData(CommonDefine.PointTable.NiceTry, "Nice try")]
    [InlineData((CommonDefine.PointTable)42, "Nice try")]
    [InlineData(CommonDefine.PointTable.Par, "Par")]
    [InlineData(CommonDefine.PointTable.TripleBogey, "Triple bogey")]
    [InlineData(CommonDefine.PointTable.HoleInOne, "Hole in one")]
    public void PointToString_MatchesTheTable(CommonDefine.PointTable point, string expected) =>
        Assert.Equal(expected, UIUtility.PointToString(point));

    /// <summary>
    /// An item that is no currency itself, such as Club, is priced in coins.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Cash, ECostType.Cash)]
    [InlineData(EItemType.Flag, ECostType.Flag)]
    [InlineData(EItemType.Club, ECostType.Coin)]
    public void GetCostType_MatchesTheTable(EItemType item, ECostType expected) => Assert.Equal(expected, UIUtility.GetCostType(item));

    [Theory]
    [InlineData(EBallState.Tee, "GroundType0")]
    [InlineData(EBallState.Rough2, "GroundType2")]
    [InlineData(EBallState.Bunker, "GroundType5")]
    [InlineData(EBallState.OB, "GroundType1")]
    public void GetInStageSpriteName_MatchesTheTable(EBallState lie, string expected) =>
        Assert.Equal(expected, UIUtility.GetInStageSpriteName(lie));

    [Fact]
    public void StatTexts_AccuracyTruncates_NoneIsEmpty_OtherClubTypesFormatEmpty()
    {
        // The fraction is cut, not rounded: 7.9 shows as 7.
        Assert.Equal("+7", UIUtility.GetEquipStatValue(CommonDefine.ClubStatTypes.Accuracy, 7.9f));
        Assert.Equal("Accuracy 7", UIUtility.GetEquipStat(CommonDefine.ClubStatTypes.Accuracy, 7.9f));
        Assert.Equal(string.Empty, UIUtility.GetEquipStatName(CommonDefine.ClubStatTypes.None));
        Assert.Equal("For drivers", UIUtility.GetEquipStatTargetClub(EClubType.Driver));
        // A club type without a name fills the placeholder with nothing, so the term's trailing
        // space remains.
        Assert.Equal("For ", UIUtility.GetEquipStatTargetClub(EClubType.None));
        Assert.Equal(0f, UIUtility.GetClubStatMaxValue(CommonDefine.ClubStatTypes.Power, EClubType.None));
        Assert.Equal(0f, UIUtility.GetClubStatMaxValue(CommonDefine.ClubStatTypes.None, EClubType.Driver));
    }

    /// <summary>
    /// Unknown grades take the top grade's colour, although GetGradeName calls them Normal, so the
    /// two fallbacks differ.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void SetGradeColorAndText_UnknownAndTopGrades_TakeTheLegendColour(int grade)
    {
        var label = new SceneObject(Host, "l").AddComponent<UILabel>();

        UIUtility.SetGradeColorAndText(label, grade, "x");

        Assert.Equal("x", label.Text);
        Assert.Equal(CommonDefine.LegendColor, label.Color);
    }

    /// <summary>
    /// Expected values follow (select - 1.5) / (total - view): selecting 2 of 10 with 4 in view
    /// gives 0.5 / 6. Negative results become 0, but there is no upper limit, so 9 gives 7.5 / 6 =
    /// 1.25. When everything fits in view the result is 0, which also avoids dividing by zero. The
    /// final 4 is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 1, 0f)]
    [InlineData(10, 4, 2, 0.5f / 6f)]
    [InlineData(10, 4, 9, 1.25f)]
    [InlineData(3, 4, 2, 0f)]
    [InlineData(4, 4, 3, 0f)]
    public void GetMoveScrollbarPos_MatchesTheTable(int total, int view, int select, float expected) =>
        Assert.Equal(expected, UIUtility.GetMoveScrollbarPos(total, view, select), 4);

    /// <summary>
    /// The target is 150 - select × 100, held between 0 and -(count - 4) × 100. Item 4 of 10 gives
    /// -250; item 1 would give 50 and stops at 0; item 8 would give -650 and stops at -600. Lists
    /// shorter than the view stay at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0f)]
    [InlineData(1, 10, 0f)]
    [InlineData(4, 10, -250f)]
    [InlineData(8, 10, -600f)]
    [InlineData(9, 10, -600f)]
    [InlineData(1, 2, 0f)]
    [InlineData(0, 0, 0f)]
    public void HorizontalScrollTarget_CentresWithinTheEnds_ShortListsRest(int select, int count, float expected) =>
        Assert.Equal(expected, UIUtility.GetHorizontalScrollTargetX(150f, 0f, select, count, 4, 100f));

    [Fact]
    public void MoveHorizontalScrollView_SpringsThePanelToTheTargetAndCallsBackOnceSettled()
    {
        var list = new SceneObject(Host, "list");
        list.AddComponent<UIPanel>();
        var view = list.AddComponent<UIScrollView>();
        int settled = 0;

        // Same numbers as the table's fifth-item case, so the spring should end at -250.
        UIUtility.MoveHorizontalScrollView(view, new Vector3(150f, 0f, 0f), Vector3.Zero, 4, 10, 4, 100f, 8f, () => settled++);
        // The limit of 600 frames, ten seconds of game time, ends the loop if the spring never
        // settles.
        for (int frame = 0; frame < 600 && settled == 0; frame++)
            Host.Tick(1f / 60f);
        // One more frame after settling would expose a second callback.
        Host.Tick(1f / 60f);

        Assert.Equal(1, settled);
        Assert.Equal(-250f, list.Transform.LocalPosition.X, 0.2f);
        // A null view is accepted and its callback is not run, so the count stays at 1.
        UIUtility.MoveHorizontalScrollView(null, Vector3.Zero, Vector3.Zero, 0, 10, 4, 100f, 8f, () => settled++);
        Assert.Equal(1, settled);
    }

    [Fact]
    public void KeyboardHeight_ZeroUnlessSet_InputStripOnlyWhenAsked()
    {
        // Asking for the input strip adds nothing while no height is set.
        Assert.Equal(0, UIUtility.GetKeyboardHeight(true));
        var keyboard = ScreenKeyboard.Of(Host);
        keyboard.Height = 300;
        keyboard.InputHeight = 40;

        Assert.Equal(300, UIUtility.GetKeyboardHeight(false));
        // The strip's 40 is added to the keyboard's 300 only when the argument is true.
        Assert.Equal(340, UIUtility.GetKeyboardHeight(true));
    }
}
