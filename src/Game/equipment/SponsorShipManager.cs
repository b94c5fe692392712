using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The player's sponsorship items and their stat bonuses.</summary>
public class SponsorShipManager : Singleton<SponsorShipManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Merges the sponsorship items and drops the deleted ones.</summary>
    public void OnNotifySponsorshipInfos(List<CSponsorshipInfo>? infos, List<long>? deletedIDs) =>
        m_calls.Add($"OnNotifySponsorshipInfos({infos?.Count ?? -1},{deletedIDs?.Count ?? -1})");

    /// <summary>Redraws the sponsorship slots.</summary>
    public void RefreshSlot() => m_calls.Add("RefreshSlot()");

    /// <summary>Shows the item a combination made.</summary>
    public void OnCombineSponsorshipAck(long newSponsorshipID, int sponsorExp) => m_calls.Add($"OnCombineSponsorshipAck({newSponsorshipID},{sponsorExp})");

    public void Clear()
    {
    }

    /// <summary>
    /// The sum of the attached sponsorships' stat values of one kind, each divided by 100 (the records store
    /// hundredths). For the Club kind only the stats improving <paramref name="valueType"/> of
    /// <paramref name="clubType"/> (or of every club) count; for the other kinds every stat of the kind counts.
    /// </summary>
    public float GetApplyStat(List<CSponsorshipInfo>? list, CommonDefine.SponsorShipStatTypeKind kind,
        CommonDefine.SponsorShipClubStatValueType valueType, EClubType clubType)
    {
        if (list is null)
            return 0f;
        var refs = DataManager.Instance.RefManager;
        var sum = 0f;
        foreach (var info in list)
        {
            if (info?.StatTypes is not { } types || info.StatValues is not { } values)
                continue;
            for (var i = 0; i < types.Count && i < values.Count; i++)
            {
                var detail = refs.FindRefSponsorShipStatDetail(types[i]);
                if (detail is null || detail.StatTypeKind != (short)kind)
                    continue;
                if (kind == CommonDefine.SponsorShipStatTypeKind.Club
                    && (detail.StatValue2 != (short)valueType || (detail.StatValue1 != (short)clubType && detail.StatValue1 != (short)EClubType.Max)))
                    continue;
                sum += values[i] / 100f;
            }
        }

        return sum;
    }

    /// <summary>The sponsorships the player has attached, one per slot at most.</summary>
    public List<CSponsorshipInfo> AttachedSponsorshipInfos { get; } = [];

    /// <summary>The sponsorships the player has attached.</summary>
    public List<CSponsorshipInfo> GetAttachedSponsorshipInfos() => AttachedSponsorshipInfos;
}
