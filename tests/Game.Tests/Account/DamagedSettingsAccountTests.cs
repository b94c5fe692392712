using System.Text;
using GolfGame.Engine.Settings;
using GolfGame.Game.Account;

namespace GolfGame.Game.Tests.Account;

// What the account reads at start when its stored settings or its protected entries were damaged: the id and key it
// signs in with, and what the player is told before that.
public sealed class DamagedSettingsAccountTests : IDisposable
{
    private readonly AccountFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private string SettingsFile => Path.Combine(_fixture.Folder, StoredSettings.FileName);

    private string ProtectedEntry(string name) => Path.Combine(_fixture.Folder, GolfAccountManager.ProtectedFolderName, name);

    // The settings cut inside the id's entry: it no longer reads, and no backup is there.
    private void BreakTheIdWithoutBackup()
    {
        File.Delete(Path.Combine(_fixture.Folder, StoredSettings.BackupFileName));
        string text = File.ReadAllText(SettingsFile);
        File.WriteAllBytes(SettingsFile, Encoding.UTF8.GetBytes(text[..(text.IndexOf("\"atpid\"", StringComparison.Ordinal) + 12)]));
    }

    public static TheoryData<string, long, SettingsNotice> Damages => new()
    {
        // A byte of the id changed: the checksum tells, the backup brings the id back.
        { "byte of the id", 4242, SettingsNotice.Recovered },
        // No whole copy of the settings, but the id is kept beside the key.
        { "settings without backup", 4242, SettingsNotice.Recovered },
        // An installation from before the protected copy of the id: the id is gone and the player is told.
        { "settings and protected id", 0, SettingsNotice.AccountLost },
        // The id reads but its key does not.
        { "key entry", 4242, SettingsNotice.AccountLost },
        { "nothing", 4242, SettingsNotice.None },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void SignedInAccount_AfterADamage_KeepsItsIdOrTellsThePlayer(string damage, long pid, SettingsNotice notice)
    {
        _fixture.Account.Save(4242, "key-4242");
        _fixture.Account.GameLoginCount = 3;
        switch (damage)
        {
            case "byte of the id":
                File.WriteAllText(SettingsFile, File.ReadAllText(SettingsFile).Replace("\"4242\"", "\"4252\"", StringComparison.Ordinal));
                break;
            case "settings without backup":
                BreakTheIdWithoutBackup();
                break;
            case "settings and protected id":
                BreakTheIdWithoutBackup();
                File.Delete(ProtectedEntry("atpid"));
                break;
            case "key entry":
                File.Delete(ProtectedEntry("ataccesskey"));
                break;
        }

        var account = _fixture.Restart();

        Assert.Equal((pid, notice), (account.PID, account.TakeSettingsNotice()));
        // Told once a run.
        Assert.Equal(SettingsNotice.None, account.TakeSettingsNotice());
        if (pid != 0)
            Assert.Equal(pid.ToString(System.Globalization.CultureInfo.InvariantCulture), _fixture.Settings.GetString("atpid"));
    }

    [Fact]
    public void FreshDevice_WithDamagedSettings_IsNotToldOfAnAccountItNeverHad()
    {
        Directory.CreateDirectory(_fixture.Folder);
        File.WriteAllText(SettingsFile, "{\"format\":1,\"values\":[{\"key\":\"gamelogincount\",\"type\":\"int\",\"va");

        var account = _fixture.Restart();

        Assert.Equal((0L, SettingsNotice.None), (account.PID, account.TakeSettingsNotice()));
    }

    [Fact]
    public void AccountFromBeforeTheProtectedId_GetsItAtItsFirstStart()
    {
        _fixture.Account.Save(4242, "key-4242");
        File.Delete(ProtectedEntry("atpid"));

        _fixture.Restart();

        Assert.Equal("4242", File.ReadAllText(ProtectedEntry("atpid")));
    }
}
