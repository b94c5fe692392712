using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Login;

// The sample account secured by a platform: a game-services account linked to it as a link the player made is
// stored, so that the settings offer what a secured account has (signing out).
public sealed partial class LinkService
{
    /// <summary>The platform the sample account is linked to when <see cref="SamplePlatformLinked"/>.</summary>
    public const EPlatform SAMPLE_LINK_PLATFORM = EPlatform.GooglePlayGames;

    /// <summary>At each login, the sample account is linked to a <see cref="SAMPLE_LINK_PLATFORM"/> account of its own when it has none.</summary>
    public bool SamplePlatformLinked { get; set; }

    /// <summary>The platform user id the sample account <paramref name="pid"/> is linked with.</summary>
    public static string SampleLinkID(long pid) => "sample-" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The account's platform list as the linking flow leaves it: the guest entry and every stored link.
    public GS2CProtocolData.CNotifyInterlockedPlatformInfos SamplePlatformInfos(long pid)
    {
        if (SamplePlatformLinked && Store.LinksOf(pid).All(l => l.Platform != (int)SAMPLE_LINK_PLATFORM))
        {
            Store.Link((int)SAMPLE_LINK_PLATFORM, SampleLinkID(pid), pid);
            Account.Log?.Invoke($"[Account] sample account {pid} linked to {SAMPLE_LINK_PLATFORM}");
        }
        return PlatformInfos(pid);
    }
}
