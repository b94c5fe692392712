namespace GolfGame.Game.UI.Common;

/// <summary>A stopwatch on real time, unaffected by the time scale; pausing moves its start on resume.</summary>
public class IgnoreTimeScaleTimer : SceneBehaviourObject
{
    /// <summary>Real time of the start, 0 while not running.</summary>
    public float m_fStartTime;

    /// <summary>Real time of the last pause, 0 when none is recorded.</summary>
    public float m_fLastPauseTime;

    /// <summary>True while running.</summary>
    public bool IsPlaying => m_fStartTime > 0f;

    /// <summary>Real seconds since the start while running, else 0.</summary>
    public float time => IsPlaying ? Math.Max(0f, Now - m_fStartTime) : 0f;

    /// <summary>Starts from now.</summary>
    public void Play()
    {
        m_fStartTime = Mark();
        m_fLastPauseTime = 0f;
    }

    /// <summary>Stops.</summary>
    public void Stop()
    {
        m_fStartTime = 0f;
        m_fLastPauseTime = 0f;
    }

    /// <summary>Marks a pause now; the reading keeps running until the resume.</summary>
    public void Pause() => m_fLastPauseTime = Mark();

    /// <summary>Moves the start by the paused span when a pause is recorded, and clears the mark.</summary>
    public void Resume()
    {
        if (m_fLastPauseTime == 0f)
        {
            return;
        }

        m_fStartTime += Now - m_fLastPauseTime;
        m_fLastPauseTime = 0f;
    }

    private static float Now => TimeHelper.realtimeSinceStartup;

    // 0 means "not running" and "no pause", but the engine's real time is 0 until the first frame: a stopwatch
    // started while the first scene loads must still run, so the mark is never 0.
    private static float Mark() => Math.Max(Now, float.Epsilon);
}
