namespace GolfGame.Engine.Animation;

/// <summary>What a clip state does when its time runs past either end of the clip.</summary>
public enum WrapMode
{
    /// <summary>Plays once: at the end the last pose stays, the state stops and rewinds to 0.</summary>
    Once,

    /// <summary>Starts over from the other end.</summary>
    Loop,

    /// <summary>Turns round at each end and plays the other way.</summary>
    PingPong,

    /// <summary>Holds the end pose and keeps playing until stopped.</summary>
    ClampForever,
}
