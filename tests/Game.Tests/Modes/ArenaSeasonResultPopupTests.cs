/*
 * Feeds a finished season's records to the arena result popup and reads back what its slots and
 * labels show. The constructor joins division 1 and registers the division and map rows from which
 * flags and hole marks are worked out, so it has to run before a push. Tests build records with
 * Record or League and hand them to Push, which raises the network event, fills the popup and
 * ticks. Rows and Popup then read the live scene. The lobby test raises the event itself, so that
 * the hub alone opens the popup.
 */
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

// Last season's league table as the hub opens it in the lobby: rows in rank order, the own row marked and scrolled to,
// the reward sentence, the hole marks of the player's current holes and the flags they earn.
public sealed class ArenaSeasonResultPopupTests : ArenaScene
{
    private static PanelPopupArenaResult Popup => TemplateManager.panelPopupArenaResult!;

    /// <summary>
    /// Read afresh on each call. Slots outlive a shorter push as inactive objects, so the
    /// ActiveSelf filter is what limits the list to rows on show.
    /// </summary>
    private static List<UIArenaResultPopupRankingSlot> Rows => [.. Popup.slotList.Where(s => s.SceneObject.ActiveSelf)];

    public ArenaSeasonResultPopupTests()
    {
        // Division 1 becomes the current one: its holes are 205 and 206, and a hole held is worth
        // 10 flags. Map 101 belongs to division 2, so it exists in the tables without being a
        // current hole.
        ArenaStates.Joined(1);
        Assert.True(CReferenceManager.Instance.RegistRefArenaDivision([new CRefArenaDivision { ID = 1, MapCount = 3, FlagGainPerConqueredHole = 10 }]));
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([
            new CRefArenaMap { DivisionID = 1, MapID = 205, FlagGainDistanceYard = "30", FlagGain = "1" },
            new CRefArenaMap { DivisionID = 1, MapID = 206, FlagGainDistanceYard = "30", FlagGain = "1" },
            new CRefArenaMap { DivisionID = 2, MapID = 101, FlagGainDistanceYard = "30", FlagGain = "1" },
        ]));
    }

    private static CArenaPrevSeasonRecordInfo Record(long pid, int rank, int holes, string mapIDs = "") =>
        new() { PID = pid, Rank = rank, Nickname = "P" + pid, Level = 4, HolesTaken = holes, MapIDs = mapIDs };

    // The result push as the hub takes it.
    private void Push(params CArenaPrevSeasonRecordInfo[] records)
    {
        GolfNetworkManager.Instance.OnNotifyPrevArenaSeasonResultInfoEvent(new() { PrevSeasonRankingRecordInfos = [.. records] });
        // A popup that is not yet active is played by hand. One already open is filled again
        // through OnIn(false), the path a second push in the same test takes.
        if (!Popup.IsActive)
            Manager.Play(Popup, UIPopupLevel.Bottom);
        else
            Popup.OnIn(false);
        Tick(3);
    }

    // Eight players in a shuffled list; the signed-in player at the given rank.
    private static CArenaPrevSeasonRecordInfo[] League(int myRank) =>
        [.. Enumerable.Range(1, 8).Reverse().Select(rank => Record(rank == myRank ? MyPid : 100 + rank, rank, rank == myRank ? 3 : 0))];

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    public void OwnRow_Marked_TheListSpringsToItFromTheFourthPlace(int myRank, bool springs)
    {
        Push(League(myRank));

        Assert.Equal(Enumerable.Range(1, 8).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), Rows.Select(r => r.labelRank!.Text));
        // Assert.Single fails on a second marked row as well as on none.
        var mine = Assert.Single(Rows, r => r.goBackMine!.ActiveSelf);
        Assert.Equal(myRank.ToString(System.Globalization.CultureInfo.InvariantCulture), mine.labelRank!.Text);
        Assert.All(Rows.Where(r => r != mine), r => Assert.True(r.goBackOther!.ActiveSelf));
        var spring = Popup.scrollView!.SceneObject.GetComponent<SpringPanel>();
        // For rank 3 both a missing SpringPanel and a disabled one count as no spring.
        if (!springs)
            Assert.True(spring is null || !spring.Enabled);
        else
        {
            float cell = Popup.grid!.CellHeight;
            // The target brings the middle of the own row to the middle of the clip area, shifted
            // by 160. For rank 4 that is 3 cells above the row plus half a cell, so 3.5 cells +
            // 160 - half of the clip region's W.
            float y = (cell * (myRank - 1)) + 160f - (Popup.panel!.BaseClipRegion.W * 0.5f) + (cell * 0.5f);
            Assert.Equal(y, spring!.Target.Y, 0.01f);
            // The spring needs time to run before isScroll is read.
            Tick(240);
            Assert.True(Popup.scrollView.isScroll);
        }
        // The own record in League holds 3 holes, so the reward sentence is due at each of the
        // tested ranks.
        Assert.Equal(LocalizeUtility.Localize("ArenaResultLastSeasonIfReward"), Popup.labelResultDesc!.Text);
    }

    [Fact]
    public void PlayerAbsent_NoScrollAndTheNoRewardSentence()
    {
        Push(Record(200, 1, 3), Record(201, 2, 1));

        Assert.Null(Popup.scrollView!.SceneObject.GetComponent<SpringPanel>());
        Assert.Equal(LocalizeUtility.Localize("ArenaResultLastSeasonIfNoReward"), Popup.labelResultDesc!.Text);
    }

    [Fact]
    public void OwnRowWithoutHoles_NoRewardSentence()
    {
        // First place alone earns nothing: 0 holes times 10 flags is 0, and the sentence follows
        // the flags.
        Push(Record(MyPid, 1, 0), Record(201, 2, 1));

        Assert.Equal(LocalizeUtility.Localize("ArenaResultLastSeasonIfNoReward"), Popup.labelResultDesc!.Text);
    }

    [Fact]
    public void SecondPush_Shorter_TheRowsLeftOverAreHidden()
    {
        Push(League(2));
        Assert.Equal(8, Rows.Count);

        Push(Record(MyPid, 1, 1), Record(300, 2, 0));

        // Two slots show while slotList keeps its eight: the six left over are switched off, not
        // removed.
        Assert.Equal(["P" + MyPid, "P300"], Rows.Select(r => r.labelName!.Text));
        Assert.Equal(8, Popup.slotList.Count);
    }

    /// <summary>
    /// In "101,abc,205" the 101 is another division's map and abc is no number, which leaves one
    /// mark. The record says 3 holes taken in each case, so the marks come from MapIDs and not from
    /// that count.
    /// </summary>
    public static TheoryData<string, string, int, bool> Marks => new()
    {
        // MapIDs, marks shown, the no-hole note shown
        { "101,abc,205", "only 205 is a current hole", 1, false },
        { "205,206", "both current", 2, false },
        { "101,abc", "none current", 0, true },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void HoleMarks_OnlyTheCurrentHoles_UnparsablePiecesSkipped(string mapIDs, string row, int marks, bool note)
    {
        Push(Record(MyPid, 1, 3, mapIDs));

        var slot = Assert.Single(Rows);
        Assert.True(marks == slot.goHoleTaken.Count(m => m!.ActiveSelf), row);
        Assert.Equal(note, slot.labelNoHoleHaken!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rewards_FlagsPerHoleOfTheCurrentDivision_TimesTheHolesHeld_X0WithoutTheDivisionRow()
    {
        // 3 holes times 10 flags gives X30; 0 holes gives X0.
        Push(Record(MyPid, 1, 3), Record(301, 2, 0));
        Assert.Equal(["X30", "X0"], Rows.Select(r => r.labelRewards!.Text));
        Assert.Equal(["LV.4", "LV.4"], Rows.Select(r => r.labelLevel!.Text));

        // No row is registered for division 9, so the same 3 holes have no flag value to be
        // multiplied by.
        ArenaStates.Joined(9);
        Push(Record(MyPid, 1, 3));

        Assert.Equal("X0", Assert.Single(Rows).labelRewards!.Text);
        Assert.Equal(LocalizeUtility.Localize("ArenaResultLastSeasonIfNoReward"), Popup.labelResultDesc!.Text);
    }

    [Fact]
    public void HubPush_InTheLobby_OpensThePopup_TheCloseButtonClosesIt()
    {
        // The event opens the popup by itself in this phase. Push is avoided here because it would
        // play the popup and hide a failure to open.
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;
        GolfNetworkManager.Instance.OnNotifyPrevArenaSeasonResultInfoEvent(new() { PrevSeasonRankingRecordInfos = [Record(MyPid, 1, 2, "205")] });
        Tick(3);
        Assert.True(Popup.IsActive);
        Assert.Equal("X20", Assert.Single(Rows).labelRewards!.Text);

        Click(Popup.btnX!);
        Tick(30);

        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LatePicture_ForAnEarlierRequest_IsIgnored()
    {
        var record = Record(MyPid, 1, 1);
        record.FacebookID = "first";
        Push(record);
        var slot = Assert.Single(Rows);
        var picture = new GolfGame.Engine.Rendering.TextureRef("photo", 4, 4);
        // Stands for a newer request made on the same slot while the first picture was still
        // loading.
        slot.textureURL = "second";

        // The stale answer has to come first: once "second" is accepted the slot holds this very
        // picture, and NotSame could no longer tell the cases apart.
        slot.OnCompletePhoto(false, picture, "first");
        Assert.NotSame(picture, slot.texPhoto!.MainTexture);
        slot.OnCompletePhoto(false, picture, "second");
        Assert.Same(picture, slot.texPhoto.MainTexture);
    }
}
