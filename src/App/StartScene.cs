/*
 * Builds the opening picture from primitives at fixed coordinates. Load passes Build to the host's
 * scene loader, and Build aims the camera through LookRotation, places the shapes through AddShape
 * and puts the title on one object of its own. Green, hole, pole and flag are unparented but share
 * the spot around x 3, z 6, so they have to be moved together.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.App;

/// <summary>
/// The first scene: the game's name over a small green with a flag and a ball, seen by one camera.
/// </summary>
public static class StartScene
{
    private static readonly Color Grass = new(0.30f, 0.62f, 0.25f);
    private static readonly Color Green = new(0.38f, 0.75f, 0.33f);

    /// <summary>The scene's name.</summary>
    public const string Name = "Start";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        var camera = new SceneObject(host, "Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 1.8f, -7f);
        camera.Transform.Rotation = LookRotation(new Vector3(0.4f, 0.4f, 4f) - camera.Transform.Position);

        AddShape(host, "Ground", PrimitiveShape.Plane, Grass, Vector3.Zero, new Vector3(10f, 1f, 10f));
        AddShape(host, "Green", PrimitiveShape.Cylinder, Green, new Vector3(3f, 0.005f, 6f), new Vector3(9f, 0.005f, 9f));
        // The hole is a dark disc, not a pit: as thick as the green but centred 0.007 higher, so
        // its top shows above the grass.
        AddShape(host, "Hole", PrimitiveShape.Cylinder, Color.Black, new Vector3(3f, 0.012f, 6f), new Vector3(0.25f, 0.005f, 0.25f));
        AddShape(host, "Flag Pole", PrimitiveShape.Cylinder, new Color(0.9f, 0.9f, 0.85f), new Vector3(3f, 1.25f, 6f), new Vector3(0.05f, 1.25f, 0.05f));
        // Centred 0.4 beside the pole at a width of 0.8, so its inner edge lies on the pole's
        // axis.
        AddShape(host, "Flag", PrimitiveShape.Cube, new Color(0.85f, 0.1f, 0.1f), new Vector3(3.4f, 2.25f, 6f), new Vector3(0.8f, 0.5f, 0.02f));
        // Centre height is half the 0.22 diameter, so the ball rests on the ground.
        AddShape(host, "Ball", PrimitiveShape.Sphere, Color.White, new Vector3(-0.6f, 0.11f, -2.5f), new Vector3(0.22f));

        var title = new SceneObject(host, "Title");
        var band = title.AddComponent<ScreenRectangle>();
        band.Color = new Color(0f, 0f, 0f, 0.35f);
        var text = title.AddComponent<ScreenText>();
        text.Text = GameRunner.GameName;
        text.FontSize = 96f;
        text.Pivot = new Vector2(0.5f, 0.5f);
        text.Depth = 1;
        // Added last, when the band and the text are already on the object.
        title.AddComponent<TitleLayout>();
    }

    private static void AddShape(EngineHost host, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 scale)
    {
        var renderer = new SceneObject(host, name).AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
    }

    // The turn whose forward (+Z) axis points along the direction, keeping world up as up.
    private static Quaternion LookRotation(Vector3 forward)
    {
        // Works for a direction that is neither zero nor vertical; otherwise a normalization
        // divides by zero and yields NaN. The camera passes (0.4, -1.4, 11).
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        // Already of unit length, as forward and right are perpendicular unit vectors. For forward
        // +Z, right is +X and up is +Y, giving no turn.
        var up = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so the turned axes go in as rows; as columns
        // they would give the inverse turn.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
