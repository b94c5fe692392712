/*
 * Runs RoundManager.LoadTutorialMap against a ScriptedCourseLoader for a table of maps and
 * tutorial steps. An accepted load is ticked until the round reports completion, and then a single
 * player without an AI type is on the course. A refused one must leave the round without a
 * tutorial type and the player list empty.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Equipment;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The shot tutorial's course: loaded for the local player alone, or refused.
public sealed class RoundManagerTutorialTests : HostedTest
{
    /// <summary>
    /// The two rows refused for their map use 0 and 987654 with force on, so the step reached
    /// cannot be the cause.
    /// </summary>
    private const int Map = 1101;

    [Theory]
    // tutorial map, step reached, forced, loads
    [InlineData(Map, EFTUEStep.AgreePolicy, false, true)]
    [InlineData(Map, EFTUEStep.ShotTutorial, false, false)]
    [InlineData(Map, EFTUEStep.ShotTutorial, true, true)]
    [InlineData(0, EFTUEStep.AgreePolicy, true, false)]
    [InlineData(987654, EFTUEStep.AgreePolicy, true, false)]
    public void LoadTutorialMap_StepAndMap_LoadTheCourseForTheLocalPlayerOnly(int map, EFTUEStep reached, bool force, bool loads)
    {
        SampleRefData.Load();
        CommonDefine.TutorialOnOff = true;
        CommonDefine.TutorialMapID = map;
        GolfAccountManager.Instance.TutorialStep = reached;
        var round = RoundManager.Instance;
        round.CourseLoader = new ScriptedCourseLoader(Host);

        Assert.Equal(loads, round.LoadTutorialMap(EFTUEStep.ShotTutorial, force));
        // The scripted loader completes on its second poll, so an accepted load ends the loop
        // early; a refusal uses up the 20 ticks.
        for (var i = 0; i < 20 && !round.IsLoadComplete; i++)
            Host.Tick(0.1f);

        Assert.Equal(loads, round.IsLoadComplete);
        Assert.Equal(loads ? CommonDefine.TutorialRoundType.Shot : CommonDefine.TutorialRoundType.None, round.m_isTutorialMap);
        Assert.Equal(loads ? 1 : 0, GolfPlayerManager.Instance.Players.Count());
        if (loads)
        {
            Assert.Equal(Map, round.CurrMapID);
            Assert.Equal(0, round.CurrStageID);
            Assert.Equal(CommonDefine.AITypes.None, GolfPlayerManager.Instance.Players.Single().AIType);
        }
    }
}
