namespace GolfGame.Engine.Audio;

/// <summary>A named piece of sound, as a bundle or a packaged file gives it.</summary>
/// <remarks>Data only; shared by every source that plays it.</remarks>
public sealed class SoundClip
{
    /// <summary>Creates a clip named <paramref name="name"/> lasting <paramref name="length"/> seconds.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="length"/> is negative or not a finite number.</exception>
    public SoundClip(string name, float length)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length >= 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts zero or more seconds.");
        Name = name;
        Length = length;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>How long the clip lasts, in seconds.</summary>
    public float Length { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
