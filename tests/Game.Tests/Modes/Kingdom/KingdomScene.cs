using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Equipment;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Modes.Kingdom;

/// <summary>The kingdom over the sample tables with the server clock held at noon: configured as the sample content, player 13.</summary>
public abstract class KingdomScene : EquipScene
{
    protected KingdomScene()
    {
        CNetworkManager.Instance.UseServerTimeClock(Clock);
        GolfAccountManager.Instance.m_PID = MyPid;
        KingdomFixture.Config();
        KingdomFixture.Reset();
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, Robustness.SampleDownloads.TermsCsv);
        LocalizationManager.Of(Host).CurrentLanguage = "English";
    }

    /// <summary>The signed-in player.</summary>
    protected const long MyPid = 13;

    protected GoldenChallengeFixture.MovableClock Clock { get; } = new() { UtcNow = GoldenChallengeFixture.Noon };

    protected static KingdomManager Kingdom => KingdomManager.Instance;

    protected static DateTime Now => CNetworkManager.Instance.ServerTime;

    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));
}
