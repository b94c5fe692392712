namespace GolfGame.Engine.Rendering;

/// <summary>The drawing quality values of a host.</summary>
/// <remarks>Main thread only; one per host.</remarks>
public sealed class QualitySettings
{
    private float _shadowDistance = 40f;

    /// <summary>
    /// How far from the camera, in world units, the real-time shadows reach (40 by default); beyond it a caster needs
    /// a shadow of its own, such as a projected blob.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Negative or not a finite number.</exception>
    public float ShadowDistance
    {
        get => _shadowDistance;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A shadow distance is a finite number of 0 or more.");
            _shadowDistance = value;
        }
    }
}
