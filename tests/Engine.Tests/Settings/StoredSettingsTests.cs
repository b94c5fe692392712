/*
 * Exercises StoredSettings through real files: values are set and saved, and a second instance
 * opened on the same folder stands for a restart, showing what reached the disk. Some tests
 * damage, cut or remove the settings file and check what the next opening recovers from the backup
 * or from the entries still readable. Others run the settings inside an EngineHost, where a save
 * made during a tick is written later and WaitForQueuedWrite, Quit or Shutdown brings it to the
 * disk. The BeforeRename hook runs once a write's temporary file is complete, which lets tests
 * count, hold or fail writes.
 */
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Settings;
using GolfGame.Engine.Tests.Assets;

namespace GolfGame.Engine.Tests.Settings;

public sealed class StoredSettingsTests : IDisposable
{
    /// <summary>
    /// Only a path, different for each test instance; the folder appears when a save or the test
    /// itself creates it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "golf-settings-" + Guid.NewGuid().ToString("N"));

    private string SettingsFile => Path.Combine(_folder, StoredSettings.FileName);

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("SomeGame")]
    [InlineData(null)]
    public void Host_DefaultFolders_AreTheApplicationsInTheUsersDataFolder_ElseTheRunningProgramsOwn(string? application)
    {
        var host = new GolfGame.Engine.Core.EngineHost(new GolfGame.Engine.Core.EngineHostOptions { ApplicationName = application });

        // With no application name the folder is named after the entry assembly, which in a test
        // run is the program hosting the tests.
        string folder = application ?? System.Reflection.Assembly.GetEntryAssembly()!.GetName().Name!;
        Assert.Equal(Path.Combine(StoredSettings.UserDataFolder(folder), "cache"), host.TemporaryCacheFolder);
        host.Shutdown();
    }

    /// <summary>
    /// Each text is used both as a value and as a key, so quotes, backslashes, line breaks, control
    /// characters, joined emoji and great length have to survive in both places.
    /// </summary>
    public static TheoryData<string> AwkwardTexts => new()
    {
        "",
        "plain",
        "line one\nline two\r\nline three",
        "key=value; other = \"quoted\" \\ backslash\ttab",
        "Grüße, 日本語, emoji 🏌️‍♂️",
        "{\"looks\": [\"like json\"]}",
        "\0 control \u0001 chars",
        new string('x', 100_000),
    };

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void Text_AfterSaveAndRestart_SurvivesAsKeyAndValue(string text)
    {
        using var log = TestLogSink.Start(LogLevel.Warning);
        var settings = new StoredSettings(_folder);
        settings.SetString("value", text);
        // No text in the list may be "value" itself, or this entry would replace the one set just
        // before.
        settings.SetString(text, "under an awkward key");
        Assert.True(settings.Save());

        var reopened = new StoredSettings(_folder);
        Assert.Equal(text, reopened.GetString("value"));
        Assert.Equal("under an awkward key", reopened.GetString(text));
    }

    [Fact]
    public void Numbers_AfterSaveAndRestart_SurviveBitForBit()
    {
        using var log = TestLogSink.Start(LogLevel.Warning);
        int[] ints = [0, -1, int.MinValue, int.MaxValue];
        // Values that a careless number format loses: the sign of negative zero, the smallest and
        // largest magnitudes, and the three that plain JSON numbers cannot express.
        float[] floats = [0f, -0f, 0.1f, -3.4028235E+38f, float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        var settings = new StoredSettings(_folder);
        for (int i = 0; i < ints.Length; i++)
            settings.SetInt("i" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++)
            settings.SetFloat("f" + i, floats[i]);
        Assert.True(settings.Save());

        var reopened = new StoredSettings(_folder);
        // The default 12345 is in neither list, so an entry that went missing cannot pass as one
        // read back.
        for (int i = 0; i < ints.Length; i++)
            Assert.Equal(ints[i], reopened.GetInt("i" + i, 12345));
        // Bits are compared because 0f equals -0f as a float, while their bits differ (0x00000000
        // and 0x80000000).
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 12345f)));
    }

    [Fact]
    public void Get_KeyOfAnotherType_GivesDefaultButHasKey()
    {
        var settings = new StoredSettings(_folder);
        settings.SetInt("count", 7);
        settings.SetString("name", "7");
        settings.SetFloat("volume", 0.5f);

        // A get answers only for the type that was set. The text "7" is not parsed into a number
        // and 0.5 is not rounded to an int; the caller's default comes back instead, while HasKey
        // looks at the key alone.
        Assert.Equal("fallback", settings.GetString("count", "fallback"));
        Assert.Equal(-1f, settings.GetFloat("count", -1f));
        Assert.Equal(-1, settings.GetInt("name", -1));
        Assert.Equal(-1, settings.GetInt("volume", -1));
        Assert.True(settings.HasKey("count"));
        Assert.False(settings.HasKey("absent"));
        Assert.Equal(3, settings.GetInt("absent", 3));
    }

    [Fact]
    public void Set_WithAnotherType_ReplacesValueAndType()
    {
        var settings = new StoredSettings(_folder);
        settings.SetInt("key", 7);
        settings.SetString("key", "now text");
        settings.Save();

        var reopened = new StoredSettings(_folder);
        Assert.Equal("now text", reopened.GetString("key"));
        // The key now holds text, so asking for an int gives the default 0 and not the 7 set
        // first.
        Assert.Equal(0, reopened.GetInt("key"));
    }

    [Fact]
    public void Changes_WithoutSave_AreNotOnDisk()
    {
        var settings = new StoredSettings(_folder);
        settings.SetInt("saved", 1);
        settings.Save();
        settings.SetInt("unsaved", 2);

        // The first instance still holds "unsaved" in memory; the new one can know only what the
        // file holds.
        var reopened = new StoredSettings(_folder);
        Assert.True(reopened.HasKey("saved"));
        Assert.False(reopened.HasKey("unsaved"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAll_AfterSave_LeaveNothingBehind()
    {
        var settings = new StoredSettings(_folder);
        settings.SetInt("a", 1);
        settings.SetString("b", "two");
        settings.SetFloat("c", 3f);
        settings.Save();

        settings.DeleteKey("a");
        // Deleting a key that does not exist is allowed and leaves the other entries alone.
        settings.DeleteKey("never there");
        Assert.False(settings.HasKey("a"));
        Assert.True(settings.HasKey("b"));

        settings.DeleteAll();
        Assert.False(settings.HasKey("b"));
        Assert.False(settings.HasKey("c"));
        // The removal has to be saved like any other change: the instance opened next sees only
        // the file.
        settings.Save();

        var reopened = new StoredSettings(_folder);
        Assert.False(reopened.HasKey("b") || reopened.HasKey("c"));
    }

    /// <summary>
    /// Each content fails at a different stage of reading: no bytes, bytes that are not UTF-8, JSON
    /// cut short, a root that is no object, an unsupported format number, an unknown type, an int
    /// beyond int.MaxValue (99999999999 against 2147483647), text that is no float, and a null key.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37 },
        Encoding.UTF8.GetBytes("{\"format\":1,\"values\":[{\"key\":\"a\",\"type\":\"int\",\"val"),
        Encoding.UTF8.GetBytes("[1, 2, 3]"),
        Encoding.UTF8.GetBytes("{\"format\":99,\"values\":[]}"),
        Encoding.UTF8.GetBytes("{\"format\":1,\"values\":[{\"key\":\"a\",\"type\":\"date\",\"value\":\"x\"}]}"),
        Encoding.UTF8.GetBytes("{\"format\":1,\"values\":[{\"key\":\"a\",\"type\":\"int\",\"value\":99999999999}]}"),
        Encoding.UTF8.GetBytes("{\"format\":1,\"values\":[{\"key\":\"a\",\"type\":\"float\",\"value\":\"much\"}]}"),
        Encoding.UTF8.GetBytes("{\"format\":1,\"values\":[{\"key\":null,\"type\":\"int\",\"value\":1}]}"),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Open_DamagedFile_ReportsOnceAndStartsEmpty(byte[] content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(SettingsFile, content);
        // The sink has to be in place before the settings open, or the report would be missed and
        // the count of one below would fail.
        using var log = TestLogSink.Start(LogLevel.Warning).Expect("[Settings]");

        var settings = new StoredSettings(_folder);
        Assert.False(settings.HasKey("a"));
        Assert.Equal(1, log.CountContaining("[Settings]"));

        // Use goes on normally, and the next save replaces the damaged file.
        settings.SetInt("a", 5);
        // Asking for an int entry as text must not bring a second report: damage is told once, not
        // at each use.
        settings.GetString("a");
        Assert.Equal(1, log.CountContaining("[Settings]"));
        Assert.True(settings.Save());
        Assert.Equal(5, new StoredSettings(_folder).GetInt("a"));
    }

    // A file holding an account written twice, so that a backup of the first write stands beside the second.
    private void WriteTwoSaves()
    {
        var settings = new StoredSettings(_folder);
        settings.SetString("atpid", "4242");
        settings.SetInt("volume", 3);
        settings.Save();
        // Only the volume differs between the two writes, so it tells which one was read: 3 comes
        // from the backup, 7 from the last file. The account id is the same in both.
        settings.SetInt("volume", 7);
        settings.Save();
    }

    public static TheoryData<string> Damages => new() { "byte", "truncated", "torn" };

    /// <summary>
    /// Overwrites the saved settings file in place and leaves the backup alone. The file must exist
    /// and contain "4242". Any name other than the first two gives the torn file.
    /// </summary>
    private void Damage(string damage)
    {
        byte[] content = File.ReadAllBytes(SettingsFile);
        switch (damage)
        {
            case "byte":
                // A digit of the account id changed: the file still parses, only its checksum tells.
                int at = Encoding.UTF8.GetString(content).IndexOf("4242", StringComparison.Ordinal);
                // "4242" becomes "4342". The index counts characters but is used on bytes, which
                // agrees only while everything before the id is ASCII.
                content[at + 1] = (byte)'3';
                File.WriteAllBytes(SettingsFile, content);
                break;
            case "truncated":
                // Keeps the first third, so the JSON ends in the middle.
                File.WriteAllBytes(SettingsFile, content[..(content.Length / 3)]);
                break;
            default:
                // A write that reached the disk half-way over the file itself: its first half, then zeros.
                byte[] torn = new byte[content.Length];
                // The rest of the new array stays zero, so the torn file has its full length and
                // its size gives nothing away.
                content.AsSpan(0, content.Length / 2).CopyTo(torn);
                File.WriteAllBytes(SettingsFile, torn);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Open_DamagedFileWithBackup_KeepsTheAccountAndTheDamagedFileAside(string damage)
    {
        WriteTwoSaves();
        Damage(damage);
        // Read before the settings open, because opening sets the damaged file aside.
        byte[] damaged = File.ReadAllBytes(SettingsFile);
        using var log = TestLogSink.Start(LogLevel.Warning).Expect("[Settings]");

        var settings = new StoredSettings(_folder);

        Assert.Equal(("4242", SettingsRecovery.FromBackup), (settings.GetString("atpid"), settings.Recovery));
        // The backup is the write before the last: the older volume comes back with the account.
        Assert.Equal(3, settings.GetInt("volume"));
        Assert.NotNull(settings.DamagedCopyPath);
        // The copy set aside must match the damaged file byte for byte, so nothing is lost by
        // recovering.
        Assert.Equal(damaged, File.ReadAllBytes(settings.DamagedCopyPath!));
        Assert.Equal(1, log.CountContaining("[Settings]"));

        // The next save writes a whole file again and keeps the backup; the damaged copy stays where it was put.
        settings.SetInt("volume", 9);
        Assert.True(settings.Save());
        var reopened = new StoredSettings(_folder);
        // Recovery describes one opening: this one found a whole file, so it reports None although
        // the instance before it had to use the backup.
        Assert.Equal(("4242", 9, SettingsRecovery.None), (reopened.GetString("atpid"), reopened.GetInt("volume"), reopened.Recovery));
        Assert.Equal(damaged, File.ReadAllBytes(settings.DamagedCopyPath!));
    }

    [Fact]
    public void Open_DamagedFileWithoutBackup_KeepsItAsideAndRecoversTheEntriesThatRead()
    {
        // A single save into a new folder leaves no earlier file to become a backup, so the
        // opening below has only the cut file to work from.
        var first = new StoredSettings(_folder);
        first.SetString("atpid", "4242");
        first.SetString("name", "kept");
        first.SetInt("volume", 3);
        first.Save();
        // Cut inside the last entry ("volume" sorts after the others): the two before it still read whole.
        byte[] content = File.ReadAllBytes(SettingsFile);
        int cut = Encoding.UTF8.GetString(content).IndexOf("\"volume\"", StringComparison.Ordinal);
        // The cut falls just before the key's opening quote, so the volume entry has begun but has
        // neither key nor value.
        File.WriteAllBytes(SettingsFile, content[..cut]);
        using var log = TestLogSink.Start(LogLevel.Warning).Expect("[Settings]");

        var settings = new StoredSettings(_folder);

        Assert.Equal(("4242", "kept", false), (settings.GetString("atpid"), settings.GetString("name"), settings.HasKey("volume")));
        Assert.Equal(SettingsRecovery.Salvaged, settings.Recovery);
        // The damaged file is moved, not copied: nothing stands under the settings name until the
        // next save.
        Assert.False(File.Exists(SettingsFile));
        Assert.Equal(content[..cut], File.ReadAllBytes(settings.DamagedCopyPath!));

        // A second damage later is kept under a name of its own.
        settings.Save();
        // One byte holds no entry to salvage, and with the backup deleted as well nothing can be
        // recovered, hence Lost.
        File.WriteAllBytes(SettingsFile, [0x7B]);
        File.Delete(Path.Combine(_folder, StoredSettings.BackupFileName));
        var again = new StoredSettings(_folder);
        Assert.Equal(SettingsRecovery.Lost, again.Recovery);
        // If both damages used the same name, the second would overwrite the first copy.
        Assert.NotEqual(settings.DamagedCopyPath, again.DamagedCopyPath);
        Assert.True(File.Exists(settings.DamagedCopyPath!));
    }

    [Fact]
    public void Open_FileWithoutChecksum_AsEarlierVersionsWroteIt_Loads()
    {
        Directory.CreateDirectory(_folder);
        // The text has a format and values but no checksum. That alone must not count as damage,
        // so Recovery stays None. The float is written as the text "0.5" and still read as a
        // float.
        File.WriteAllText(SettingsFile, "{\n  \"format\": 1,\n  \"values\": [\n    {\n      \"key\": \"atpid\",\n      \"type\": \"string\",\n      \"value\": \"4242\"\n    },\n"
            + "    {\n      \"key\": \"volume\",\n      \"type\": \"float\",\n      \"value\": \"0.5\"\n    }\n  ]\n}");

        var settings = new StoredSettings(_folder);

        Assert.Equal(("4242", 0.5f, SettingsRecovery.None), (settings.GetString("atpid"), settings.GetFloat("volume"), settings.Recovery));
    }

    [Fact]
    public void Open_CrashBetweenTheBackupAndTheNewFile_ReadsTheBackup()
    {
        WriteTwoSaves();
        var settings = new StoredSettings(_folder);
        settings.SetInt("volume", 9);
        // The crash comes after the old file became the backup, before the new one took its name.
        settings.BeforeRename = () => throw new IOException("power cut");
        // An IOException thrown at the rename makes Save return false and does not reach the
        // caller.
        Assert.False(settings.Save());
        // The state after the crash is built by hand. The file holding volume 7 takes the place of
        // the backup holding 3, and no settings file remains.
        File.Move(SettingsFile, Path.Combine(_folder, StoredSettings.BackupFileName), overwrite: true);

        var reopened = new StoredSettings(_folder);

        // 7 is the last volume saved in full: 3 would be the overwritten backup, 9 the write that
        // failed.
        Assert.Equal(("4242", 7), (reopened.GetString("atpid"), reopened.GetInt("volume")));
    }

    [Fact]
    public void Open_UnreadableFile_ReportsAndStartsEmpty()
    {
        // A directory where the file should be cannot be read on any platform.
        Directory.CreateDirectory(SettingsFile);
        using var log = TestLogSink.Start(LogLevel.Warning).Expect("[Settings]");

        // The constructor has to get past the failed read without throwing and leave usable, empty
        // settings.
        var settings = new StoredSettings(_folder);

        Assert.False(settings.HasKey("a"));
        Assert.Equal(1, log.CountContaining("[Settings]"));
    }

    [Fact]
    public void Open_LeftoverTempFileFromCrash_IsIgnoredAndReplacedBySave()
    {
        var first = new StoredSettings(_folder);
        first.SetString("kept", "old");
        first.Save();
        // A crash in the middle of a save leaves a half-written temporary file beside the intact old one.
        File.WriteAllText(SettingsFile + ".tmp", "{\"format\":1,\"values\":[{\"key\":\"kept\",\"type\":\"str");
        using var log = TestLogSink.Start(LogLevel.Warning);

        var afterCrash = new StoredSettings(_folder);
        // The intact file is read although a newer temporary one lies beside it: only a completed
        // rename makes a write count.
        Assert.Equal("old", afterCrash.GetString("kept"));

        afterCrash.SetString("kept", "new");
        Assert.True(afterCrash.Save());
        Assert.False(File.Exists(SettingsFile + ".tmp"));
        Assert.Equal("new", new StoredSettings(_folder).GetString("kept"));
    }

    [Fact]
    public void HostSettings_ChangedAndSavedSeveralTimesInOneFrame_AreWrittenOnceAtItsEnd()
    {
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = _folder });
        var settings = host.Settings;
        int writes = 0;
        // Each write passes this hook once, so the counter is the number of files written,
        // whatever the number of saves.
        settings.BeforeRename = () => writes++;
        var script = new SceneObject(host, "Changer").AddComponent<CallbackScript>();
        script.OnUpdate = () =>
        {
            for (int i = 0; i < 5; i++)
            {
                settings.SetInt("count", i);
                settings.SetString("name", "name " + i);
                settings.Save();
            }
            settings.SetFloat("volume", 0.25f);
            settings.Save();
            // Still inside the frame: six saves were asked for, and none may have touched the disk
            // yet.
            Assert.False(File.Exists(SettingsFile));
        };
        host.Tick(0.02f);
        // The write may still be running when Tick returns, so the counter is read only after
        // waiting for it.
        settings.WaitForQueuedWrite();
        Assert.Equal(1, writes);

        // A frame that changes and saves nothing must not cause another write.
        script.OnUpdate = null;
        host.Tick(0.02f);
        settings.WaitForQueuedWrite();
        Assert.Equal(1, writes);
        var reread = new StoredSettings(_folder);
        // The last value set for each key wins: the loop ends with i at 4.
        Assert.Equal((4, "name 4", 0.25f), (reread.GetInt("count"), reread.GetString("name"), reread.GetFloat("volume")));
    }

    [Fact]
    public void Save_OfWhatTheFileHolds_WritesNothingUntilAValueOrTheFileChanges()
    {
        var first = new StoredSettings(_folder);
        first.SetInt("count", 5);
        first.SetString("name", "kept");
        first.Save();
        // A restart that sets its values back as they were read, and one that changes a value and sets it back.
        var restarted = new StoredSettings(_folder);
        int writes = 0;
        // The hook is set on the restarted instance only, so the first instance's save is not
        // counted.
        restarted.BeforeRename = () => writes++;
        restarted.SetInt("count", 5);
        restarted.SetString("name", "kept");
        restarted.Save();
        // 5 to 6 and back to 5. What counts is whether the values differ from the file's, not
        // whether a setter was called.
        restarted.SetInt("count", 6);
        restarted.SetInt("count", 5);
        restarted.Save();
        Assert.Equal(0, writes);

        restarted.SetInt("count", 6);
        restarted.Save();
        // The second save in a row finds the file up to date, so the two make one write.
        restarted.Save();
        Assert.Equal(1, writes);
        Assert.Equal(6, new StoredSettings(_folder).GetInt("count"));

        // A file removed or replaced behind the settings' back is written again.
        File.Delete(SettingsFile);
        // No value has changed since the last write, yet the save must notice that its file is
        // gone.
        restarted.Save();
        File.WriteAllText(SettingsFile, "{}");
        restarted.Save();
        // One write for the changed count, one after the file was deleted, and one after its
        // content was replaced.
        Assert.Equal(3, writes);
        Assert.Equal((6, "kept"), (new StoredSettings(_folder).GetInt("count"), new StoredSettings(_folder).GetString("name")));
    }

    [Fact]
    public void HostSettings_SavedInTheFrameThatQuits_AreWrittenByTheQuit()
    {
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = _folder });
        new SceneObject(host, "Quitter").AddComponent<CallbackScript>().OnUpdate = () =>
        {
            host.Settings.SetString("last", "quit");
            host.Settings.Save();
            host.Quit();
            // Read straight after Quit, still inside the frame: the write is complete when Quit
            // returns and needs no further tick.
            Assert.Equal("quit", new StoredSettings(_folder).GetString("last"));
        };
        host.Tick(0.02f);
        Assert.Equal("quit", new StoredSettings(_folder).GetString("last"));
    }

    [Fact]
    public void HostSettings_SavedOverSeveralFrames_AreWrittenOffTheMainThreadAndReadBackBeforeAndAfterShutdown()
    {
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = _folder });
        int main = Environment.CurrentManagedThreadId;
        // Holds a write at its rename until the test lets it go, standing for a slow disk.
        using var release = new ManualResetEventSlim();
        int writes = 0;
        host.Settings.BeforeRename = () =>
        {
            // The hook may run on another thread than the test, so the count is raised atomically.
            Interlocked.Increment(ref writes);
            // A frame writing on the main thread would be held here for good: it fails instead. The shutdown may write
            // there, as it waits for the disk anyway.
            if (Environment.CurrentManagedThreadId == main && host.IsTicking)
                throw new InvalidOperationException("the frame waited for the disk");
            release.Wait();
        };
        int frame = 0;
        // Each frame overwrites "frame" and adds a key of its own, so a lost save shows as a
        // missing "seen" entry even when a later one gets through.
        new SceneObject(host, "Changer").AddComponent<CallbackScript>().OnUpdate = () =>
        {
            frame++;
            host.Settings.SetInt("frame", frame);
            host.Settings.SetString("seen " + frame, "yes");
            host.Settings.Save();
        };
        // The first frame's write is held at the disk: the frames after it run on, and their saves wait for it.
        for (int i = 0; i < 4; i++)
            host.Tick(0.02f);

        // Settings opened on the file meanwhile, as a restart in the same process does, read what the writes bring.
        release.Set();
        var reread = new StoredSettings(_folder);
        Assert.Equal(4, reread.GetInt("frame"));
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal("yes", reread.GetString("seen " + n)));
        // How many saves share a write depends on the timing of the threads. At least one write is
        // needed, and four frames can cause no more than four.
        Assert.InRange(writes, 1, 4);

        host.Tick(0.02f);
        // The fifth frame's save may still be waiting here, and the shutdown has to bring it to
        // the disk before it returns.
        host.Shutdown();
        Assert.Equal(5, new StoredSettings(_folder).GetInt("frame"));
    }

    [Fact]
    public void HostSettings_SavedAtQuitAndWhileTheScenesGo_AreWrittenOnceByTheShutdown()
    {
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = _folder });
        int writes = 0;
        host.Settings.BeforeRename = () => Interlocked.Increment(ref writes);
        var saver = new SceneObject(host, "Saver").AddComponent<SavingScript>();
        saver.OnUpdate = () =>
        {
            host.Settings.SetInt("frame", 1);
            host.Settings.Save();
        };
        host.Tick(0.02f);
        // Finishes the first write before the next step, so that it cannot merge with the
        // shutdown's and leave the count at one.
        host.Settings.WaitForQueuedWrite();
        Assert.Equal(1, writes);

        // A save in a quit handler and one in a destroy handler: the shutdown writes them together.
        saver.OnUpdate = null;
        host.Tick(0.02f);
        host.Shutdown();

        // One write from the first frame and one from the shutdown. Had the quit and destroy
        // handlers each caused a write, this would be three.
        Assert.Equal(2, writes);
        var reread = new StoredSettings(_folder);
        Assert.Equal((1, "yes", "yes"), (reread.GetInt("frame"), reread.GetString("quit"), reread.GetString("destroyed")));
    }

    /// <summary>
    /// Saves once as the application quits and once as the component is destroyed, under different
    /// keys, so that the file shows whether each save arrived. Setting OnUpdate to null gives
    /// frames that save nothing.
    /// </summary>
    private sealed class SavingScript : ScriptComponent
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();

        protected override void OnApplicationQuit()
        {
            Host.Settings.SetString("quit", "yes");
            Host.Settings.Save();
        }

        protected override void OnDestroy()
        {
            Host.Settings.SetString("destroyed", "yes");
            Host.Settings.Save();
        }
    }

    [Fact]
    public void Save_KilledBetweenWriteAndRename_LeavesThePreviousSettingsReadable()
    {
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = _folder });
        host.Settings.SetString("kept", "old");
        host.Settings.SetInt("level", 3);
        host.Settings.Save();
        // The process dies with the new file written in full and flushed, before its rename.
        host.Settings.BeforeRename = () => throw new KilledHere();
        new SceneObject(host, "Changer").AddComponent<CallbackScript>().OnUpdate = () =>
        {
            host.Settings.SetString("kept", "new");
            host.Settings.SetInt("level", 4);
            host.Settings.Save();
        };
        host.Tick(0.02f);
        // The exception is thrown in the queued write and reaches the test through the wait, not
        // through Tick.
        Assert.Throws<KilledHere>(() => host.Settings.WaitForQueuedWrite());
        // The new values were fully written to the temporary file. What is missing is only the
        // rename, so the instance below must still read the old ones.
        Assert.Contains("\"new\"", File.ReadAllText(SettingsFile + ".tmp"));

        var afterCrash = new StoredSettings(_folder);
        Assert.Equal(("old", 3), (afterCrash.GetString("kept"), afterCrash.GetInt("level")));

        // Had the process lived on, its next save, with no value changed since, writes what the failed one did not.
        host.Settings.BeforeRename = null;
        // A failed write must not be remembered as done: if it were, this save would find nothing
        // changed and skip the write.
        Assert.True(host.Settings.Save());
        Assert.Equal(("new", 4), (new StoredSettings(_folder).GetString("kept"), new StoredSettings(_folder).GetInt("level")));
    }

    /// <summary>
    /// Assert.Throws demands the exact type, so no other failure can pass for the staged one. It is
    /// not an IOException, which a direct Save answers with false.
    /// </summary>
    private sealed class KilledHere : Exception
    {
    }

    [Fact]
    public void Save_WhenRenameFails_ReturnsFalseAndLeavesNoTempFile()
    {
        var settings = new StoredSettings(Path.Combine(_folder, "nested", "deeper"));
        settings.SetInt("a", 1);
        // A directory under the settings file's name lets the temporary file be written but makes
        // the rename fail. It is created after the settings opened, so that only the save runs
        // into it.
        Directory.CreateDirectory(settings.FilePath);
        using var log = TestLogSink.Start().Expect("[Settings] could not save");

        Assert.False(settings.Save());

        Assert.Equal(1, log.CountContaining("could not save"));
        // Unlike the killed process above, a save that fails while the program lives on removes
        // its temporary file.
        Assert.False(File.Exists(settings.FilePath + ".tmp"));
    }

    [Fact]
    public void Save_MissingFolder_CreatesIt()
    {
        // Neither this folder nor those above it exist yet, so opening has to accept that and
        // saving has to create the whole path.
        string folder = Path.Combine(_folder, "a", "b");
        var settings = new StoredSettings(folder);
        settings.SetInt("x", 1);

        Assert.True(settings.Save());
        Assert.Equal(1, new StoredSettings(folder).GetInt("x"));
    }

    /// <summary>
    /// A high surrogate alone, a low one after a letter, and a high one in front of a valid pair.
    /// The last shows that finding a pair somewhere in the text is not enough: each surrogate needs
    /// its partner.
    /// </summary>
    [Theory]
    // Built from code units: the test runner's own serialisation would replace a lone surrogate in inline data.
    [InlineData(new[] { 0xD800 })]
    [InlineData(new[] { 't', 0xDC00 })]
    [InlineData(new[] { 0xDBFF, 0xDBFF, 0xDFFF })]
    public void Set_LoneSurrogate_ThrowsAndKeepsFileReadable(int[] codeUnits)
    {
        string text = new(codeUnits.Select(c => (char)c).ToArray());
        var settings = new StoredSettings(_folder);
        // Refused when set, as value and as key alike, so text that UTF-8 cannot represent never
        // waits in memory to spoil a later save.
        Assert.Throws<ArgumentException>(() => settings.SetString("k", text));
        Assert.Throws<ArgumentException>(() => settings.SetInt(text, 1));
        // A proper pair has to be accepted: surrogates are refused only when they stand alone.
        settings.SetString("fine", "\uD83C\uDFCC");
        settings.Save();

        Assert.Equal("\uD83C\uDFCC", new StoredSettings(_folder).GetString("fine"));
    }
}
