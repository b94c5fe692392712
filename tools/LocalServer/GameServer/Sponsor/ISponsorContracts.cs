using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Sponsor;

/// <summary>The sponsor contracts as other features read them.</summary>
public interface ISponsorContracts
{
    /// <summary>The stored sponsor contract of <paramref name="pid"/> as it reads now.</summary>
    StoredSponsor SponsorOf(long pid);
}
