using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>The game's view of the engine clock, and the only code of the game that changes the time scale.</summary>
public static class TimeHelper
{
    /// <summary>The normal time scale.</summary>
    public static readonly float m_NomalPlayScale = 1f;

    /// <summary>The scale that <see cref="Resume"/> returns to; only <see cref="RestoreTimeScale"/> sets it.</summary>
    public static float m_fTimeScale
    {
        get => GameServices.Get<TimeScaleState>().ResumeScale;
        set => GameServices.Get<TimeScaleState>().ResumeScale = value;
    }

    /// <summary>Game time since start in seconds; stops while the scale is 0.</summary>
    public static float time => Clock.Time;

    /// <summary>Real time since start in seconds.</summary>
    public static float realtimeSinceStartup => Clock.RealTime;

    /// <summary>The frame's scaled delta.</summary>
    public static float updateDeltaTime => Clock.DeltaTime;

    /// <summary>The fixed physics step.</summary>
    public static float fixedDeltaTime => Clock.FixedDeltaTime;

    /// <summary>The scaled delta at a scale of 1 or more, else the unscaled one, so UI motion keeps its pace in slow motion.</summary>
    public static float CheckDeltaTime => Clock.TimeScale >= 1f ? Clock.DeltaTime : Clock.UnscaledDeltaTime;

    /// <summary>Game time now minus <paramref name="_time"/>.</summary>
    public static float DurationTime(float _time) => time - _time;

    /// <summary>Slows the game: the scale becomes <paramref name="scale"/> limited to 0..1.</summary>
    public static void SlowTime(float scale) => Clock.TimeScale = Math.Clamp(scale, 0f, 1f);

    /// <summary>Speeds the game up to <paramref name="scale"/> (at most 10); a scale below 1 is ignored.</summary>
    public static void SpeedUpTime(float scale)
    {
        if (!(scale >= 1f))
        {
            return;
        }

        Clock.TimeScale = Math.Min(scale, EngineClock.MaxTimeScale);
    }

    /// <summary>Sets the normal scale.</summary>
    public static void NormalTime() => Clock.TimeScale = m_NomalPlayScale;

    /// <summary>Pauses game time; the previous scale is not remembered.</summary>
    public static void Pause() => Clock.TimeScale = 0f;

    /// <summary>Only while paused (scale exactly 0): returns to <see cref="m_fTimeScale"/>.</summary>
    public static void Resume()
    {
        if (Clock.TimeScale == 0f)
        {
            Clock.TimeScale = m_fTimeScale;
        }
    }

    /// <summary>Restores the normal scale.</summary>
    public static void Reset() => RestoreTimeScale(false);

    /// <summary>Sets the resume scale and the time scale to the normal scale; <paramref name="isForce"/> changes nothing.</summary>
    public static void RestoreTimeScale(bool isForce)
    {
        m_fTimeScale = m_NomalPlayScale;
        Clock.TimeScale = m_fTimeScale;
    }

    private static EngineClock Clock => GameServices.Host.Time;

    private sealed class TimeScaleState
    {
        public float ResumeScale = 1f;
    }
}
