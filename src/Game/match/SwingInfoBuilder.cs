using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// Builds the record of a released swing that the opponent plays back, the same for a one-on-one match and for the
/// arena.
/// </summary>
public static class SwingInfoBuilder
{
    /// <summary>Where this host's swing records read their values; the running match unless a test sets its own.</summary>
    public static ISwingInfoSources Sources
    {
        get => GameServices.Get<Slot>().Sources;
        set => GameServices.Get<Slot>().Sources = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The swing of <paramref name="activeClub"/> (none: no club slot) at <paramref name="powerRate"/> (0 to 1).</summary>
    public static CSwingInfo Build(ClubEquipment? activeClub, float powerRate) => Build(activeClub, powerRate, Sources);

    /// <summary>The swing of <paramref name="activeClub"/> at <paramref name="powerRate"/>, read from <paramref name="sources"/>.</summary>
    public static CSwingInfo Build(ClubEquipment? activeClub, float powerRate, ISwingInfoSources sources)
    {
        ArgumentNullException.ThrowIfNull(sources);
        var info = new CSwingInfo
        {
            ShotIndicatorAngle = sources.ShotIndicatorAngle,
            BallState = sources.BallStopState,
            SwingPower = ToSwingPower(powerRate),
            WindPower = sources.CurrentGolferWindPower ?? 0f,
        };
        var wind = sources.WindDirection;
        info.WindDirectionX = wind.X;
        // The wind blows over the ground: its second component is the world's depth axis.
        info.WindDirectionY = wind.Z;
        info.ClubSlot = activeClub is null ? EClubSlot.None : CommonDefine.GetClubSlot(activeClub.GetClubType(), activeClub.SlotIndex);
        info.ClubSpinType = ToSpinType(sources);
        info.BallSimulateInfos = [.. sources.SimulatedPath.OfType<SimulateInfo>().Select(static s => new CBallSimulateInfo(s.Time, Utility.ToCVector(s.Pos)))];
        info.DicBallSimulateEvent = ToEvents(sources.SimulatedEvents);
        return info;
    }

    /// <summary>The power in percent, rounded half away from zero, kept within a byte.</summary>
    public static byte ToSwingPower(float powerRate)
    {
        float percent = MathF.Round(powerRate * 100f, MidpointRounding.AwayFromZero);
        // A rate outside 0..1 would wrap around in a byte; the nearest representable power is sent instead.
        return (byte)Math.Clamp(percent, byte.MinValue, byte.MaxValue);
    }

    // Keys whose events are all missing are left out, so the opponent never plays an empty slot.
    private static Dictionary<int, List<CBallSimulateEvent>> ToEvents(IReadOnlyDictionary<int, List<SimulateEvent>> events)
    {
        var result = new Dictionary<int, List<CBallSimulateEvent>>();
        foreach (var (key, list) in events)
        {
            if (list is null)
                continue;
            var sent = list.OfType<SimulateEvent>()
                .Select(static e => new CBallSimulateEvent { Index = e.Index, EventType = e.EventType, Pos = Utility.ToCVector(e.Pos) })
                .ToList();
            if (sent.Count > 0)
                result[key] = sent;
        }
        return result;
    }

    private static EClubSpinType ToSpinType(ISwingInfoSources sources)
    {
        if (!(sources.SpinPower > 0f))
            return EClubSpinType.None;
        float topBack = sources.GetSpinRate(true);
        var type = topBack < 0f ? EClubSpinType.Top : topBack > 0f ? EClubSpinType.Back : EClubSpinType.None;
        if (sources.GetSpinRate(false) != 0f)
            type |= EClubSpinType.Side;
        return type;
    }

    private sealed class Slot
    {
        public ISwingInfoSources Sources = new SceneSwingInfoSources();
    }
}
