namespace GolfGame.Game.Platform;

public static partial class VibratorManager
{
    /// <summary>A vibrator of the seven effects; every effect does nothing in the base.</summary>
    public class VibratorBase
    {
        /// <summary>The selection tick.</summary>
        public virtual void PlaySelect()
        {
        }

        /// <summary>A light impact.</summary>
        public virtual void PlayImpactLight()
        {
        }

        /// <summary>A medium impact.</summary>
        public virtual void PlayImpactMedium()
        {
        }

        /// <summary>A heavy impact.</summary>
        public virtual void PlayImpactHeavy()
        {
        }

        /// <summary>The success notice.</summary>
        public virtual void PlayNotificationSuccess()
        {
        }

        /// <summary>The warning notice.</summary>
        public virtual void PlayNotificationWarning()
        {
        }

        /// <summary>The error notice.</summary>
        public virtual void PlayNotificationError()
        {
        }
    }
}
