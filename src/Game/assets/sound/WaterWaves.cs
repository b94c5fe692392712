using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>The wave scroll both water components run.</summary>
public static class WaterWaves
{
    /// <summary>The material's property of how fast each wave train runs, in waves per twenty seconds.</summary>
    public const string SpeedProperty = "WaveSpeed";

    /// <summary>The material's property the speeds are scaled by.</summary>
    public const string ScaleProperty = "_WaveScale";

    /// <summary>Writes the wave offset of <paramref name="time"/> seconds to <paramref name="material"/>.</summary>
    public static void Apply(Material material, float time)
    {
        ArgumentNullException.ThrowIfNull(material);
        var offset = material.GetVector(SpeedProperty) * material.GetFloat(ScaleProperty) * (time / 20f);
        material.SetVector(Material.WaveOffsetProperty, new Vector4(Wrap(offset.X), Wrap(offset.Y), Wrap(offset.Z), Wrap(offset.W)));
    }

    internal static void Scroll(SceneBehaviourObject water)
    {
        // The shared material, so every surface that uses it scrolls together.
        if (water.GetComponent<Renderer>()?.SharedMaterial is { } material)
            Apply(material, TimeHelper.time);
    }

    private static float Wrap(float value)
    {
        float wrapped = value - MathF.Floor(value);
        // A value just below a whole number can round up to 1 itself.
        return wrapped >= 1f ? 0f : wrapped;
    }
}
