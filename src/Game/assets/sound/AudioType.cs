namespace GolfGame.Game.Assets.Sound;

/// <summary>The channels of the sound manager; <see cref="None"/> means any channel in look-ups and the music pool in plays.</summary>
public enum AudioType
{
    Effect = 0,
    Voice = 1,
    BGM = 2,
    None = 3,
}
