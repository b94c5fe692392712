/*
 * Drops or rolls a ball on the sample course and checks which colliders it touches, how high it
 * sits and how it moves. Each test loads the course into the host, turns the world's automatic
 * stepping off, makes the ball, attaches the contact recorder and then steps the world by hand.
 * The recorder has to be on the ball before the first step, because the assertions read the whole
 * contact history from its log.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>A plain ball of the physics world on the sample course's colliders, loaded as a match loads it.</summary>
public sealed class SampleCourseContactTests : HostedTest
{
    /// <summary>
    /// Seconds per step: the 100 steps a test may take cover 3 seconds.
    /// </summary>
    private const float Step = 0.03f;

    /// <summary>
    /// The collider takes the course's ball radius, so a ball resting on ground at height 0 has its
    /// centre at exactly that radius, which the height checks rely on.
    /// </summary>
    private PhysicsBody Ball(Vector3 position, Vector3 velocity)
    {
        var obj = new SceneObject(Host, "plain ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball) };
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = LoadedSampleCourse.Radius;
        var body = obj.AddComponent<PhysicsBody>();
        body.Velocity = velocity;
        return body;
    }

    // Inside surfaces, and on the seam where two colliders of the green meet (named there by their tag).
    [Theory]
    [InlineData(6f, 205f, "Green East", "Green")]
    [InlineData(10f, 226f, "Fringe North", "Fringe")]
    [InlineData(0f, 100f, "Fairway", "Fairway")]
    [InlineData(19f, 186f, "Sand", "Sand")]
    [InlineData(0f, 0f, "TeeZone", "TeeZone")]
    [InlineData(-0.06f, 200f, null, "Green")]
    public async Task Ball_DroppedOntoTheCourse_TouchesOneSurfaceAtATimeAndSleepsOnIt(float x, float z, string? surface, string tag)
    {
        await LoadedSampleCourse.LoadAsync(Host);
        var world = PhysicsWorld.Of(Host);
        world.AutoStep = false;
        var ball = Ball(new Vector3(x, 0.5f, z), Vector3.Zero);
        var log = ball.SceneObject.AddComponent<Contacts>();

        // Stops early once the ball sleeps; a ball still awake after 100 steps fails the sleep
        // check below.
        for (var i = 0; i < 100 && !ball.IsSleeping; i++)
        {
            world.Step(Step);
            Assert.InRange(log.Touching.Count, 0, 1);
        }

        Assert.True(ball.IsSleeping);
        Assert.All(log.Lines, l => Assert.Equal(tag, l.Collider.Tag));
        // Stay lines are dropped because their number depends on the step count. A single begin
        // with no end also shows that the ball never bounced clear. On the seam either collider
        // may answer, so only the tag is checked there.
        if (surface is not null)
            Assert.Equal([$"begin:{surface}"], log.Lines.Where(l => l.Kind != "stay").Select(l => $"{l.Kind}:{l.Collider.SceneObject.Name}"));
        Assert.InRange(ball.Position.Y, LoadedSampleCourse.Radius, LoadedSampleCourse.Radius + 0.002f);
    }

    [Fact]
    public async Task Ball_RollingFromTheFairwayOverTheRoughAndTheFringeOntoTheGreen_KeepsItsSpeedAndStaysOnTheGround()
    {
        await LoadedSampleCourse.LoadAsync(Host);
        var world = PhysicsWorld.Of(Host);
        world.AutoStep = false;
        var ball = Ball(new Vector3(0.5f, LoadedSampleCourse.Radius + 0.001f, 185f), new Vector3(0f, 0f, 5f));
        var log = ball.SceneObject.AddComponent<Contacts>();

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 100; i++)
        {
            world.Step(Step);
            lowest = MathF.Min(lowest, ball.Position.Y);
            highest = MathF.Max(highest, ball.Position.Y);
        }

        // Nothing but the ball's own drag (none here) slows a rolling ball, and no edge throws it up.
        Assert.Equal(5f, ball.Velocity.Z, 3);
        // 100 steps of 0.03 at speed 5 cover 15 units, from 185 to 200.
        Assert.Equal(200f, ball.Position.Z, 1);
        Assert.InRange(lowest, LoadedSampleCourse.Radius, highest);
        Assert.InRange(highest, lowest, LoadedSampleCourse.Radius + 0.002f);
        // Each new surface begins before the last one ends, so the ball is handed over without a
        // gap. Green East has no end because the run stops on it.
        Assert.Equal(["begin:Fairway", "begin:Rough 7", "end:Fairway", "begin:Fringe South", "end:Rough 7", "begin:Green East", "end:Fringe South"],
            log.Lines.Where(l => l.Kind != "stay").Select(l => $"{l.Kind}:{l.Collider.SceneObject.Name}"));
    }

    /// <summary>
    /// Keeps the ordered history and the current set side by side: begin and end change both, while
    /// stay only adds to the history.
    /// </summary>
    private sealed class Contacts : ScriptComponent
    {
        public List<(string Kind, Collider Collider)> Lines { get; } = [];

        /// <summary>The colliders whose contact has begun and not ended.</summary>
        public HashSet<Collider> Touching { get; } = [];

        protected override void OnContactBegin(Contact contact)
        {
            Lines.Add(("begin", contact.Collider));
            Touching.Add(contact.Collider);
        }

        protected override void OnContactStay(Contact contact) => Lines.Add(("stay", contact.Collider));

        protected override void OnContactEnd(Contact contact)
        {
            Lines.Add(("end", contact.Collider));
            Touching.Remove(contact.Collider);
        }
    }
}
