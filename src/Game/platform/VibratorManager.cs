using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// Haptic feedback: seven effects, each played by <see cref="activeVibrator"/> while the stored option
/// <see cref="VIBRATION_KEY"/> allows it.
/// </summary>
/// <remarks>Main thread only. The vibrator holds no state of a host: each call goes to the current host's device.</remarks>
public static partial class VibratorManager
{
    /// <summary>The stored option: 1 lets the effects play, 0 stops them; on when never stored.</summary>
    public const string VIBRATION_KEY = "keyofvibration_";

    /// <summary>The vibrator that plays the effects.</summary>
    public static VibratorBase activeVibrator;

    static VibratorManager() => activeVibrator = new VibratorAndroid();

    /// <summary>True unless the option is stored as 0.</summary>
    public static bool CanVibration() => GameServices.Host.Settings.GetInt(VIBRATION_KEY, 1) != 0;

    /// <summary>Stores the option: 1 for <paramref name="isVibration"/>, else 0.</summary>
    public static void SetVibration(bool isVibration) => GameServices.Host.Settings.SetInt(VIBRATION_KEY, isVibration ? 1 : 0);

    /// <summary>The selection tick.</summary>
    public static void PlaySelect() => Play(static v => v.PlaySelect());

    /// <summary>A light impact.</summary>
    public static void PlayImpactLight() => Play(static v => v.PlayImpactLight());

    /// <summary>A medium impact.</summary>
    public static void PlayImpactMedium() => Play(static v => v.PlayImpactMedium());

    /// <summary>A heavy impact.</summary>
    public static void PlayImpactHeavy() => Play(static v => v.PlayImpactHeavy());

    /// <summary>The success notice.</summary>
    public static void PlayNotificationSuccess() => Play(static v => v.PlayNotificationSuccess());

    /// <summary>The warning notice.</summary>
    public static void PlayNotificationWarning() => Play(static v => v.PlayNotificationWarning());

    /// <summary>The error notice.</summary>
    public static void PlayNotificationError() => Play(static v => v.PlayNotificationError());

    private static void Play(Action<VibratorBase> effect)
    {
        if (CanVibration())
            effect(activeVibrator);
    }
}
