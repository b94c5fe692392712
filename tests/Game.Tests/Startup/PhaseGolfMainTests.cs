/*
 * Checks that entering the main phase clears the input manager's activated flag, which is set
 * beforehand so that a default of false cannot pass the test.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.Startup;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Startup;

public sealed class PhaseGolfMainTests : HostedTest
{
    [Fact]
    public void Entry_SwitchesTheCourseInputOff()
    {
        var input = new SceneObject(Host, "Input").AddComponent<InputManager>();
        input.SetActive(true);

        new SceneObject(Host, "PhaseGolfMain").AddComponent<PhaseGolfMain>().OnEnter();

        Assert.False(input.m_isActivated);
    }
}
