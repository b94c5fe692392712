using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Raylib.Tests;

// The light lit items take, and the shapes it is taken on: an up-facing face keeps its colour, faces turned from the
// sun darken to the ambient share, and each built-in shape carries outward unit normals at the library's sizes.
public class WorldLightTests
{
    [Fact]
    public void Shade_UpKeepsItsColour_TheSunsSideIsBrightest_TheFarSideTheAmbientShare()
    {
        float up = WorldLight.Shade(Vector3.UnitY);
        float sun = WorldLight.Shade(WorldLight.TowardsSun);
        float away = WorldLight.Shade(-WorldLight.TowardsSun);

        Assert.Equal(1f, up, 5);
        Assert.True(sun > up, $"{sun} towards the sun");
        Assert.Equal(away, WorldLight.Shade(Vector3.UnitX), 5);
        Assert.InRange(away, 0.4f, 0.8f);
        Assert.Equal(WorldLight.Shade(new Vector3(0f, 0f, -1f)), WorldLight.Shade(new Vector3(0f, 0f, -7f)), 5);
        // Walls facing the camera, which looks down the course along +Z, read apart from their tops.
        Assert.InRange(WorldLight.Shade(-Vector3.UnitZ), away + 0.05f, up - 0.05f);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Plane, 5f, 0f)]
    [InlineData(PrimitiveShape.Capsule, 0.5f, 1f)]
    public void UnitShapes_HaveTheLibrarysSize_AndOutwardUnitNormals(PrimitiveShape kind, float across, float height)
    {
        var shape = UnitShapes.Of(kind);

        Assert.True(shape.Positions.Length > 0 && shape.Positions.Length % 3 == 0);
        Assert.Equal(shape.Positions.Length, shape.Normals.Length);
        Assert.Equal(across, shape.Positions.Max(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z))), 3);
        Assert.Equal(height, shape.Positions.Max(p => MathF.Abs(p.Y)), 3);
        for (int i = 0; i < shape.Positions.Length; i++)
        {
            Assert.Equal(1f, shape.Normals[i].Length(), 3);
            Assert.True(Vector3.Dot(shape.Normals[i], shape.Positions[i]) >= -1e-4f, $"{kind} corner {i} faces inwards");
        }
    }
}
