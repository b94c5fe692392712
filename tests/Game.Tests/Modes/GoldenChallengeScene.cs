using GolfGame.Game.Tests.Equipment;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using static GolfGame.Game.Tests.Modes.GoldenChallengeFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The golden challenge over the sample tables with the server clock held at noon: pushes built as the local server
/// sends them (a running season, the full ladder, three offers of each kind) and the pushes that follow.
/// </summary>
public abstract class GoldenChallengeScene : EquipScene
{
    protected GoldenChallengeScene()
    {
        CNetworkManager.Instance.UseServerTimeClock(Clock);
        Golden.SetCallback();
    }

    protected GoldenChallengeFixture.MovableClock Clock { get; } = new() { UtcNow = Noon };

    /// <summary>How many <paramref name="message"/> messages the client sent.</summary>
    protected static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);
}
