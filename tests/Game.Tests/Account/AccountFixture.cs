using GolfGame.Engine.Core;
using GolfGame.Engine.Settings;
using GolfGame.Game.Account;

namespace GolfGame.Game.Tests.Account;

/// <summary>An account over its own settings folder, which a test can reopen as the next run of the application would.</summary>
internal sealed class AccountFixture : IDisposable
{
    public AccountFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "golf-account-" + Guid.NewGuid().ToString("N"));
        // The request hub is a scene singleton and lives in the host's scenes. The host's own settings (what other
        // managers store) live in a folder of their own, so that its writes never replace the account's file.
        Host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(Folder, "host") });
        Account = Restart();
    }

    public string Folder { get; }

    public EngineHost Host { get; }

    public GolfAccountManager Account { get; private set; }

    public StoredSettings Settings { get; private set; } = null!;

    public ProtectedStorage Protected { get; private set; } = null!;

    public string SettingsFileText => File.Exists(Path.Combine(Folder, StoredSettings.FileName)) ? File.ReadAllText(Path.Combine(Folder, StoredSettings.FileName)) : "";

    /// <summary>A new account over the same folders, initialised as at application start.</summary>
    public GolfAccountManager Restart()
    {
        Settings = new StoredSettings(Folder);
        Protected = new ProtectedStorage(Path.Combine(Folder, GolfAccountManager.ProtectedFolderName));
        Account = new GolfAccountManager(Settings, Protected);
        Account.Initialize();
        return Account;
    }

    public void Dispose()
    {
        Host.Shutdown();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
