using GolfGame.Game.Tests.Equipment;
using VORN.Engine.NetClient;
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

    /// <summary>How many times a request raised its blocker.</summary>
    protected int Sent(string request) => Manager.InputDefenceLog.Count(l => l == "raise:" + request);
}
