using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Match;

// Values the arena and challenge play phases read: the challenge's shot clock, where the arena ball counts as resting.
public sealed class PlayPhaseValuesTests : HostedTest
{
    // "shootOutTurnTime": its value when above 0; missing, 0 or below, the default turn length (the shot would
    // otherwise time out in its first frame).
    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData("0", -1f)]
    [InlineData("-3", -1f)]
    [InlineData(null, -1f)]
    public void ChallengeShotClock_NotAboveZeroIsTheDefaultTurnLength(string? value, float seconds)
    {
        if (value is not null)
            Assert.True(CReferenceManager.Instance.RegistRefShootoutConfig([new CRefShootoutConfig { name = "shootOutTurnTime", value = value }]));

        Assert.Equal(seconds < 0f ? CommonDefine.DefaultPlayerTurnTime : seconds, PhaseShootoutChallenge.ShotSeconds);
    }

    // Out of bounds or in the water, the game's ball counts where its last shot started.
    [Theory]
    [InlineData(EBallState.Green, false)]
    [InlineData(EBallState.HoleIn, false)]
    [InlineData(EBallState.OB, true)]
    [InlineData(EBallState.OBBottom, true)]
    [InlineData(EBallState.Water, true)]
    public void ArenaResultPos_OutOfPlay_IsWhereTheLastShotStarted(EBallState lie, bool fromStart)
    {
        var ball = new SceneObject(Host, "ball").AddComponent<GolfBall>();
        ball.m_StartPosition = new Vector3(1f, 0f, 10f);
        ball._position = new Vector3(3f, 0f, 90f);
        ball.m_InStageType = lie;

        Assert.Equal(fromStart ? ball.m_StartPosition : ball._position, PhaseArena.ResultPos(ball));
    }
}
