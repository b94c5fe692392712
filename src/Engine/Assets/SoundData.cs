namespace GolfGame.Engine.Assets;

/// <summary>A sound taken from a bundle: its name and the WAV file's bytes, for a sound backend to decode.</summary>
/// <param name="Name">The asset's name in its bundle.</param>
/// <param name="Bytes">The WAV file as stored.</param>
public sealed record SoundData(string Name, byte[] Bytes);
