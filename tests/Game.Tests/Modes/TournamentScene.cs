using GolfGame.Engine.Localization;
using GolfGame.Game.Tests.Equipment;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using static GolfGame.Game.Tests.Modes.GoldenChallengeFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The tournament over the sample tables with the server clock held at noon and moved by the test.</summary>
public abstract class TournamentScene : EquipScene
{
    protected TournamentScene()
    {
        CNetworkManager.Instance.UseServerTimeClock(Clock);
        // The sample's English terms, so that a label shows what a player reads.
        var terms = LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        CsvImport.Import(terms.MainSource, Robustness.SampleDownloads.TermsCsv);
    }

    protected MovableClock Clock { get; } = new() { UtcNow = Noon };

    protected DateTime Now => Clock.UtcNow;

    /// <summary>The sample's tournament configuration with <paramref name="values"/> put in place.</summary>
    protected static void Config(params (string Key, string Value)[] values)
    {
        var rows = CReferenceManager.Instance.m_DicRefTournamentConfig.Map.Values.ToDictionary(r => r.ConfigName!, r => r.Value);
        foreach (var (key, value) in values)
            rows[key] = value;
        Assert.True(CReferenceManager.Instance.RegistRefTournamentConfig([.. rows.Select(r => (object)new CRefTournamentConfig { ConfigName = r.Key, Value = r.Value })]));
    }

    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));
}
