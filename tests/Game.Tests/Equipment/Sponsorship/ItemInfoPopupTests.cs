/*
 * Opens the club and ball information popups through the UI manager and compares what their
 * widgets show with the reference tables. The constructor loads the sample archive, fills the
 * account and adds the texts; each test then opens an item, lets frames run with Tick and reads
 * labels, switches and cameras. Expected power figures are computed from the same table rows by
 * Row and Shown instead of being written out, so they follow the sample data. Club 103 is left out
 * of the account to stand for a club the player does not own.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using Stat = GolfGame.Game.RefData.CommonDefine.ClubStatTypes;

namespace GolfGame.Game.Tests.Equipment.Sponsorship;

// The club and ball information popups over the sample tables (clubs reach level 5); the account owns club 102 at
// level 2, club 101 at its highest level and ball 102; taps go through the UI's hit path.
public sealed class ItemInfoPopupTests : PanelScene
{
    public ItemInfoPopupTests()
    {
        // The archive source has to be in place before Load, which reads the tables from it. A
        // failed load stops the test here with the archive's error as the message.
        var data = DataManager.Instance;
        data.ArchiveSource = new Archive();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        var account = GolfAccountManager.Instance;
        account.SetClubInfos([new CClubInfo { ID = 101, Level = 5 }, new CClubInfo { ID = 102, Level = 2, CardAmount = 3 }]);
        account.SetBallInfos([new CBallInfo { ID = 102, Amount = 5, IsAttached = true }]);
        // The tests compare visible words such as Unlimited and measure the grade names, so these
        // keys need real texts.
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, "Key,English (en)\nBallCount_Unlimit,Unlimited\nGrade_Normal,Normal\nGrade_Rare,Rare\nGrade_Epic,Epic\nGrade_Legendary,Legendary\n");
        Tick();
    }

    private static PanelPopupCommonEquipInfo Club => TemplateManager.panelPopupCommonEquipInfo!;

    private static PanelPopupCommonBallInfo Ball => TemplateManager.panelPopupCommonBallInfo!;

    /// <summary>
    /// Asserting that the popup is active makes a failed opening show up here and not later as a
    /// misleading widget mismatch.
    /// </summary>
    private void OpenClub(int id)
    {
        Manager.ShowPopupItemInfo(EItemType.Club, id, null, UIPopupLevel.Middle);
        Tick(2);
        Assert.True(Club.IsActive);
    }

    private UIClubStatObject Bar(Stat stat) => Club.m_listClubStats.First(s => s!.StatType == stat)!;

    /// <summary>
    /// Formats the power value as the label does, with at most one decimal and the game's own
    /// culture, so 12.34 becomes 12.3 and 12 stays 12. Another culture could change the decimal
    /// separator and break the comparison.
    /// </summary>
    private static string Shown(CRefClubStatGroup row) => ClubStatBars.Value(Stat.Power, row)!.Value.ToString("0.#", UIUtility.CultureInfo);

    /// <summary>
    /// Stats hang on the club's stat group and not on the club id, so the club row is looked up
    /// first and its group is then read at the wanted level.
    /// </summary>
    private static CRefClubStatGroup Row(int clubID, int level) =>
        DataManager.Instance.GetClubStat(DataManager.Instance.RefManager.FindRefClub(clubID)!.statGroupID, level)!;

    // Both popups show the lobby's preview texture, into which the item's stand camera draws it, and the ball turns
    // on its stand while the popup is open.
    [Fact]
    public void ClubAndBall_ShowTheLobbysPreviewTexture_TheirStandCameraOn_AndTheBallTurns()
    {
        // The lobby is built before either popup opens, because its render texture and stand
        // cameras are what the popups use.
        var lobby = Game.Lobby.LobbyScene.Build(Host);
        var texture = lobby.m_RenderTexture!.Texture;
        OpenClub(102);
        Assert.Same(texture, Club.m_objClubRenderTexture!.MainTexture);
        Assert.True(lobby.m_ClubCamera1!.SceneObject.ActiveInHierarchy);
        Assert.Equal(DataManager.Instance.RefManager.FindRefClub(102)!.assetID, lobby.m_AssetIDClub1);
        Club.OnBackButton();
        Tick(2);

        Manager.ShowPopupItemInfo(EItemType.Ball, 102, null, UIPopupLevel.Middle);
        Tick(2);
        Assert.True(Ball.IsActive);
        Assert.Same(texture, Ball.m_objBallRenderTexture!.MainTexture);
        Assert.True(lobby.m_BallCamera!.SceneObject.ActiveInHierarchy);
        // Opening the ball after closing the club must hand over the stand: the ball's camera is
        // on and the club's is off.
        Assert.False(lobby.m_ClubCamera1.SceneObject.ActiveInHierarchy);
        Assert.False(lobby.m_GolfBallObject is null or { IsDestroyed: true });
        var before = lobby.m_trBallPos!.Rotation;
        // Thirty frames lie between the two readings, so a turning stand has a different rotation
        // by the second.
        Tick(30);
        Assert.NotEqual(before, lobby.m_trBallPos.Rotation);
    }

    /// <summary>
    /// Club 103 has no record in the account, so the popup makes do with level 0. The label says
    /// LV.0, but the figures come from the level 1 row, and the gain label stays hidden.
    /// </summary>
    [Fact]
    public void ClubNotOwned_ShowsLevelZeroOfTheMaximum_OverTheLevelOneRow_WithoutNextLevelGains()
    {
        OpenClub(103);

        Assert.Equal(0, Club.m_CurrClubInfo!.Level);
        Assert.Equal("LV.0", Club.m_objLevel!.m_objGrade!.m_labelGrade!.Text);
        Assert.Equal(Shown(Row(103, 1)), Bar(Stat.Power).m_labelStatNum!.Text);
        Assert.False(Bar(Stat.Power).m_labelUpgradeNum!.SceneObject.ActiveSelf);
        Assert.True(Club.m_btnLVMaxOff!.ActiveSelf);
    }

    [Fact]
    public void MaximumSwitch_BelowTheMaximum_ShowsTheHighestLevelAgainstTheCurrent_AndBack()
    {
        OpenClub(102);
        Assert.Equal(Shown(Row(102, 2)), Bar(Stat.Power).m_labelStatNum!.Text);

        // The two switch objects are named for the state they show, so tapping the Off object
        // turns the maximum view on, and tapping the On object turns it off.
        Click(Club.m_btnLVMaxOff!);

        Assert.True(Club.m_btnLVMaxOn!.ActiveSelf);
        Assert.False(Club.m_btnLVMaxOff!.ActiveSelf);
        Assert.Equal("LV.5", Club.m_objLevel!.m_labelMaxLevel!.Text);
        Assert.Equal(Shown(Row(102, 5)), Bar(Stat.Power).m_labelStatNum!.Text);
        // The gain is the level 5 power minus the level 2 power. Its label is expected only for a
        // positive gain, so the check holds even if the sample tables give both levels the same
        // power.
        float gain = ClubStatBars.Value(Stat.Power, Row(102, 5))!.Value - ClubStatBars.Value(Stat.Power, Row(102, 2))!.Value;
        Assert.Equal(gain > 0f, Bar(Stat.Power).m_labelUpgradeNum!.SceneObject.ActiveSelf);

        Click(Club.m_btnLVMaxOn!);
        Assert.True(Club.m_btnLVMaxOff!.ActiveSelf);
        Assert.Equal("LV.2", Club.m_objLevel.m_objGrade!.m_labelGrade!.Text);
    }

    /// <summary>
    /// Club 101 is already at level 5, so the current and the maximum view are the same row.
    /// Tapping the switch must leave it on and the figure unchanged.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClubAtItsMaximum_ShowsTheSwitchOn_AndItsOwnRow_InBothViews(bool pressMax)
    {
        OpenClub(101);
        if (pressMax)
            Click(Club.m_btnLVMaxOn!);

        Assert.True(Club.m_isMaxLevel);
        Assert.True(Club.m_btnLVMaxOn!.ActiveSelf);
        Assert.Equal(Shown(Row(101, 5)), Bar(Stat.Power).m_labelStatNum!.Text);
    }

    /// <summary>
    /// Ball 101 is not in the account and still shows the unlimited text, while ball 102 shows its
    /// amount of 5 as X5. Going back must also let go of the current ball.
    /// </summary>
    [Theory]
    [InlineData(101, "Unlimited")]
    [InlineData(102, "X5")]
    public void Ball_UnlimitedShowsItsText_OthersTheAmount(int id, string amount)
    {
        Manager.ShowPopupItemInfo(EItemType.Ball, id, null, UIPopupLevel.Middle);
        Tick(2);

        Assert.Equal(amount, Ball.m_labelAmount!.Text);
        Ball.OnBackButton();
        Tick();
        Assert.Null(Ball.m_CurrBall);
    }

    // The grade under the club's name is a badge read at a glance: every grade's word, at the size of the popup's own
    // lines, stands inside its coloured badge.
    [Fact]
    public void ClubGrade_EveryGradesWord_IsReadableInsideItsBadge()
    {
        // Measured in the window's font.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        OpenClub(102);
        var grade = Club.m_Grade!;
        var label = grade.m_labelGrade!;
        for (int rarity = 1; rarity <= 4; rarity++)
        {
            // SetGrade decides which badge object is shown, so ShownIndex is read only after it,
            // and a frame runs before the printed bounds are measured.
            grade.SetGrade(rarity, UIUtility.GetGradeName(rarity), true);
            Tick();
            var badge = grade.m_listGradeObjects[grade.ShownIndex]!.GetComponent<GolfGame.Engine.UI.UIWidget>()!;
            var printed = label.PrintedBounds;

            Assert.True(badge.SceneObject.ActiveInHierarchy);
            Assert.True(label.PrintedFontSize >= 18f, $"\"{label.Text}\" printed at {label.PrintedFontSize}");
            // Bounds are measured from the badge's centre, with X and Z as the left and right
            // edges and Y and W as the vertical ones. In a badge 100 wide the word must lie
            // between -46 and 46; vertically it may touch the edge. The minimum width of 1 keeps
            // an empty label from passing.
            Assert.True(printed.Z - printed.X > 1f && printed.X >= -badge.Width / 2f + 4f && printed.Z <= badge.Width / 2f - 4f && printed.Y >= -badge.Height / 2f && printed.W <= badge.Height / 2f,
                $"\"{label.Text}\" printed at {printed} in a badge of {badge.Width}x{badge.Height}");
        }
    }

    private sealed class Archive : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => TestArchives.Sample;
    }
}
