using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsor system; until it lands, whether it is active is set by its owner.</summary>
public class SponsorSystemManager : Singleton<SponsorSystemManager>
{
    /// <summary>The sponsor system is active for the player.</summary>
    public bool m_isSponsorActive;

    public bool IsSponsorActive() => m_isSponsorActive;
}
