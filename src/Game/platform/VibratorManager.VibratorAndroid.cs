using GolfGame.Engine.Platform;

namespace GolfGame.Game.Platform;

public static partial class VibratorManager
{
    /// <summary>The device's vibrator: impacts are single pulses, notices are patterns played once.</summary>
    public class VibratorAndroid : VibratorBase
    {
        /// <summary>The success pattern: off and on times in milliseconds, starting with an off time.</summary>
        public readonly long[] pattern1 = [150, 50, 150, 50];

        /// <summary>The warning pattern.</summary>
        public readonly long[] pattern2 = [300, 50, 300, 50];

        /// <summary>The error pattern.</summary>
        public readonly long[] pattern3 = [450, 50, 450, 50];

        /// <summary>The current host's vibrator.</summary>
        public static IVibration javaObjVibrator => Device.Services.Vibration;

        /// <summary>One pulse of <paramref name="timeMS"/>.</summary>
        public void Vibrate(long timeMS) => javaObjVibrator.Vibrate(timeMS);

        /// <summary><paramref name="pattern"/>, played once.</summary>
        public void Vibrate(long[] pattern) => javaObjVibrator.Vibrate(pattern, -1);

        /// <inheritdoc />
        public override void PlaySelect() => Vibrate(33);

        /// <inheritdoc />
        public override void PlayImpactLight() => Vibrate(300);

        /// <inheritdoc />
        public override void PlayImpactMedium() => Vibrate(600);

        /// <inheritdoc />
        public override void PlayImpactHeavy() => Vibrate(900);

        /// <inheritdoc />
        public override void PlayNotificationSuccess() => Vibrate(pattern1);

        /// <inheritdoc />
        public override void PlayNotificationWarning() => Vibrate(pattern2);

        /// <inheritdoc />
        public override void PlayNotificationError() => Vibrate(pattern3);
    }
}
