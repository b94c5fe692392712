/*
 * Checks how a ParticleSystem plays, stops, clears and simulates, and how its particles turn into
 * a mesh for drawing. The System helper makes a system that waits to be played, and Tick moves the
 * host on in steps of a tenth of a second, so counts and end times follow from lifetimes, rates
 * and durations. Playing and emitting are separate states: a stopped system no longer emits but
 * goes on playing until its last particle dies. The final test goes through RenderCollector and
 * examines the corners of the finished squares.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Play_WithAndWithoutChildren_ReachesTheSystemsBelowOnlyWhenAsked()
    {
        var parent = System("parent");
        var child = System("child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);

        // The flag has to be passed to leave children out; the plain Play and Stop calls below
        // reach the child as well.
        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop();

        Assert.False(parent.IsEmitting || child.IsEmitting);
    }

    [Fact]
    public void Stop_ParticlesLiveOutThenTheSystemIsNotPlaying()
    {
        var system = System("s");
        system.StartLifetime = 0.5f;
        system.Play();
        Tick(5);
        Assert.True(system.ParticleCount > 0);

        system.Stop();
        // Emission has ended but particles are still alive, so the system counts as playing. Six
        // ticks make 0.6 seconds, longer than the 0.5 second lifetime, so even the youngest is
        // gone afterwards.
        Assert.True(system.IsPlaying);
        Tick(6);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Clear_RemovesTheParticlesAndKeepsEmitting()
    {
        var system = System("s");
        system.Play();
        Tick(3);

        system.Clear();

        Assert.Equal(0, system.ParticleCount);
        // Clear differs from Stop here: the particles go at once, while emission carries on.
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void Simulate_WithoutRestart_GoesOnFromWhereItIs()
    {
        var system = System("s");
        system.Loop = false;
        system.Duration = 1f;
        // Longer than the time simulated here, so no particle dies and the counts show emission
        // alone.
        system.StartLifetime = 5f;
        system.EmissionRate = 10f;
        system.Play();

        system.Simulate(0.5f);
        // Ten a second for 0.5 seconds gives 5. The next 0.6 seconds would reach 1.1, but emission
        // ends at the 1 second duration, giving 10. A restart drops those, and 0.2 seconds gives
        // 2.
        Assert.Equal(5, system.ParticleCount);
        system.Simulate(0.6f);
        Assert.Equal(10, system.ParticleCount);
        Assert.False(system.IsEmitting);
        system.Simulate(0.2f, restart: true);

        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Loop_Off_EmissionEndsAfterTheDuration()
    {
        var system = System("s");
        system.Loop = false;
        system.Duration = 0.5f;
        system.Play();

        // Four ticks reach 0.4 seconds, inside the 0.5 second duration; two more reach 0.6 and
        // pass it.
        Tick(4);
        Assert.True(system.IsEmitting);
        Tick(2);

        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void RendererMaterial_FirstUse_CopiesTheSharedOneSoOthersKeepTheirs()
    {
        var shared = new Material("m", Shader.Find("UI/Default"));
        var a = new SceneObject(_host, "a").AddComponent<ParticleSystemRenderer>();
        var b = new SceneObject(_host, "b").AddComponent<ParticleSystemRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        a.Material!.RenderQueue = 3005;

        Assert.Equal(3000, shared.RenderQueue);
        // After the first use of Material, SharedMaterial returns the renderer's own copy too, as
        // b's untouched slot shows by contrast.
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Null(Shader.Find("Legacy/Unknown"));
    }

    // A spray drawn as solid boxes with no picture showed as a cloud of tinted squares: in the world each particle is
    // a see-through square of the material's picture, turned to the camera that sees it, from beside and from above.
    [Theory]
    [InlineData(0f, 1.5f, -6f, 0f, 10f)]
    [InlineData(4f, 3f, 4f, 225f, 25f)]
    [InlineData(0f, 20f, 0f, 0f, 90f)]
    public void InTheWorld_EachParticle_IsASeeThroughSquareOfThePicture_FacingTheCamera(float x, float y, float z, float yaw, float pitch)
    {
        var camera = new SceneObject(_host, "camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(x, y, z);
        // The angles come in degrees and are turned to radians. The three cases look from in front
        // and slightly down, from a corner, and straight down at 90 degrees of pitch.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        var system = System("spray");
        system.Transform.Position = new Vector3(0.5f, 0.2f, 0.3f);
        system.StartSize = 0.4f;
        var picture = new TextureRef("puff.png", 64, 64);
        system.SceneObject.AddComponent<ParticleSystemRenderer>().SharedMaterial =
            new Material("spray", Shader.Find("Particles/Alpha Blended")) { MainTexture = picture, Color = new Color(0.5f, 0.8f, 0.4f) };
        system.Play();
        Tick(3);
        Assert.True(system.ParticleCount > 0);

        var frame = new RenderFrame();
        RenderCollector.Collect(_host, frame);

        // The whole system arrives as one item in one view, not as an item per particle.
        var item = Assert.Single(Assert.Single(frame.Views).Items);
        var mesh = Assert.IsType<MeshItem>(item);
        Assert.True(mesh.Blended);
        Assert.Same(picture, mesh.Texture);
        // Four corners and six indices, two triangles, for each particle: three particles would
        // give 12 and 18.
        Assert.Equal(4 * system.ParticleCount, mesh.Vertices.Length);
        Assert.Equal(6 * system.ParticleCount, mesh.Indices.Length);
        var forward = camera.Transform.Forward;
        for (int i = 0; i < system.ParticleCount; i++)
        {
            var corners = mesh.Vertices.AsSpan(4 * i, 4);
            // Corners run round the square, so 1 and 3 are the neighbours of 0 and the cross
            // product of those edges is the square's normal. The absolute value accepts either
            // side, and 0.999 allows a tilt of about 2.5 degrees.
            var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[3] - corners[0]));
            Assert.True(MathF.Abs(Vector3.Dot(normal, forward)) > 0.999f, $"particle {i} turned {normal} from the camera's {forward}");
            // Both edges from corner 0 must equal StartSize, which together with the picture's
            // corners rules out a stretched sprite.
            Assert.Equal(0.4f, Vector3.Distance(corners[0], corners[1]), 3);
            Assert.Equal(0.4f, Vector3.Distance(corners[0], corners[3]), 3);
            // The whole picture over each square, its tint the material's.
            Assert.Equal([new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f)], mesh.Uvs!.AsSpan(4 * i, 4).ToArray());
            Assert.Equal(0.5f, mesh.VertexColors![4 * i].R, 2);
        }
        // The particle's position is local to the system, so the system's matrix takes it to the
        // world. Corners 0 and 2 lie on a diagonal, and their midpoint, taken through the mesh's
        // matrix, must land on the same spot.
        var middle = Vector3.Transform(system.Particles[0].Position, system.Transform.LocalToWorldMatrix);
        var drawn = Vector3.Transform((mesh.Vertices[0] + mesh.Vertices[2]) / 2f, mesh.World);
        Assert.True(Vector3.Distance(middle, drawn) < 1e-3f, $"the first particle at {middle} drawn at {drawn}");
    }

    /// <summary>
    /// The object is inactive while the component is added, so PlayOnAwake can be switched off
    /// before activation would start the system.
    /// </summary>
    private ParticleSystem System(string name)
    {
        var obj = new SceneObject(_host, name);
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        obj.SetActive(true);
        return system;
    }

    private void Tick(int frames)
    {
        // Each step is 0.1 seconds, so Tick(5) means half a second of play.
        for (var i = 0; i < frames; i++)
            _host.Tick(0.1f);
    }
}
