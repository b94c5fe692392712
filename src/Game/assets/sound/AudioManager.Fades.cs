using System.Collections;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

public partial class AudioManager
{
    private const int BGMFadeSteps = 20;
    private const float BGMFadeStepSeconds = 0.2f;
    private const float BGMFadeStepVolume = 0.05f;
    private const float PitchHigh = 1.2f;
    private const float PitchLow = 0.8f;
    private const float PitchMargin = 0.01f;

    /// <summary>Fades interface sound <paramref name="type"/> out from full volume over about one second, then stops it.</summary>
    public void FadeOutSound(CommonDefine.GolfUISoundType type)
    {
        if (Entry(m_listUIAudioClip, (int)type, out var clip))
            StartRoutine(FadeOutSoundRoutine(FindAudioSource(clip, AudioType.Effect)));
    }

    /// <summary>Fades in-match sound <paramref name="type"/> out from full volume over about one second, then stops it.</summary>
    public void FadeOutSound(CommonDefine.GolfSoundTypes type)
    {
        if (Entry(m_listInGameAudioClip, (int)type, out var clip))
            StartRoutine(FadeOutSoundRoutine(FindAudioSource(clip, AudioType.Effect)));
    }

    /// <summary>Fades in-match sound <paramref name="type"/> out from full volume over <paramref name="time"/> seconds of game time, then stops it; at once for 0 or less.</summary>
    public void FadeOutSound(CommonDefine.GolfSoundTypes type, float time)
    {
        if (!Entry(m_listInGameAudioClip, (int)type, out var clip))
            return;
        var entry = FindAudioSource(clip, AudioType.Effect);
        // A fade of no length would divide by zero (0/0 at its start passes no test and never waits).
        if (!(time > 0f))
        {
            if (entry?.src is { IsPlaying: true } source)
                source.Stop();
            return;
        }

        StartRoutine(FadeOutSoundTimeRoutine(entry, time));
    }

    /// <summary>Fades <paramref name="source"/> out at 2 volume per second of game time and stops it.</summary>
    public void StopFadeAudioSource(AudioSource? source) => StartRoutine(AudioSourceFadeOutRoutine(source));

    private IEnumerator BGMFadeOut()
    {
        yield return Wait.Seconds(BGMFadeStepSeconds);
        // Steps are counted, not summed: twenty float subtractions of 0.05 from 1 do not land on 0.
        for (int step = 1; ; step++)
        {
            foreach (var entry in m_vBGMAudioSource)
            {
                if (entry.src.IsAlive() && entry.src!.Volume > 0f)
                    entry.src.Volume -= BGMFadeStepVolume;
            }

            if (step >= BGMFadeSteps)
            {
                m_StopFadeBgmRoutine = null;
                StopBGM();
                yield break;
            }

            yield return Wait.Seconds(BGMFadeStepSeconds);
        }
    }

    private static IEnumerator FadeOutSoundRoutine(AudioSourceClip? entry)
    {
        var source = entry?.src;
        float level = 1f;
        while (level > 0f)
        {
            if (!source.IsAlive() || !source!.IsPlaying)
                yield break;
            level -= TimeHelper.CheckDeltaTime;
            source.Volume = level;
            yield return Wait.NextFrame;
        }

        if (source.IsAlive() && source!.IsPlaying)
            source.Stop();
    }

    private static IEnumerator FadeOutSoundTimeRoutine(AudioSourceClip? entry, float time)
    {
        var source = entry?.src;
        float start = TimeHelper.time;
        while (source.IsAlive() && source!.IsPlaying)
        {
            float fraction = (TimeHelper.time - start) / time;
            if (fraction >= 1f)
            {
                source.Stop();
                yield break;
            }

            source.Volume = 1f - fraction;
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator AudioSourceFadeOutRoutine(AudioSource? source)
    {
        while (source.IsAlive() && source!.IsPlaying)
        {
            source.Volume -= 2f * TimeHelper.updateDeltaTime;
            if (source.Volume <= 0f)
            {
                source.Stop();
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    private IEnumerator PitchFlowRoutine()
    {
        float target = PitchHigh;
        while (true)
        {
            float t = Math.Clamp(TimeHelper.CheckDeltaTime, 0f, 1f);
            foreach (var entry in m_vBGMAudioSource)
            {
                if (!entry.src.IsAlive())
                    continue;
                float pitch = entry.src!.Pitch + (target - entry.src.Pitch) * t;
                if (pitch >= PitchHigh - PitchMargin)
                {
                    pitch = PitchHigh;
                    target = PitchLow;
                }
                else if (pitch <= PitchLow + PitchMargin)
                {
                    pitch = PitchLow;
                    target = PitchHigh;
                }

                entry.src.Pitch = pitch;
            }

            yield return Wait.NextFrame;
        }
    }

    private IEnumerator PlaySoundWithDelayRoutine(CommonDefine.GolfUISoundType type, bool isLoop, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        PlaySound(type, isLoop);
    }
}
