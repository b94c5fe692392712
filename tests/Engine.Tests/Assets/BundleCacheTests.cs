/*
 * Drives the on-disk bundle cache through real downloads from a local file server, and checks the
 * stored files, the server's request counts and the index of records kept beside them. A test
 * makes one or more hosts over the same cache folder, so that a later host finds what an earlier
 * one stored. Index changes gather in memory and are handed to a queued write at the end of a
 * quiet frame or on quitting, so tests tick with Settle and the index helpers wait for queued
 * writes before reading. One test replaces that queue with its own to control when a write runs.
 */
using System.Diagnostics;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>Fetches through the hash-versioned cache, over a loopback file server, across fresh hosts.</summary>
public sealed class BundleCacheTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "golf-cache-" + Guid.NewGuid().ToString("N"));
    private readonly BundleFileServer _server = new();
    private readonly byte[] _bytes = BundleFixtures.SampleBundle();
    private readonly UInt128 _hash;
    /// <summary>
    /// Collects the hosts made by FreshSystem so that Dispose can shut down each of them.
    /// </summary>
    private readonly List<EngineHost> _hosts = [];

    public BundleCacheTests()
    {
        _hash = BundleHash.Of(_bytes);
        // The bundle is served under a numbered folder, so tests can publish another version with
        // the same file name, and hence the same bundle name, under another number.
        _server.Put("1/sample.bundle", _bytes);
    }

    private string Url => _server.BaseUrl + "1/sample.bundle";

    private string CacheFolder => Path.Combine(_root, "cache", "bundles");

    public void Dispose()
    {
        // Hosts stop before the server they fetch from and before the folder they work in is
        // removed.
        foreach (var host in _hosts)
            host.Shutdown();
        _server.Dispose();
        // A test that stores nothing may never have created the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    // Each call is a fresh client on the same machine: a new host over the same cache folder.
    private BundleSystem FreshSystem()
    {
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(_root, "settings"), TemporaryCacheFolder = Path.Combine(_root, "cache") });
        _hosts.Add(host);
        return new BundleSystem(host, CacheFolder, BundleFixtures.Types());
    }

    /// <summary>
    /// Polls until the request ends, without ticking the host. The time limit turns a stuck fetch
    /// into a failed check with a message instead of a test run that hangs.
    /// </summary>
    private static async Task<IBundleRequest> DoneAsync(IBundleRequest request)
    {
        var watch = Stopwatch.StartNew();
        while (!request.IsDone && watch.Elapsed < TimeSpan.FromSeconds(60))
            await Task.Delay(5);
        Assert.True(request.IsDone, "the fetch never finished");
        return request;
    }

    /// <summary>
    /// The hash is part of the stored file's name, so two versions of a bundle can lie side by
    /// side.
    /// </summary>
    private string CachedFile => Path.Combine(CacheFolder, $"sample.{BundleHash.ToText(_hash)}{BundleFormat.CacheFileExtension}");

    // A stored copy past the size read whole on opening is read from its file as its entries are taken.
    [Theory]
    [InlineData(0)]
    [InlineData(BundleSystem.WholeReadBytes + 1)]
    public async Task FreshHost_LoadsABundleCachedByAnEarlierOne_WithoutARequest(int padding)
    {
        // A padding of zero uses the small bundle. The other case adds more than WholeReadBytes,
        // which makes the stored file too large to be read whole.
        byte[] bytes = padding == 0 ? _bytes : BundleFixtures.SampleBundle(padding);
        var hash = BundleHash.Of(bytes);
        _server.Put("2/sample.bundle", bytes);
        string url = _server.BaseUrl + "2/sample.bundle";
        var first = FreshSystem();
        Assert.False(first.Cache.IsCached(url, hash));
        var fetched = await DoneAsync(first.Fetch(url, hash, 0));
        Assert.Equal(string.Empty, fetched.Error);
        Assert.True(first.Cache.IsCached(url, hash));
        fetched.Bundle!.Unload(false);

        var second = FreshSystem();
        Assert.True(second.Cache.IsCached(url, hash));
        var again = second.Fetch(url, hash, 0);
        // There is no wait here: a fetch answered from the cache is done when it returns.
        Assert.True(again.IsDone);
        Assert.Equal("Hello", again.Bundle!.Load<TextResource>("hello")!.Text);
        // A missing icon becomes (0, 0), so the comparison fails with readable values instead of a
        // null reference.
        Assert.Equal((2, 1), again.Bundle.Load<GolfGame.Engine.Rendering.TextureRef>("icon") is { } icon ? (icon.Width, icon.Height) : (0, 0));
        // Still one request after two hosts have loaded the bundle: the second load came from the
        // disk.
        Assert.Equal(1, _server.Requests("2/sample.bundle"));
    }

    // A picture taken from a stored version is written out beside the cache once; each later opening of that version
    // answers the same file and size, and writes the file again when it has gone or been cut.
    [Theory]
    [InlineData("kept")]
    [InlineData("deleted")]
    [InlineData("cut")]
    public async Task PictureOfAStoredVersion_OpenedAgain_AnswersItsWrittenFile_WrittenAgainWhenGone(string change)
    {
        var system = FreshSystem();
        var first = (await DoneAsync(system.Fetch(Url, _hash, 0))).Bundle!;
        var icon = first.Load<GolfGame.Engine.Rendering.TextureRef>("icon")!;
        byte[] picture = File.ReadAllBytes(icon.Path);
        first.Unload(true);
        if (change == "deleted")
            File.Delete(icon.Path);
        else if (change == "cut")
            File.WriteAllBytes(icon.Path, picture[..^1]);

        var again = system.Fetch(Url, _hash, 0);
        Assert.True(again.IsDone);
        var second = again.Bundle!.Load<GolfGame.Engine.Rendering.TextureRef>("icon")!;
        // The path has to be the same as before, and the size must be known again although the
        // bundle was closed in between.
        Assert.Equal((icon.Path, 2, 1), (second.Path, second.Width, second.Height));
        Assert.Equal(picture, File.ReadAllBytes(second.Path));
        Assert.Equal(1, _server.Requests("1/sample.bundle"));
    }

    public static TheoryData<string> Damages => ["cut", "altered", "garbage"];

    /// <summary>
    /// A good copy is stored and closed, then damaged on disk before a second host looks at it. The
    /// second host must notice the damage, delete the file and download the bundle again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public async Task DamagedCachedFile_CountsAsNotCachedAndIsFetchedAgain(string damage)
    {
        var first = FreshSystem();
        (await DoneAsync(first.Fetch(Url, _hash, 0))).Bundle!.Unload(false);
        byte[] stored = File.ReadAllBytes(CachedFile);
        // "cut" halves the file, "altered" changes one byte and keeps the length, so that length
        // alone does not give it away, and the last case is not a bundle at all.
        byte[] damaged = damage switch
        {
            "cut" => stored[..(stored.Length / 2)],
            "altered" => stored.Select((b, i) => i == stored.Length / 3 ? (byte)(b ^ 0x5A) : b).ToArray(),
            _ => [1, 2, 3],
        };
        File.WriteAllBytes(CachedFile, damaged);

        var second = FreshSystem();
        // The question itself checks the file and removes a bad one, which is why the next line
        // finds it gone before any fetch.
        Assert.False(second.Cache.IsCached(Url, _hash));
        Assert.False(File.Exists(CachedFile));
        var fetched = await DoneAsync(second.Fetch(Url, _hash, 0));
        Assert.Equal(string.Empty, fetched.Error);
        // One download by each host.
        Assert.Equal(2, _server.Requests("1/sample.bundle"));
        Assert.Equal(_bytes, File.ReadAllBytes(CachedFile));
    }

    [Fact]
    public async Task BytesThatMissTheHash_AreADownloadErrorAndNotStored()
    {
        var system = FreshSystem();
        // Flipping one bit gives a well-formed hash that the served bytes do not have.
        var wrong = _hash ^ 1;
        var fetched = await DoneAsync(system.Fetch(Url, wrong, 0));
        Assert.Contains("hash", fetched.Error);
        Assert.Null(fetched.Bundle);
        Assert.False(system.Cache.IsCached(Url, wrong));
        // Looks at the folder itself, so a rejected download left there under another name would
        // be found too.
        Assert.Empty(Directory.GetFiles(CacheFolder, "*" + BundleFormat.CacheFileExtension));
        // A later fetch at the right hash is a fresh download that succeeds.
        Assert.Equal(string.Empty, (await DoneAsync(system.Fetch(Url, _hash, 0))).Error);
    }

    /// <summary>
    /// The hash is right both times, so the outcome hangs on the checksum alone. The other tests
    /// pass 0, which asks for no checksum test.
    /// </summary>
    [Fact]
    public async Task Checksum_WrongOneRefused_RightOneAccepted()
    {
        var system = FreshSystem();
        Assert.Contains("checksum", (await DoneAsync(system.Fetch(Url, _hash, Crc32.Of(_bytes) ^ 1))).Error);
        Assert.Equal(string.Empty, (await DoneAsync(system.Fetch(Url, _hash, Crc32.Of(_bytes)))).Error);
    }

    [Fact]
    public async Task MissingFile_IsADownloadError()
    {
        var fetched = await DoneAsync(FreshSystem().Fetch(_server.BaseUrl + "1/none.bundle", _hash, 0));
        // The HTTP status is part of the error text.
        Assert.Contains("404", fetched.Error);
        Assert.Null(fetched.Bundle);
    }

    [Fact]
    public async Task DropOtherVersions_KeepsOnlyTheMostRecentlyUsed()
    {
        // The two versions differ in hash and address but share the name "sample", and versions
        // are grouped by that name.
        var system = FreshSystem();
        byte[] older = new BundleWriter().AddAsset("hello", BundleAssetKind.Text, "hello.txt", BundleFixtures.Utf8("Old")).ToBytes();
        _server.Put("0/sample.bundle", older);
        var oldHash = BundleHash.Of(older);
        (await DoneAsync(system.Fetch(_server.BaseUrl + "0/sample.bundle", oldHash, 0))).Bundle!.Unload(false);
        (await DoneAsync(system.Fetch(Url, _hash, 0))).Bundle!.Unload(false);
        // Makes the current version the latest used, whatever order the fetches left.
        system.Cache.MarkUsed(Url, _hash);

        // Stands for the pictures written out from the old version. It is made by hand because
        // that bundle holds only a text, and it must go together with the version.
        string oldFiles = Path.Combine(CacheFolder, "files", $"sample.{BundleHash.ToText(oldHash)}");
        Directory.CreateDirectory(oldFiles);

        system.Cache.DropOtherVersions("sample");
        Assert.True(system.Cache.IsCached(Url, _hash));
        Assert.False(system.Cache.IsCached(_server.BaseUrl + "0/sample.bundle", oldHash));
        Assert.False(Directory.Exists(oldFiles));
    }

    [Fact]
    public async Task Cap_RemovesLeastRecentlyUsedBundlesThatAreNotOpen()
    {
        var system = FreshSystem();
        var hashes = new List<(string Url, UInt128 Hash)>();
        foreach (string name in new[] { "a", "b", "c" })
        {
            // The three bundles differ only in one-letter names, so they are about the same size,
            // and removing one makes room for another.
            byte[] bytes = new BundleWriter().AddAsset(name, BundleAssetKind.Texture, name + ".png", BundleFixtures.Png).ToBytes();
            _server.Put($"1/{name}.bundle", bytes);
            hashes.Add((_server.BaseUrl + $"1/{name}.bundle", BundleHash.Of(bytes)));
        }
        // Kept open on purpose: it is the oldest copy and would otherwise be the first to go.
        var openA = (await DoneAsync(system.Fetch(hashes[0].Url, hashes[0].Hash, 0))).Bundle!;
        (await DoneAsync(system.Fetch(hashes[1].Url, hashes[1].Hash, 0))).Bundle!.Unload(false);
        // The cap is set to exactly what "a" and "b" take, so storing anything more exceeds it.
        system.Cache.MaximumBytes = system.BundleCache.StoredBytes;
        // Storing "c" passes the cap: "a" is older but open, so "b" goes.
        (await DoneAsync(system.Fetch(hashes[2].Url, hashes[2].Hash, 0))).Bundle!.Unload(false);

        Assert.Equal([true, false, true], hashes.Select(h => system.Cache.IsCached(h.Url, h.Hash)));
        Assert.Equal("a", openA.Name);
    }

    [Fact]
    public async Task FetchOfAnOpenBundle_IsAnError()
    {
        var system = FreshSystem();
        var bundle = (await DoneAsync(system.Fetch(Url, _hash, 0))).Bundle!;
        // The refusal is there on return, with no wait, and lasts only while the bundle is open:
        // after Unload the same fetch succeeds from the cache.
        Assert.Contains("already open", system.Fetch(Url, _hash, 0).Error);
        bundle.Unload(false);
        Assert.Equal(string.Empty, system.Fetch(Url, _hash, 0).Error);
    }

    private string RecordsFolder => Path.Combine(CacheFolder, "records");

    // The index as written: every file of the records folder with its bytes, in name order.
    private List<(string File, string Bytes)> IndexFiles()
    {
        // Without this wait the files could be read before a queued write has finished.
        BundleCache.WaitForQueuedWrites(CacheFolder);
        // Bytes become Base64 text because strings compare by content and arrays do not; two lists
        // are then equal only if the files are the same byte for byte.
        return [.. Directory.GetFiles(RecordsFolder).Order(StringComparer.Ordinal).Select(f => (Path.GetFileName(f), Convert.ToBase64String(File.ReadAllBytes(f))))];
    }

    // The index as records: name, hash, size, write time and last use, in name order.
    private List<(string Name, string Hash, long Length, long WriteTicks, long LastUse)> IndexRecords()
    {
        BundleCache.WaitForQueuedWrites(CacheFolder);
        // The pattern leaves out the "uses" counter, which lies in the same folder but is not a
        // record.
        return [.. Directory.GetFiles(RecordsFolder, "*.record").Select(f =>
            {
                using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(f));
                var r = document.RootElement;
                return (r.GetProperty("Name").GetString()!, r.GetProperty("HashText").GetString()!, r.GetProperty("Length").GetInt64(),
                    r.GetProperty("WriteTicks").GetInt64(), r.GetProperty("LastUse").GetInt64());
            })
            .OrderBy(r => r.Item1, StringComparer.Ordinal)];
    }

    // The frame of the changes, then one that changes nothing, at whose end the index is handed to be written.
    private void Settle(EngineHost host)
    {
        host.Tick(0.02f);
        host.Tick(0.02f);
        BundleCache.WaitForQueuedWrites(CacheFolder);
    }

    /// <summary>
    /// Stores "a", "b" and "c" in that order, so in an empty cache their last uses are 1, 2 and 3,
    /// the base for the counts expected below. Each bundle is closed again, since fetching an open
    /// one is an error.
    /// </summary>
    private async Task<List<(string Url, UInt128 Hash)>> StoreThree(BundleSystem system)
    {
        var bundles = new List<(string Url, UInt128 Hash)>();
        foreach (string name in new[] { "a", "b", "c" })
        {
            byte[] bytes = new BundleWriter().AddAsset(name, BundleAssetKind.Text, name + ".txt", BundleFixtures.Utf8(name)).ToBytes();
            _server.Put($"1/{name}.bundle", bytes);
            bundles.Add((_server.BaseUrl + $"1/{name}.bundle", BundleHash.Of(bytes)));
            (await DoneAsync(system.Fetch(bundles[^1].Url, bundles[^1].Hash, 0))).Bundle!.Unload(false);
        }
        return bundles;
    }

    [Fact]
    public async Task LoadFromTheCache_FrameEnd_WritesTheIndexThatAWritePerUseWrote()
    {
        var first = FreshSystem();
        var bundles = await StoreThree(first);
        Settle(first.Host);
        var stored = IndexFiles();

        // A later client's load: each bundle opened from the cache and marked used, as the asset manager does, "b" twice.
        var second = FreshSystem();
        // The counter stands at 3, so the four steps are uses 4 to 7: "b" 4, "a" 5, "c" 6, then
        // "b" again 7. A step counts as one use although it both fetches and marks.
        foreach (int i in new[] { 1, 0, 2, 1 })
        {
            var request = second.Fetch(bundles[i].Url, bundles[i].Hash, 0);
            Assert.True(request.IsDone);
            second.Cache.MarkUsed(bundles[i].Url, bundles[i].Hash);
            request.Bundle!.Unload(false);
        }
        // Nothing reaches the disk while the uses are made, nor at the end of the first frame,
        // which still carries changes. Only the second, quiet frame hands the index over.
        Assert.Equal(stored, IndexFiles());
        second.Host.Tick(0.02f);
        Assert.Equal(stored, IndexFiles());
        second.Host.Tick(0.02f);

        // Stored as uses 1 to 3, then used in the load's order: the counts a write per use left.
        var expected = new[] { ("a", 5L), ("b", 7L), ("c", 6L) }.Select((e, i) =>
        {
            // Size and write time are taken from the stored file, because a record has to agree
            // with the copy it describes.
            var info = new FileInfo(Path.Combine(CacheFolder, $"{e.Item1}.{BundleHash.ToText(bundles[i].Hash)}{BundleFormat.CacheFileExtension}"));
            return (e.Item1, BundleHash.ToText(bundles[i].Hash), info.Length, info.LastWriteTimeUtc.Ticks, e.Item2);
        });
        Assert.Equal(expected, IndexRecords());
        Assert.Equal(1, _server.Requests("1/a.bundle"));
    }

    /// <summary>
    /// No frame runs between the mark and the quit, so quitting itself must write. Use 4 goes to
    /// "a", and the others keep 2 and 3.
    /// </summary>
    [Fact]
    public async Task Quit_WritesTheUsesMarkedSinceTheLastFrame()
    {
        var system = FreshSystem();
        var bundles = await StoreThree(system);
        Settle(system.Host);
        system.Cache.MarkUsed(bundles[0].Url, bundles[0].Hash);
        system.Host.Quit();
        Assert.Equal([4L, 2L, 3L], IndexRecords().Select(r => r.LastUse));
    }

    /// <summary>
    /// While LoadsInFlight answers true, even quiet frames leave the index unwritten. The marks
    /// give "c" use 4 and "a" use 5, and both must appear together once the hold ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task LoadsInFlight_HoldTheIndexOverQuietFrames_UntilTheyEndOrQuit(bool quitWhileHeld)
    {
        var system = FreshSystem();
        var bundles = await StoreThree(system);
        Settle(system.Host);
        var stored = IndexFiles();
        bool inFlight = true;
        // The lambda reads the variable at each call, so clearing the variable later releases the
        // hold.
        system.Cache.LoadsInFlight = () => inFlight;

        // A load spread over frames: a use, frames with nothing new while its assets come, another use.
        system.Cache.MarkUsed(bundles[2].Url, bundles[2].Hash);
        Settle(system.Host);
        system.Host.Tick(0.02f);
        system.Cache.MarkUsed(bundles[0].Url, bundles[0].Hash);
        Settle(system.Host);
        Assert.Equal(stored, IndexFiles());

        // Two ways out: quitting writes although loads are still in flight, while otherwise one
        // tick after the loads have ended is enough.
        if (quitWhileHeld)
        {
            system.Host.Quit();
        }
        else
        {
            inFlight = false;
            system.Host.Tick(0.02f);
        }
        Assert.Equal([5L, 2L, 4L], IndexRecords().Select(r => r.LastUse));
    }

    // The index written off the main thread, one batch at a time, as the test lets each run (or drops it, for a kill).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IndexWrites_LeaveTheFrame_AndACopyDiscardedWhileOneIsInFlight_IsNotWrittenBack(bool killedBeforeTheWrite)
    {
        // Each hand-over is kept here with the completion source of the task the cache was given.
        // For the cache the write stays in flight until the test completes it.
        var batches = new List<(Action Write, TaskCompletionSource Done)>();
        var cache = new BundleCache(CacheFolder, (_, _) => false, write =>
        {
            var done = new TaskCompletionSource();
            batches.Add((write, done));
            return done.Task;
        });
        // Ends each batch, with or without running it. A batch that is completed but not run
        // leaves the disk as a process killed before the write would.
        void RunBatches(bool write)
        {
            foreach (var (run, done) in batches)
            {
                if (write)
                    run();
                done.SetResult();
            }
            batches.Clear();
        }
        var hashes = new[] { "a", "b", "c" }.Select(name =>
        {
            byte[] bytes = new BundleWriter().AddAsset(name, BundleAssetKind.Text, name + ".txt", BundleFixtures.Utf8(name)).ToBytes();
            var hash = BundleHash.Of(bytes);
            Assert.True(cache.Store(name, hash, bytes));
            // ToArray makes the lazy query run now, so the three copies are stored here, in order,
            // as uses 1 to 3.
            return hash;
        }).ToArray();
        // Nothing is fetched from this address; the cache takes only the bundle name from it.
        string Url(int i) => $"http://h/1/{"abc"[i]}.bundle";
        // The first call ends the frame that had the changes, the second a quiet one, and only the
        // second hands over a batch.
        cache.WriteIndexAtFrameEnd(quitting: false);
        cache.WriteIndexAtFrameEnd(quitting: false);

        // The frame's end handed the records over and wrote none itself.
        Assert.Single(batches);
        Assert.Empty(Directory.GetFiles(RecordsFolder));
        RunBatches(write: true);
        Assert.Equal([1L, 2L, 3L], IndexRecords().Select(r => r.LastUse));

        // Every copy used again; "b" found unusable and discarded while that batch waits to be written.
        foreach (int i in new[] { 2, 1, 0 })
            cache.MarkUsed(Url(i), hashes[i]);
        cache.WriteIndexAtFrameEnd(quitting: false);
        cache.WriteIndexAtFrameEnd(quitting: false);
        Assert.Single(batches);
        // The waiting batch was made while "b" was still stored. Running it afterwards must not
        // bring the record of "b" back.
        cache.Discard("b", hashes[1]);
        RunBatches(write: !killedBeforeTheWrite);

        // The marks ran from "c" to "a", giving "c" use 4, "b" 5 and "a" 6. If the batch was
        // dropped, the disk still has the first batch's 1 and 3. In both cases "b" has no record.
        long[] uses = killedBeforeTheWrite ? [1L, 3L] : [6L, 4L];
        Assert.Equal([("a", uses[0]), ("c", uses[1])], IndexRecords().Select(r => (r.Name, r.LastUse)));
        Assert.Empty(Directory.GetFiles(RecordsFolder, "*.partial"));
        // A new cache over the folder knows only what is on disk, so this is what the next start
        // would find.
        var fresh = new BundleCache(CacheFolder, (_, _) => false);
        Assert.Equal([true, false, true], hashes.Select((h, i) => fresh.IsCached(Url(i), h)));
    }

    /// <summary>
    /// Broken JSON, a field of the wrong type, an array in place of an object, a name that climbs
    /// out of the folder, and an empty file.
    /// </summary>
    public static TheoryData<string> DamagedRecords => ["{ not json", "{\"Name\": 5}", "[]", "{\"Name\":\"../x\",\"HashText\":\"00\"}", ""];

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public async Task DamagedRecords_AndALostUseCounter_AreCheckedWholeOnNextUse_WithALogLineEach(string damaged)
    {
        var first = FreshSystem();
        var bundles = await StoreThree(first);
        Settle(first.Host);
        // One stored copy altered too: a damaged record takes nothing on trust.
        string altered = Path.Combine(CacheFolder, $"c.{BundleHash.ToText(bundles[2].Hash)}{BundleFormat.CacheFileExtension}");
        // One byte changes and the length stays, so only a check of the content finds it.
        File.WriteAllBytes(altered, File.ReadAllBytes(altered).Select((b, i) => i == 40 ? (byte)(b ^ 0x5A) : b).ToArray());
        foreach (string record in Directory.GetFiles(RecordsFolder, "*.record"))
            File.WriteAllText(record, damaged);
        File.Delete(Path.Combine(RecordsFolder, "uses"));

        // Started before the second host is made, so that lines written during its start are
        // caught too.
        using var log = TestLogSink.Start(LogLevel.Warning).Expect("damaged");
        var second = FreshSystem();
        // Starting a host reports nothing about the records; the lines come when the copies are
        // asked for.
        Assert.Equal(0, log.CountContaining("record"));
        // The damaged records prove nothing, so the copies are checked by content: "a" and "b"
        // pass, while the altered "c" fails and is deleted.
        Assert.Equal([true, true, false], bundles.Select(b => second.Cache.IsCached(b.Url, b.Hash)));
        Assert.Equal(3, log.CountContaining("record is damaged"));
        Assert.False(File.Exists(altered));
        Assert.Equal("a", (await DoneAsync(second.Fetch(bundles[0].Url, bundles[0].Hash, 0))).Bundle!.Load<TextResource>("a")!.Text);
        Settle(second.Host);
        // The next index write puts good records in place of the damaged ones and leaves none for
        // "c".
        Assert.Equal(["a", "b"], IndexRecords().Select(r => r.Name));
        Assert.Equal(1, _server.Requests("1/a.bundle"));
    }

    [Fact]
    public async Task StoredCopiesWithoutRecords_AreFoundByTheCap_AndCheckedWholeOnNextUse()
    {
        var first = FreshSystem();
        var bundles = await StoreThree(first);
        Settle(first.Host);
        // Only the records go; the stored copies stay in the folder above.
        Directory.Delete(RecordsFolder, recursive: true);

        var second = FreshSystem();
        // Making room reads the folder: the three copies are known to it though none has a record.
        Assert.Equal(first.BundleCache.StoredBytes, second.BundleCache.StoredBytes);
        Assert.All(bundles, b => Assert.True(second.Cache.IsCached(b.Url, b.Hash)));
        Settle(second.Host);
        Assert.Equal(["a", "b", "c"], IndexRecords().Select(r => r.Name));
    }

    [Fact]
    public async Task FolderGoneWithTheTemporaryFolder_ClearAllSaysNothing_AndTheNextFetchStoresAgain()
    {
        var system = FreshSystem();
        await StoreThree(system);
        Settle(system.Host);
        // The folder vanishes under a running system, which still remembers three bundles.
        // Clearing must take that quietly, and the next fetch has to create the folder again.
        Directory.Delete(CacheFolder, recursive: true);

        using var log = TestLogSink.Start(LogLevel.Warning);
        system.Cache.ClearAll();
        Assert.Equal(0, system.BundleCache.StoredBytes);
        Assert.Equal(string.Empty, (await DoneAsync(system.Fetch(Url, _hash, 0))).Error);
        Settle(system.Host);
        Assert.Empty(log.Entries);
        // Only the new bundle is on record, so clearing also forgot the three that were lost with
        // the folder.
        Assert.Equal(["sample"], IndexRecords().Select(r => r.Name));
    }

    [Fact]
    public void Cache_IsReadyAndStartsWithTheDefaultCap()
    {
        var system = FreshSystem();
        Assert.True(system.Cache.Ready);
        // Two gibibytes, or 2,147,483,648 bytes, one more than an int can hold; the L makes the
        // product a long.
        Assert.Equal(2L * 1024 * 1024 * 1024, system.Cache.MaximumBytes);
    }

    /// <summary>
    /// The name comes out in lower case, without folder, extension or query, and an "@" within it
    /// is kept. Plain file paths work as well as addresses.
    /// </summary>
    [Theory]
    [InlineData("http://h/1/Icons.bundle", "icons")]
    [InlineData("http://h/1/base@asset.bundle?x=1", "base@asset")]
    [InlineData("/data/packaged/Android/ui_common.bundle", "ui_common")]
    public void NameOf_TakesTheFileNameWithoutExtension(string url, string name) =>
        Assert.Equal(name, BundleCache.NameOf(url));
}
