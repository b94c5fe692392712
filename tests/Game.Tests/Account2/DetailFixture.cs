using GolfGame.Engine.Core;
using GolfGame.Engine.Settings;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Account2;

/// <summary>
/// An account over its own settings folder with recorded services, the sample reference data in the registry, and
/// tutorials and daily checks switched as a test asks, all on a host of its own.
/// </summary>
internal sealed class DetailFixture : IDisposable
{
    public DetailFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "golf-account2-" + Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new EngineHostOptions { SettingsFolder = Folder });
        LoadSample();
        CommonDefine.TutorialOnOff = true;
        Account = Restart();
    }

    public string Folder { get; }

    public EngineHost Host { get; }

    public RecordingDetailServices Services { get; private set; } = new();

    public GolfAccountManager Account { get; private set; }

    public StoredSettings Settings { get; private set; } = null!;

    /// <summary>A new account over the same folder, as the next run of the application makes it.</summary>
    public GolfAccountManager Restart()
    {
        Settings = new StoredSettings(Folder);
        Services = new RecordingDetailServices();
        Account = new GolfAccountManager(Settings, new ProtectedStorage(Path.Combine(Folder, GolfAccountManager.ProtectedFolderName)))
        {
            DetailServices = Services,
        };
        Services.Account = Account;
        Account.Initialize();
        return Account;
    }

    /// <summary>Replaces one configuration table with the given rows; the other tables stay the sample's.</summary>
    public static void Config(string table, params (string Name, string Value)[] rows)
    {
        string header = File.ReadLines(Path.Combine(TestArchives.SampleFolder(), table + ".txt")).First();
        string source = string.Join("\n", rows.Select(r => r.Name + ";" + r.Value).Prepend(header));
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Tables((table, source))), CReferenceManager.Instance.LastLoadError?.ToString());
    }

    public void Dispose()
    {
        Host.Shutdown();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    private static void LoadSample()
    {
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample), CReferenceManager.Instance.LastLoadError?.ToString());
        var data = DataManager.Instance;
        data.Clear();
        data.Load();
    }
}
