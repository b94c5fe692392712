/*
 * Checks ProtectedStorage against real files: a value stored under a key is read back through a
 * storage object, or the key's file in the folder is examined directly for its content, time or
 * access mode. The tests share no state, as each one works in a folder path of its own that
 * Dispose removes afterwards. The fixture only makes up the path, so creating the folder is left
 * to the storage or to a test that needs it beforehand. Checks of Unix file modes are left out on
 * Windows.
 */
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Settings;

namespace GolfGame.Engine.Tests.Settings;

public sealed class ProtectedStorageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "golf-protected-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test whose names are refused leaves no folder, and deleting a missing directory would
        // throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("k3y-with;odd=chars\nand a second line")]
    [InlineData("日本語 🏌️")]
    public void SetString_AfterRestart_ReadsBackTheValue(string value)
    {
        using var log = TestLogSink.Start(LogLevel.Warning);
        Assert.True(new ProtectedStorage(_folder).SetString("ataccesskey", value));

        // A second object on the same folder plays the restart: it shares no instance fields with
        // the first.
        var reopened = new ProtectedStorage(_folder);

        Assert.True(reopened.HasKey("ataccesskey"));
        Assert.Equal(value, reopened.GetString("ataccesskey", "absent"));
    }

    [Fact]
    public void SetString_Twice_KeepsOnlyTheNewValueAndNoTemporaryFile()
    {
        var storage = new ProtectedStorage(_folder);
        storage.SetString("key", "old");
        storage.SetString("key", "new");

        Assert.Equal("new", storage.GetString("key"));
        // The whole folder is listed, so a leftover temporary file fails this as surely as a
        // second entry.
        Assert.Equal(["key"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void SetString_ValueTheEntryHolds_LeavesTheEntryUntouched_UnlessItsModeIsWider()
    {
        var storage = new ProtectedStorage(_folder);
        storage.SetString("key", "same");
        string entry = Path.Combine(_folder, "key");
        // A time long past makes a rewrite visible however coarse the file system's timestamps
        // are.
        var old = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(entry, old);

        Assert.True(storage.SetString("key", "same"));
        Assert.Equal(old, File.GetLastWriteTimeUtc(entry));

        Assert.True(storage.SetString("key", "other"));
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(entry));
        Assert.Equal("other", storage.GetString("key"));

        if (OperatingSystem.IsWindows())
            return;
        // Read and write for user, group and others (0666). Storing the same value again must
        // still narrow this to 0600, so an equal value alone is no reason to skip the work.
        File.SetUnixFileMode(entry, (UnixFileMode)0b110_110_110);
        Assert.True(storage.SetString("key", "other"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(entry));
    }

    [Fact]
    public void DeleteKey_PresentOrAbsent_LeavesNoEntry()
    {
        using var log = TestLogSink.Start(LogLevel.Warning);
        var storage = new ProtectedStorage(_folder);
        storage.DeleteKey("never-written");
        storage.SetString("key", "value");

        storage.DeleteKey("key");

        Assert.False(storage.HasKey("key"));
        Assert.Equal("fallback", storage.GetString("key", "fallback"));
    }

    [Fact]
    public void SetString_OnUnix_EntryAndFolderAreReadableOnlyByTheUser()
    {
        if (OperatingSystem.IsWindows())
            return;
        var storage = new ProtectedStorage(_folder);
        // A stale temporary file with wide access must not pass its mode on to the entry.
        Directory.CreateDirectory(_folder);
        string stale = Path.Combine(_folder, "key.tmp");
        File.WriteAllText(stale, "stale");
        File.SetUnixFileMode(stale, (UnixFileMode)0b110_110_110);

        storage.SetString("key", "secret");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder, "key")));
        // The mask keeps the nine access bits and drops set-group-ID and the like. The folder was
        // made above with default access, so SetString has to narrow an existing folder too.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder) & (UnixFileMode)0b111_111_111);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/entry")]
    [InlineData("..")]
    [InlineData("key.tmp")]
    [InlineData("")]
    public void AnyOperation_NameThatIsNoPlainName_Throws(string name)
    {
        var storage = new ProtectedStorage(_folder);

        Assert.ThrowsAny<ArgumentException>(() => storage.SetString(name, "x"));
        Assert.ThrowsAny<ArgumentException>(() => storage.GetString(name));
        // The name is refused before anything is created on disk.
        Assert.False(Directory.Exists(_folder));
    }
}
