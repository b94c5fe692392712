/*
 * Plays the draw interlude and measures when it reports its end, what a tap does before and after
 * the intro, and what its labels and profiles hold. Open prepares both golfers, fills the screen,
 * shows it and runs one frame. The tests then tick on and read IsEnd and m_isClosable, so a change
 * to clip or map data must come before Open.
 */
using Galloran.Shared;
using GolfGame.Game.Results;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Results;

// The draw interlude: its end at 4.5 s or at a tap once the intro has played, and its two profiles.
public sealed class DrawResultTests : ResultsScene
{
    private PanelGolfResultDraw Screen => TemplateManager.panelGolfResultDraw!;

    private void Open()
    {
        var (mine, rival) = Golfers2();
        // Only the rival gets an entry, so the own profile has to fall back to division 0 while
        // the rival's shows 3.
        Players.m_listOtherInfo = [new CFieldPlayerOtherInfo { PID = Rival, PrevKingdomDivisionID = 3 }];
        Screen.PlayResult(Round.StageName, Round.CurrMapData, 3, mine, rival);
        Manager.ShowDrawResult();
        Tick();
    }

    [Fact]
    public void WithoutATap_EndsAfterFourAndAHalfSeconds()
    {
        Open();
        float at = Now;
        TickUntil(() => Screen.IsEnd, 6f, "end");
        // The clock is read after Open has already run a frame, hence the tolerance of two frames
        // on either side.
        Assert.InRange(Now - at, PanelGolfResultDraw.MaxShowSeconds - 2 * Frame, PanelGolfResultDraw.MaxShowSeconds + 2 * Frame);
    }

    [Fact]
    public void ATapDuringTheIntro_DoesNothing_OneAfterIt_EndsAtOnce()
    {
        Open();
        TickFor(0.5f);
        Click(Screen.SceneObject);
        Assert.False(Screen.IsEnd);
        // Becoming closable must not end the screen by itself; it only lets the next tap do so.
        TickUntil(() => Screen.m_isClosable, 2f, "closable");
        Assert.False(Screen.IsEnd);
        Click(Screen.SceneObject);
        Assert.True(Screen.IsEnd);
    }

    [Fact]
    public void FromTheIntrosStartToItsEnd_TheTitleStandsClearOfTheMapLine()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Round.CurrMapData = new VORN.ReferenceTable.CRefMap { mapID = 1, mapName = "Map_Test_01", parRound = 4, maxRound = 8 };
        Open();
        // The title shrinks from twice its size onto its place.
        List<string> Covered() => [.. GameScreenCheck.Run(Host, "draw").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextCovered && f.Path.StartsWith("PanelMatchingDraw/", StringComparison.Ordinal)).Select(f => f.ToString())];
        // Checked once at the start of the intro and again when it has finished, the two ends of
        // the title's movement.
        Assert.Empty(Covered());
        TickUntil(() => Screen.m_isClosable, 3f, "closable");
        Assert.Empty(Covered());
    }

    [Fact]
    public void AnIntroLongerThanTheLimit_EndsWhenItEnds()
    {
        // The scale stays at 1 throughout, so the clip adds only length: 6 s outlasts the 4.5 s
        // limit, and the end must wait for it.
        Screen.clipIntro = MatchingTemplates.Clip("LongIntro", 6f, "", Engine.Animation.CurveTarget.ScaleX, 1f, 1f);
        Screen.aniCtrl!.AddClip(Screen.clipIntro);
        Open();
        float at = Now;
        TickUntil(() => Screen.IsEnd, 7f, "end");
        Assert.InRange(Now - at, 6f - 2 * Frame, 6f + 2 * Frame);
        Assert.True(Screen.m_isClosable);
    }

    [Fact]
    public void Labels_BothPlayersShowTheSameResult_TheirDivisionsFromTheirOwnEntries()
    {
        Open();
        Assert.Equal(Screen.labelPlayer1Result!.Text, Screen.labelPlayer2Result!.Text);
        // The 3 is the score handed to PlayResult in Open; a draw prints it for both players.
        Assert.Equal(LocalizeUtility.LocalizeFormat("PanelGolfResultDraw_Result", 3), Screen.labelPlayer1Result.Text);
        Assert.Equal((Me, 0), (Screen.player1!.PID, Screen.player1.PrevSeasonKingdomDivisionID));
        Assert.Equal((Rival, 3), (Screen.player2!.PID, Screen.player2.PrevSeasonKingdomDivisionID));
        Screen.GetPlayerScreenPosition(out var left, out var right);
        Assert.True(left.X < right.X);
    }
}
