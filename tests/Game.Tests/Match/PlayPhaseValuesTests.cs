using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.Modes.Shootout;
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

    // The challenge start: the map's shoot-out point row stood on the ground below it (a raised slab under map 7);
    // without a map, a row, or ground under the point, the course's shoot-out tee.
    [Theory]
    [InlineData(7, true, 2f)]
    [InlineData(8, true, -1f)]
    [InlineData(9, true, -1f)]
    [InlineData(7, false, -1f)]
    public void ChallengeStartPos_IsTheShootOutPointRowOnTheGround(int mapID, bool hasMap, float groundY)
    {
        GameLayers.Register();
        var slab = new SceneObject(Host, "ground") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        slab.Transform.Position = new Vector3(4f, 1f, 120f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 10f);
        var other = new SceneObject(Host, "not ground");
        other.Transform.Position = new Vector3(-50f, 5f, 60f);
        other.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 10f);
        Assert.True(CReferenceManager.Instance.RegistRefShootoutpoint([
            new CRefShootoutpoint { mapID = 7, holeCupPosX = 4f, holeCupPosZ = 120f },
            new CRefShootoutpoint { mapID = 8, holeCupPosX = -50f, holeCupPosZ = 60f },
        ]));
        var tee = new Vector3(0f, 0.5f, 30f);

        var start = ChallengeManager.Instance.GetStartPos(hasMap ? new CRefMap { mapID = mapID } : null, tee);

        Assert.Equal(groundY < 0f ? tee : new Vector3(4f, groundY, 120f), start);
    }
}
