/*
 * Checks UIObjectTutorialChecker, which shows guide objects by turn within a match and stops
 * showing them after enough matches counted in the host's settings. NewChecker builds a checker
 * with one target object per guide type, Shown reads whether that target is active, and PlayMatch
 * runs a short match on a checker of its own. Counts pass from one checker to the next only
 * through Host.Settings, so a test can play several matches and then inspect a new checker. Match
 * type, field and round are set on static managers before the checker is used.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using Tuto = GolfGame.Game.InGame.UIObjectTutorialChecker.TutoType;

namespace GolfGame.Game.Tests.Tutorial;

/// <summary>The first matches' guides: turns within a match, matches counted on the device, replays and quitting.</summary>
public sealed class GuideCheckerTests : HostedTest
{
    private UIObjectTutorialChecker NewChecker()
    {
        var obj = new SceneObject(Host, "Checker");
        // The object stays inactive until its guides are in the list, so what the checker does on
        // activation finds them. Activated first, it would set itself up with an empty list.
        obj.SetActive(false);
        var checker = obj.AddComponent<UIObjectTutorialChecker>();
        // Max only marks the end of the enum and has no guide. Every other type gets exactly one
        // target, which is what lets Shown read index 0.
        foreach (var type in Enum.GetValues<Tuto>().Where(t => t != Tuto.Max))
        {
            var target = new SceneObject(Host, $"Guide{type}");
            target.Transform.SetParent(obj.Transform, false);
            checker.tutoData.Add(new UIObjectTutorialChecker.TutoData { type = type, listTarget = [target] });
        }

        obj.SetActive(true);
        return checker;
    }

    private static bool Shown(UIObjectTutorialChecker checker, Tuto type) => checker.GetTutoData(type)!.listTarget[0]!.ActiveSelf;

    /// <summary>One match: the first own turn, the guides asked for, then the match ends.</summary>
    private void PlayMatch()
    {
        // A new checker for each match, so nothing is remembered in the object and only the stored
        // counters can carry over.
        var checker = NewChecker();
        checker.SetTutorialTurn(1);
        checker.PlayTutorialShot();
        checker.SceneObject.SetActive(false);
    }

    [Fact]
    public void DefaultConfig_ShotGuidesOnlyInTurn1_ReleaseNoticeOneTurnAfterItsFirstShowing()
    {
        var checker = NewChecker();
        checker.SetTutorialTurn(1);
        checker.PlayTutorial(Tuto.TopView_ProjectorMove);
        Assert.True(Shown(checker, Tuto.TopView_ProjectorMove));
        checker.PlayTutorialShot();
        // The shot view's guide takes the top view's away: never the aim's banner over the pull's. The release notice
        // waits for the pull.
        Assert.False(Shown(checker, Tuto.TopView_ProjectorMove));
        Assert.True(Shown(checker, Tuto.NormalView_DragClub));
        Assert.False(Shown(checker, Tuto.NormalView_ReleaseNoti));
        checker.PlayTutorialRelease(putter: false);
        Assert.False(Shown(checker, Tuto.NormalView_DragClub));
        Assert.True(Shown(checker, Tuto.NormalView_ReleaseNoti));
        // The turn of the first showing is recorded. The notice is tied to it, which is why it is
        // gone in turn 2 below.
        Assert.Equal(1, checker.GetTutoData(Tuto.NormalView_ReleaseNoti)!.StartTurn);

        // The same requests as in turn 1 now show nothing, and the release notice left on screen
        // is taken away as well.
        checker.SetTutorialTurn(2);
        checker.PlayTutorial(Tuto.TopView_ProjectorMove);
        checker.PlayTutorialShot();

        Assert.False(Shown(checker, Tuto.TopView_ProjectorMove));
        Assert.False(Shown(checker, Tuto.NormalView_DragClub));
        Assert.False(Shown(checker, Tuto.NormalView_ReleaseNoti));
    }

    [Fact]
    public void ThreeCountedMatches_AllGroupsCompleteAtSetUp_CountersSurviveANewChecker()
    {
        for (var i = 0; i < 3; i++)
            PlayMatch();
        Assert.Equal(3, Host.Settings.GetInt(UIObjectTutorialChecker.ShotGuideKey));
        Assert.Equal(3, Host.Settings.GetInt(UIObjectTutorialChecker.PuttingGuideKey));

        // With the counters at 3 the guides are complete from the start, so even requests in turn
        // 1, which would normally show them, leave every target hidden.
        var fourth = NewChecker();
        fourth.SetTutorialTurn(1);
        fourth.PlayTutorialShot();
        fourth.PlayTutorialPutting();
        fourth.PlayTutorial(Tuto.TopView_ProjectorMove);

        Assert.All(fourth.tutoData, d => Assert.True(d.isCompleted));
        Assert.All(fourth.tutoData, d => Assert.False(d.listTarget[0]!.ActiveSelf));
    }

    [Fact]
    public void ShootOutOnTheSameField_CountsItsMatchOnce_TheNextFieldCountsAgain()
    {
        var checker = NewChecker();
        foreach (var field in new long[] { 5001, 5001, 5002 })
        {
            // The field is what tells a new match from a continued one. The visits 5001, 5001,
            // 5002 activate the checker three times but count as two matches.
            RoundManager.Instance.FieldID = field;
            checker.SceneObject.SetActive(true);
            checker.SetTutorialTurn(1);
            checker.SceneObject.SetActive(false);
        }

        Assert.Equal(2, Host.Settings.GetInt(UIObjectTutorialChecker.ShotGuideKey));
        Assert.Equal(2, Host.Settings.GetInt(UIObjectTutorialChecker.PuttingGuideKey));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ReplayOrQuit_DoesNotAdvanceTheCounters(bool replay, bool quit)
    {
        if (replay)
            GolfPlayerManager.Instance.m_MatchType = CommonDefine.MatchTypes.Replay;
        Utility.IsApplicationQuit = quit;
        PlayMatch();

        // A replay is not the player's own match, and quitting switches objects off without a
        // match having ended. Counting either would use up guides the player has not seen.
        Assert.Equal(0, Host.Settings.GetInt(UIObjectTutorialChecker.ShotReleaseGuideKey));
    }

    [Theory]
    [InlineData(CommonDefine.TutorialRoundType.AiMatching, true)]
    [InlineData(CommonDefine.TutorialRoundType.None, false)]
    public void PutterReleaseNotice_OnlyInTheTutorialOpponentsMatch(CommonDefine.TutorialRoundType round, bool shown)
    {
        // The round type is set before the checker exists, so it applies whenever the checker
        // reads it.
        RoundManager.Instance.m_isTutorialMap = round;
        var checker = NewChecker();
        checker.SetTutorialTurn(1);
        checker.PlayTutorialPutting();
        Assert.True(Shown(checker, Tuto.PutterView_DragClub));
        Assert.False(Shown(checker, Tuto.PutterView_ReleaseNoti));

        checker.PlayTutorialRelease(putter: true);
        Assert.Equal(shown, Shown(checker, Tuto.PutterView_ReleaseNoti));
        // The pull's guide goes away on release in both rows, even where no release notice takes
        // its place.
        Assert.False(Shown(checker, Tuto.PutterView_DragClub));
    }

    [Fact]
    public void UpdateTutorial_LeavesACompletedGuideOnScreen_HideTutorialHidesIt()
    {
        var checker = NewChecker();
        checker.SetTutorialTurn(1);
        checker.PlayTutorial(Tuto.TopView_ProjectorMove);
        // Completes the guide while it is on screen. The update that follows asks for it to be
        // visible and must leave it as it is, so it disappears only through HideTutorial.
        checker.ShotComplete();

        checker.UpdateTutorial(Tuto.TopView_ProjectorMove, true);
        Assert.True(Shown(checker, Tuto.TopView_ProjectorMove));

        checker.HideTutorial(Tuto.TopView_ProjectorMove);
        Assert.False(Shown(checker, Tuto.TopView_ProjectorMove));
    }

    [Fact]
    public void TutoData_KeepsItsFirstStartTurn_TurnZeroRecordsNone_CompletedIsHidden()
    {
        var target = new SceneObject(Host, "Target");
        target.SetActive(false);
        // The null entry stands for an unassigned target. Each SetVisible call below has to get
        // past it without throwing.
        var data = new UIObjectTutorialChecker.TutoData { type = Tuto.NormalView_DragClub, listTarget = [target, null] };

        // Turn 0 shows the target but leaves StartTurn at 0, the value for no turn recorded, so a
        // later turn can still be taken as the first.
        data.SetVisible(true, 0);
        Assert.Equal(0, data.StartTurn);
        data.SetVisible(false, 0);
        data.SetVisible(true, 2);
        // Turn 2 was recorded by the call before, and showing again in turn 3 does not overwrite
        // it.
        data.SetVisible(true, 3);
        Assert.Equal(2, data.StartTurn);

        data.isCompleted = true;
        // The target is still active from turn 3. On completed data a request to show hides it
        // instead of leaving it alone.
        data.SetVisible(true, 4);
        Assert.False(target.ActiveSelf);
    }
}
