using Galloran.Protocol;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsor: activation, level and rewards; until it lands, whether it is active is set by its owner.</summary>
public class SponsorSystemManager : Singleton<SponsorSystemManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The sponsor state, as last received.</summary>
    public GS2CProtocolData.CNotifySponsorInfo? m_sponsorInfo;

    /// <summary>Keeps the sponsor state.</summary>
    public void SetSponsorInfo(GS2CProtocolData.CNotifySponsorInfo notice)
    {
        m_sponsorInfo = notice;
        m_calls.Add($"SetSponsorInfo({notice.SponsorLevel},{notice.SponsorPoint})");
    }

    /// <summary>Cancels an open friend-match notice while the sponsor is active.</summary>
    public void CloseFriendMatchNoti() => m_calls.Add("CloseFriendMatchNoti()");

    /// <summary>The sponsor system is active for the player.</summary>
    public bool m_isSponsorActive;

    public bool IsSponsorActive() => m_isSponsorActive;
}
