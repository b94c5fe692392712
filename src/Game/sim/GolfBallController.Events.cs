using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim;

// The path's events: filing them while a path is computed, and playing them while it is shown.
public partial class GolfBallController
{
    private static readonly EBallSimulateEventType[] s_FirstBounceTypes =
    [
        EBallSimulateEventType.WaterEnter, EBallSimulateEventType.BunkerEnter, EBallSimulateEventType.RoughEnter,
        EBallSimulateEventType.GreenEnter, EBallSimulateEventType.FairwayEnter, EBallSimulateEventType.OtherBounce,
        EBallSimulateEventType.OBEnter, EBallSimulateEventType.TeeEnter,
    ];

    private static readonly EBallSimulateEventType[] s_GroundContactTypes =
    [
        EBallSimulateEventType.WaterEnter, EBallSimulateEventType.BunkerEnter, EBallSimulateEventType.RoughEnter,
        EBallSimulateEventType.GreenEnter, EBallSimulateEventType.FairwayEnter, EBallSimulateEventType.OBEnter,
        EBallSimulateEventType.TeeEnter,
    ];

    /// <summary>Files an event under the sample the running step will record (-1 for the hole approach).</summary>
    public void AddSimulateEvent(EBallSimulateEventType event_type, Vector3 pos, bool _is_guide_line) =>
        AddSimulateEvent(event_type, pos, _is_guide_line, m_listSimulateResult.Count);

    /// <summary>Files an event under a given sample index; the putting integrator files each under its own step's sample.</summary>
    public void AddSimulateEvent(EBallSimulateEventType event_type, Vector3 pos, bool _is_guide_line, int index)
    {
        m_isEventAdd = true;
        if (_is_guide_line)
            return;
        var key = event_type == EBallSimulateEventType.HoleApproach ? m_SpecialEventIndex : index;
        if (!m_dicSimulateEvent.TryGetValue(key, out var list))
        {
            list = [];
            m_dicSimulateEvent[key] = list;
        }

        list.Add(new SimulateEvent(key, event_type, pos));
    }

    /// <summary>True when an event of the type is filed.</summary>
    public bool IsSpecialEvent(EBallSimulateEventType type) =>
        m_dicSimulateEvent.Values.Any(list => list.Any(e => e.EventType == type));

    /// <summary>The first filed ground, water or other bounce, in filing order; null when none.</summary>
    public SimulateEvent? GetFirstBounceEvent()
    {
        foreach (var list in m_dicSimulateEvent.Values)
        {
            foreach (var e in list)
            {
                if (e is not null && s_FirstBounceTypes.Contains(e.EventType))
                    return e;
            }
        }

        return null;
    }

    /// <summary>Counts the ground-contact events of the path and resets the played count.</summary>
    public int ReadyToExeEvent()
    {
        m_bounceEventCount = 0;
        return m_dicSimulateEvent.Values.Sum(list => list.Count(e => s_GroundContactTypes.Contains(e.EventType)));
    }

    /// <summary>The volume of a ground-contact effect: full for the first, 0.3 for the last.</summary>
    public static float GetBounceVolumeRate(int bounce_count, int total_bounce) =>
        total_bounce < 2 ? 1f : 1f + (0.3f - 1f) * Math.Clamp(bounce_count / (float)(total_bounce - 1), 0f, 1f);

    /// <summary>Plays the events filed under a sample index.</summary>
    public void PlayBallEvent(EBallState resultState, int index, Vector3 currPos, int total_bounce)
    {
        if (!m_dicSimulateEvent.TryGetValue(index, out var list))
            return;
        var effects = GolfEffectManager.Instance;
        foreach (var e in list)
        {
            switch (e.EventType)
            {
                case EBallSimulateEventType.WaterEnter:
                    effects.ShowEffect(CommonDefine.EffectTypes.WaterFallIn, e.Pos);
                    break;
                case EBallSimulateEventType.BunkerEnter:
                    effects.ShowEffect(CommonDefine.EffectTypes.Bunker_Enter, NextVolume(total_bounce), e.Pos);
                    break;
                case EBallSimulateEventType.RoughEnter:
                    effects.ShowEffect(CommonDefine.EffectTypes.Rough_Enter, NextVolume(total_bounce), e.Pos);
                    break;
                case EBallSimulateEventType.GreenEnter:
                case EBallSimulateEventType.TeeEnter:
                    effects.ShowEffect(CommonDefine.EffectTypes.Green_Enter, NextVolume(total_bounce), e.Pos);
                    break;
                case EBallSimulateEventType.FairwayEnter:
                case EBallSimulateEventType.OBEnter:
                    effects.ShowEffect(CommonDefine.EffectTypes.Fairway_Enter, NextVolume(total_bounce), e.Pos);
                    break;
                case EBallSimulateEventType.TriggerObstacle:
                    effects.ShowEffect(CommonDefine.EffectTypes.Rough_Enter, e.Pos);
                    break;
                case EBallSimulateEventType.HoleCupBounce:
                    if (resultState != EBallState.HoleIn)
                        AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.HIT_HOLECUP);
                    break;
            }
        }
    }

    private float NextVolume(int total_bounce) => GetBounceVolumeRate(m_bounceEventCount++, total_bounce);
}
