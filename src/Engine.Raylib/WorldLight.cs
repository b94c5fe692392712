using System.Numerics;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// The world's one directional light as lit items take it: a sun high over the left shoulder of a camera that looks
/// down the course (along +Z). A face looking straight up keeps its colour, so the course's ground reads as its
/// content was coloured; walls, sides and slopes turned from the sun darken towards the ambient share.
/// </summary>
internal static class WorldLight
{
    /// <summary>The unit direction towards the sun.</summary>
    public static readonly Vector3 TowardsSun = Vector3.Normalize(new Vector3(-0.5f, 1f, -0.6f));

    /// <summary>The share of a face's colour it keeps turned away from the sun.</summary>
    public const float Ambient = 0.55f;

    /// <summary>The share the sun adds to a face looking straight at it.</summary>
    public const float Diffuse = 0.45f;

    /// <summary>The brightness of an up-facing face, by which every face's is divided.</summary>
    public static readonly float UpBrightness = Ambient + Diffuse * TowardsSun.Y;

    /// <summary>The brightness of a face whose world normal is <paramref name="normal"/>, relative to a face looking straight up.</summary>
    public static float Shade(Vector3 normal)
    {
        float length = normal.Length();
        if (length < 1e-12f)
            return 1f;
        float facing = MathF.Max(0f, Vector3.Dot(normal / length, TowardsSun));
        return (Ambient + Diffuse * facing) / UpBrightness;
    }
}
