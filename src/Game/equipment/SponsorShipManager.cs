using Galloran.Shared;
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
}
