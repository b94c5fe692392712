using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Equipment;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The arena over the sample tables with the server clock held at noon: configured as the sample content, player 13.</summary>
public abstract class ArenaScene : EquipScene
{
    protected ArenaScene()
    {
        CNetworkManager.Instance.UseServerTimeClock(Clock);
        GolfAccountManager.Instance.m_PID = MyPid;
        ArenaStates.Config();
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, Robustness.SampleDownloads.TermsCsv);
        LocalizationManager.Of(Host).CurrentLanguage = "English";
    }

    /// <summary>The signed-in player.</summary>
    protected const long MyPid = 13;

    protected GoldenChallengeFixture.MovableClock Clock { get; } = new() { UtcNow = GoldenChallengeFixture.Noon };

    protected static ArenaManager Arena => ArenaManager.Instance;

    protected static DateTime Now => CNetworkManager.Instance.ServerTime;

    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>How many <paramref name="message"/> messages the client sent.</summary>
    protected static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);
}
