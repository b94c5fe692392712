using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Golfer;

// Which club reaches a distance: the club types the ball's lie allows, the club in use per type, and their reach.
public partial class GolfPlayer
{
    /// <summary>How a club is chosen for a distance.</summary>
    public enum ClubFindType
    {
        /// <summary>A club whose reach covers the distance.</summary>
        JustDist = 0,

        /// <summary>The shortest club that reaches beyond it.</summary>
        MoreDist = 1,

        /// <summary>The longest club that stays short of it.</summary>
        LessDist = 2,
    }

    public ClubEquipment? GetClubFromDistance(float dis, ClubFindType type, bool isExtraDist)
    {
        if (GetEquipItem(CommonDefine.EquipTypes.Club) is not { Count: > 0 })
            return null;
        var candidates = Candidates();
        if (candidates is null)
            return null;
        if (CurrBallState == EBallState.Green)
            return candidates.Count > 0 ? candidates[0] : null;

        ClubEquipment? best = null;
        var bestValue = 0f;
        foreach (var club in candidates)
        {
            GetClubPower(out var min, out var max, club, isExtraDist);
            switch (type)
            {
                case ClubFindType.JustDist:
                    if (Diff(min, dis) <= 0 && Diff(max, dis) >= 0)
                        return club;
                    break;
                case ClubFindType.MoreDist:
                    if (Diff(min, dis) > 0 && (best is null || min < bestValue))
                        (best, bestValue) = (club, min);
                    break;
                case ClubFindType.LessDist:
                    if (Diff(max, dis) < 0 && (best is null || max > bestValue))
                        (best, bestValue) = (club, max);
                    break;
                default:
                    return null;
            }
        }

        return best;
    }

    /// <summary>The reach of every candidate club in search order, without extra distance.</summary>
    public List<(float Min, float Max)> GetClubDistanceList()
    {
        var list = new List<(float, float)>();
        foreach (var club in Candidates() ?? [])
        {
            GetClubPower(out var min, out var max, club, false);
            list.Add((min, max));
        }

        return list;
    }

    /// <summary>The smallest minimum and largest maximum over the candidate clubs; false, with 0 and 0, when there is none.</summary>
    public bool GetClubMinMaxRange(out float min, out float max)
    {
        min = max = 0f;
        var candidates = Candidates();
        // Without a candidate the fold would leave ±float.MaxValue, and a distance clamped into that picks no club.
        if (candidates is not { Count: > 0 })
            return false;
        min = float.MaxValue;
        max = -float.MaxValue;
        foreach (var club in candidates)
        {
            GetClubPower(out var lo, out var hi, club, false);
            min = Math.Min(min, lo);
            max = Math.Max(max, hi);
        }

        return true;
    }

    // The clubs in the active slot of each usable type, in usable-type order then club-list order; null without usable types.
    private List<ClubEquipment>? Candidates()
    {
        var usable = GolfPlayerManager.Instance.GetUsableClubs(CurrBallState, RoundManager.Instance.IsShootOut);
        if (usable is not { Length: > 0 })
            return null;
        var list = new List<ClubEquipment>();
        if (GetEquipItem(CommonDefine.EquipTypes.Club) is not { } clubs)
            return list;
        foreach (var type in usable)
        {
            var slot = GetActiveClubSlotIndex(type);
            list.AddRange(Clubs(clubs).Where(c => c.GetClubType() == type && c.SlotIndex == slot));
        }

        return list;
    }

    // Differences are compared rounded to whole units with ties to even: ±0.5 counts as 0.
    private static int Diff(float value, float dis) => (int)MathF.Round(value - dis, MidpointRounding.ToEven);
}
