namespace GolfGame.Game.Platform;

public partial class PushManager
{
    /// <summary>One local notification to schedule.</summary>
    public class PushInfo
    {
        /// <summary>Seconds from now until it shows.</summary>
        public long remainTime;

        /// <summary>Its title.</summary>
        public string title = string.Empty;

        /// <summary>Its text.</summary>
        public string message = string.Empty;

        /// <summary>Its id.</summary>
        public int id;
    }
}
