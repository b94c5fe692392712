/*
 * Checks what the clan competition's row components display once they are given data, without
 * opening a screen. A test puts one component on a new scene object, assigns the widgets it will
 * inspect, calls SetData and reads back texts, textures and visibility. The widgets have to be
 * assigned first, because SetData writes into them. Row builds the slot for the rank, top-100 and
 * location tests, while the division and crown tests assemble their own component. Localized texts
 * are compared through LocalizeUtility, so those checks pin a term and its arguments rather than
 * fixed wording.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The clan competition rows as their owners fill them: the rank-change markers, the top-100 rule and its manual
/// effect, the location flag without a row, the division's bonus text and the crown without a row.
/// </summary>
public sealed class ClanLeagueRowTests : ClanScene
{
    /// <summary>
    /// A widget that was never assigned counts as not shown, so a null reference gives false here
    /// instead of throwing.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveSelf;

    /// <summary>
    /// Texts start empty, so any text a test reads afterwards was written by SetData. A test that
    /// needs another widget of the slot has to assign it here or on the returned row before calling
    /// SetData.
    /// </summary>
    private UIObjectClanChampionLeagueSlot Row()
    {
        var root = new SceneObject(Host, "Row") { Layer = Layers.Gui };
        var t = root.Transform;
        var row = root.AddComponent<UIObjectClanChampionLeagueSlot>();
        row.labelRank = UITemplateParts.Label(t, "Rank", "", 20, Color.White, 1);
        row.labelName = UITemplateParts.Label(t, "Name", "", 20, Color.White, 1);
        row.labelPoint = UITemplateParts.Label(t, "Point", "", 20, Color.White, 1);
        row.labelRankSubUp = UITemplateParts.Label(t, "Up", "", 20, Color.White, 1);
        row.labelRankSubDown = UITemplateParts.Label(t, "Down", "", 20, Color.White, 1);
        row.labelRecordData = UITemplateParts.Label(t, "Date", "", 20, Color.White, 1);
        row.objRankEqual = UITemplateParts.Child(t, "Equal");
        row.objRankNew = UITemplateParts.Child(t, "New");
        row.objTop100Eff = UITemplateParts.Child(t, "Top100");
        row.texLocation = UITemplateParts.Box(t, "Flag", 20, 14, Color.White, 1, Vector2.Zero);
        return row;
    }

    /// <summary>
    /// The difference is previous rank minus current rank, shown without a sign: from 7 to 3 is "up
    /// 4", from 3 to 7 is "down 4". A null previous rank means new, not equal.
    /// </summary>
    [Theory]
    [InlineData(null, 5, "new")]
    [InlineData(5, 5, "equal")]
    [InlineData(7, 3, "up 4")]
    [InlineData(3, 7, "down 4")]
    public void RankMarkers_FollowThePreviousRank(int? prev, int rank, string shows)
    {
        var row = Row();
        row.SetData(new CClanLeagueRankingRecordInfo { ClanID = 9, Rank = rank, PrevRank = prev, Name = "Eagles", Score = 1200 }, false, null, false);

        // Reduces the four markers to one word by taking the first visible one in the order new,
        // equal, up, down. "none" matches no case, so a row that shows no marker fails the test.
        string seen = Shown(row.objRankNew) ? "new" : Shown(row.objRankEqual) ? "equal"
            : Shown(row.labelRankSubUp!.SceneObject) ? "up " + row.labelRankSubUp.Text : Shown(row.labelRankSubDown!.SceneObject) ? "down " + row.labelRankSubDown.Text : "none";
        Assert.Equal((shows, "1,200", rank.ToString(System.Globalization.CultureInfo.InvariantCulture)), (seen, row.labelPoint!.Text, row.labelRank!.Text));
    }

    /// <summary>
    /// Both ends of the range are inclusive, and 0 lies outside it. Rank and PrevRank stay at 1 in
    /// all cases, which proves that the effect depends on ClanLeaguePrevRank alone.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void Top100Effect_ForPreviousLeagueRanks1To100(int prevLeagueRank, bool shown)
    {
        var row = Row();
        row.SetData(new CClanLeagueRankingRecordInfo { Rank = 1, PrevRank = 1, ClanLeaguePrevRank = prevLeagueRank }, false, null, false);
        Assert.Equal(shown, Shown(row.objTop100Eff));

        // With the last argument true, SetData leaves the effect hidden even for a rank that earns
        // it, and RefreshTop100Eff turns it on later. The refresh still applies the rank rule, so
        // ranks 0 and 101 stay without the effect.
        row.SetData(new CClanLeagueRankingRecordInfo { Rank = 1, PrevRank = 1, ClanLeaguePrevRank = prevLeagueRank }, false, null, true);
        Assert.False(Shown(row.objTop100Eff));
        row.RefreshTop100Eff();
        Assert.Equal(shown, Shown(row.objTop100Eff));
    }

    [Fact]
    public void Location_WithoutARow_StillSetsTheDefaultFlag_AndAHallOfFameEntryShowsItsDateForTheRank()
    {
        var row = Row();
        row.SetData(new CHallOfFameInfo { SeasonNum = 4, Name = "Albatross", Location = 999, SeasonTime = new DateTime(2026, 3, 10) }, false, null);

        // Same compares the instance, so the row must hold the very texture the resource manager
        // returns for an empty name.
        Assert.Same(GolfGame.Game.Assets.Web.ResourceManager.GetFlag(string.Empty), row.texLocation!.MainTexture);
        // The season number becomes the row's id, and the date label takes the place of the rank
        // label.
        Assert.Equal((4, false, true), (row.m_id, Shown(row.labelRank!.SceneObject), Shown(row.labelRecordData!.SceneObject)));
        Assert.EndsWith("2026", row.labelRecordData.Text, StringComparison.Ordinal);
        // The month term is numbered from 1, so March looks up ProfileMonth3. A comma and a line
        // break stand before the month, and the year closes the text.
        Assert.Contains(",\n" + LocalizeUtility.Localize("ProfileMonth3"), row.labelRecordData.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A bonus of 0 selects its own term, while 5 selects the bonus pack term and is also the
    /// number formatted into it.
    /// </summary>
    [Theory]
    [InlineData(0, "DivisionBonus_None")]
    [InlineData(5, "PanelClan_BonusPack3")]
    public void Division_DescribesItsBonus(int bonus, string term)
    {
        var root = new SceneObject(Host, "Division") { Layer = Layers.Gui };
        var slot = root.AddComponent<UIObjectClanDivisionSlot>();
        slot.labelDesc = UITemplateParts.Label(root.Transform, "Desc", "", 20, Color.White, 1);
        slot.objMine = UITemplateParts.Child(root.Transform, "Mine");

        // The second argument says whether this is the player's own division; false must leave the
        // mark hidden.
        slot.SetData(new CRefClanLeagueDivision { ID = 1, divisionName = "Clan_Division_1", divisionBonusValue = bonus }, false);

        Assert.Equal(LocalizeUtility.LocalizeFormat(term, bonus), slot.labelDesc.Text);
        Assert.False(Shown(slot.objMine));
    }

    [Fact]
    public void Crown_WithoutARow_LeavesNameAndPictureEmpty_ButShowsDateAndRank()
    {
        var root = new SceneObject(Host, "Crown") { Layer = Layers.Gui };
        var crown = root.AddComponent<UIObjectClanCrownInfo>();
        // The name starts as "x" so that the empty text expected below proves SetData cleared the
        // label, rather than that nobody wrote to it.
        crown.labelName = UITemplateParts.Label(root.Transform, "Name", "x", 20, Color.White, 1);
        crown.labelRecordDate = UITemplateParts.Label(root.Transform, "Date", "", 20, Color.White, 1);
        crown.labelRecord = UITemplateParts.Label(root.Transform, "Record", "", 20, Color.White, 1);
        crown.texCrown = UITemplateParts.Box(root.Transform, "Crown", 20, 20, Color.White, 1, Vector2.Zero);

        // No row is registered here for id 9999. The date and the rank come from the arguments, so
        // they can be shown without one.
        crown.SetData(9999, new DateTime(2026, 5, 1), 1);

        Assert.Equal((string.Empty, null), (crown.labelName.Text, crown.texCrown.MainTexture));
        Assert.Equal(UIObjectClanCrownInfo.SeasonDateText(new DateTime(2026, 5, 1)), crown.labelRecordDate.Text);
        Assert.Equal(LocalizeUtility.LocalizeFormat("ClanCrownSplash_Desc", UIUtility.GetOrdinalNumber(1)), crown.labelRecord.Text);
    }
}
