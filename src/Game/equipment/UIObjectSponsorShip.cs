using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsorship items tab of the sponsor popup; its screen is still to come, so it records what it is asked.</summary>
public class UIObjectSponsorShip : SceneBehaviourObject
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Shows the tab on <paramref name="type"/>.</summary>
    public void Activate(CommonDefine.SponsorShipTapType type) => m_calls.Add($"Activate({type})");

    /// <summary>Leaves the tab.</summary>
    public void Clear() => m_calls.Add("Clear()");

    /// <summary>Redraws the items.</summary>
    public void Refresh() => m_calls.Add("Refresh()");

    /// <summary>Shows a compose result.</summary>
    public void OnCombineSponsorshipAck() => m_calls.Add("OnCombineSponsorshipAck()");

    /// <summary>A compose entry was removed.</summary>
    public void ComposeRemove() => m_calls.Add("ComposeRemove()");
}
