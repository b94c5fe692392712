/*
 * Pins down how the text of a table becomes typed rows: "##" separates rows, ";" separates cells,
 * and each cell is converted to its column's type. The Load helper packs one text as a one-table
 * archive, and the tests then read rows through the Find and Get methods or the position in
 * LastLoadError. The last test bypasses parsing and registers row objects directly.
 */
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

public class RowParsingTests
{
    /// <summary>
    /// Returns the manager after an expected failure too, so the caller can inspect LastLoadError.
    /// </summary>
    private static CReferenceManager Load(string table, string text, bool expected = true)
    {
        var refs = new CReferenceManager();
        Assert.Equal(expected, refs.Load(TestArchives.Raw((table + ".ref", text))));
        return refs;
    }

    [Fact]
    public void Load_TwoRowsJoined_GivesTwoRows_AndATrailingSeparatorAddsAnEmptyRowThatFailsANumberKey()
    {
        Assert.Equal(2, Load("RefBall", "1;A##2;B").GetRefBalls().Count);

        // The text splits into "1;A", "2;B" and "". The third row's key cell is empty and no
        // number, hence row 3, column 1.
        var refs = Load("RefBall", "1;A##2;B##", expected: false);
        Assert.Equal((3, 1), (refs.LastLoadError!.Row, refs.LastLoadError.Column));
    }

    [Fact]
    public void Load_FewerCellsThanColumns_LeavesTheRestAtTheirInitialValues()
    {
        var ball = Load("RefBall", "4;Ball_D").FindRefBall(4)!;

        Assert.Equal(("Ball_D", (byte)0, null, false, 0), (ball.name, ball.grade, ball.assetID, ball.isUnlimitedUsable, ball.DisplayOrder));
    }

    [Fact]
    public void Load_MoreCellsThanColumns_IgnoresTheSurplus()
    {
        var row = Load("RefBallGroup", "1;101;60;surplus;more").FindRefBallGroup(1)!.Single();

        Assert.Equal((101, 60), (row.BallID, row.proc));
    }

    [Fact]
    public void Load_CellsAreNotTrimmedAndLineBreaksBelongToTheCell()
    {
        // Spaces and line breaks survive because ";" and "##" are the sole separators.
        var row = Load("RefNewsData", "1; Title \n;Msg\r").FindRefNewsData(1)!;

        Assert.Equal((" Title \n", "Msg\r"), (row.NewsBoxTitleKey, row.NewsBoxMsgKey));
    }

    /// <summary>
    /// The cell is the sixth, isUnlimitedUsable. Spaces around the number are accepted, and a
    /// negative number counts as true.
    /// </summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("0", false)]
    [InlineData(" -1 ", true)]
    public void Load_BoolCell_IsAnIntegerTrueWhenNotZero(string cell, bool expected)
    {
        Assert.Equal(expected, Load("RefBall", $"1;A;1;a;i;{cell}").FindRefBall(1)!.isUnlimitedUsable);
    }

    /// <summary>
    /// Columns count from 1. The word "true" fails because a bool cell must be an integer; 256 is
    /// one above the largest byte; an empty cell is no number, though a missing one is allowed.
    /// </summary>
    [Theory]
    [InlineData("RefBall", "1;A;1;a;i;true", 6)]
    [InlineData("RefBall", "1;A;256", 3)]
    [InlineData("RefBall", ";A", 1)]
    [InlineData("RefLoginPopUp", "1;1;5001;a;fast", 5)]
    [InlineData("RefReagreeCountryLink", "1;KR;yesterday", 3)]
    [InlineData("RefPlayMenuButtonOrder", "1;1;yes", 3)]
    public void Load_CellOutsideItsType_FailsNamingTheColumn(string table, string text, int column)
    {
        var refs = Load(table, text, expected: false);

        Assert.Equal((table, 1, column), (refs.LastLoadError!.Table, refs.LastLoadError.Row, refs.LastLoadError.Column));
    }

    /// <summary>
    /// The comma is a group separator, so "1,5" is read as 15 and not as one and a half.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 15f)]
    [InlineData("2e2", 200f)]
    [InlineData(" -0.25 ", -0.25f)]
    public void Load_FloatCell_IsInvariant(string cell, float expected)
    {
        var refs = Load("RefMapConfig", $"greenFrictionBase;{cell}");

        Assert.Equal(expected, refs.FindRefMapConfig("greenFrictionBase")!.VALUE);
    }

    [Fact]
    public void Load_RepeatedKey_FailsAUniqueTableButGroupsAGroupedOne()
    {
        Load("RefClub", "1;A##1;B", expected: false);

        // Key 7 gathers its rows, levels 2 and 3, in archive order although a row of key 8 stands
        // between them.
        var group = Load("RefClubLevelUpGroup", "7;2;1##8;2;1##7;3;2").FindRefClubLevelUpGroup(7)!;
        Assert.Equal([2, 3], group.Select(r => r.level));
    }

    [Fact]
    public void Load_EmptyStringKey_IsAKeyOfItsOwn()
    {
        // The middle row ";2" has an empty first cell. That is a valid key in a table keyed by
        // text, while a number key would fail.
        var refs = Load("RefCommonConfig", "a;1##;2##b;3");

        Assert.Equal(["a", "", "b"], refs.GetRefCommonConfigs().Keys);
    }

    [Fact]
    public void Regist_ListWithRowOfAnotherTable_FailsAndKeepsTheTable()
    {
        var refs = Load("RefBall", "1;A");

        // One foreign row rejects the whole list, so ball 2 is not added either. Empty and null
        // lists are refused too, and cannot clear the table.
        Assert.False(refs.RegistRefBall([new CRefBall { ID = 2 }, new CRefClub { ID = 3 }]));
        Assert.False(refs.RegistRefBall([]));
        Assert.False(refs.RegistRefBall(null));
        Assert.Equal([1], refs.GetRefBalls().Keys);

        Assert.True(refs.RegistRefBall([new CRefBall { ID = 5 }, new CRefBall { ID = 6 }]));
        // An accepted list replaces the table: ball 1 is gone.
        Assert.Equal([5, 6], refs.GetRefBalls().Keys);
    }
}
