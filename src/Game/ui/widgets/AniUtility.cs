using GolfGame.Engine.Animation;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Restarting clip animations from their first frame.</summary>
public static class AniUtility
{
    /// <summary>
    /// Restarts the clip <paramref name="ani_name"/> on <paramref name="anictrl"/> from its start with its first pose
    /// shown at once; nothing when the player is missing.
    /// </summary>
    public static void ResetPlay(ClipPlayer? anictrl, string ani_name)
    {
        if (anictrl is null || anictrl.IsDestroyed || string.IsNullOrEmpty(ani_name))
            return;
        anictrl.Rewind(ani_name);
        anictrl.Play(ani_name);
        anictrl.Sample();
    }

    /// <summary>Restarts the player's default clip; nothing when the player or its default clip is missing.</summary>
    public static void ResetPlay(ClipPlayer? anictrl)
    {
        if (anictrl?.DefaultClip is { } clip)
            ResetPlay(anictrl, clip.Name);
    }
}
