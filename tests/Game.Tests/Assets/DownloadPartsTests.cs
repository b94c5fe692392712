/*
 * Exercises the download manager's pieces one by one, without a transfer. WWWLoading orders
 * waiting requests and holds the running one, WWWRequest gathers headers and form fields until
 * LoadWWWAsync takes them, and WWWMemory and WWWCache find results again by private key, in memory
 * and on disk. The key is the last part of the URL, and its treatment differs: the memory and the
 * disk cache ignore case, while stopping a queued request does not. AtomicFile and Encryption are
 * checked directly with small byte arrays.
 */
using System.IO.Compression;
using System.Text;
using GolfGame.Game.Assets.Web;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets;

/// <summary>The parts of the web download manager that need no server: keys, queues, the builder, the disk cache, zips and whole-file writes.</summary>
public sealed class DownloadPartsTests : HostedTest
{
    /// <summary>
    /// Builds a request whose key is also the end of its URL, so a test can look it up either way.
    /// </summary>
    private static WWWManager.WWWObject Obj(string key, int priority = 0) =>
        new(DownLoadTypes.None, "https://h/" + key, key, null, false, false, false, priority, null);

    /// <summary>
    /// Both slash and backslash end a folder part, and the query stays in the key, so two versions
    /// of one picture have different keys. A path ending in a slash gives an empty key.
    /// </summary>
    [Theory]
    [InlineData("https://h/a/b/pic.png?v=2", "pic.png?v=2")]
    [InlineData("file:///x/y\\z.bin", "z.bin")]
    [InlineData("plain", "plain")]
    [InlineData("https://h/dir/", "")]
    [InlineData("", "")]
    public void MakePrivateKey_FileNamePartWithQuery(string path, string key) => Assert.Equal(key, WWWManager.MakePrivateKey(path));

    [Theory]
    [InlineData("http://h/x", true)]
    [InlineData("see https://h", true)]
    [InlineData("file:///x", true)]
    [InlineData("ftp://h/x", false)]
    [InlineData("h/x", false)]
    public void IsProtocolPath_AnySchemeAnywhere(string path, bool expected) => Assert.Equal(expected, WWWManager.IsProtocolPath(path));

    [Fact]
    public void Queue_PriorityThenArrival_FirstPriorityAtFront()
    {
        var queue = new WWWLoading();
        queue.AddWWWObject(Obj("a"));
        queue.AddWWWObject(Obj("b"));
        queue.AddWWWObject(Obj("c", 5));
        queue.AddWWWObject(Obj("d", 5));
        queue.AddWWWObject(Obj("e", -1));
        var first = Obj("f", 3);
        // Raising the priority to int.MaxValue puts it ahead of the two fives, though it arrived
        // last.
        queue.AddWWWObjectFirstPriority(first);
        Assert.Equal(int.MaxValue, first.priority);
        // Higher numbers go first and equal ones keep their arrival order: c and d at 5, a and b
        // at 0, then e at -1.
        Assert.Equal(["f", "c", "d", "a", "b", "e"], queue.m_vIdleList.Select(obj => obj.privateKey));

        Assert.Equal("f", queue.NextWWWObject()!.privateKey);
        Assert.True(queue.IsFullLoading);
        // One running request already fills the queue, so the next call gives null although five
        // are waiting.
        Assert.Null(queue.NextWWWObject());
        Assert.Equal(1, queue.TotalLoadingCount);
    }

    [Fact]
    public void Queue_StopIsCaseSensitive_RunningLosesCallbackWaitingLeaves()
    {
        var queue = new WWWLoading();
        var running = Obj("Run.bin");
        running.onCallback = _ => { };
        var waiting = Obj("Wait.bin");
        waiting.onCallback = _ => { };
        queue.AddWWWObject(running);
        queue.AddWWWObject(waiting);
        // Moves Run.bin to the loading list; Wait.bin stays idle, so the two stop cases can be
        // compared.
        queue.NextWWWObject();

        queue.StopWWW("run.bin");
        queue.StopWWW("wait.BIN");
        // The misspelt case matched nothing, so both requests are still in their lists.
        Assert.Single(queue.m_vLoadingList);
        Assert.Single(queue.m_vIdleList);

        queue.StopWWW("Run.bin");
        queue.StopWWW("Wait.bin");
        // A running request is only marked as stopped and loses its callback, so its end reaches
        // nobody; a waiting one is taken out of the queue.
        Assert.True(running.isStop);
        Assert.Null(running.onCallback);
        Assert.Null(waiting.onCallback);
        Assert.False(queue.IsLoading);
        Assert.Equal(0, queue.IdleCount);
        // A path that is no longer queued or running reports full progress, so a caller waiting
        // for 1 does not hang.
        Assert.Equal(1f, queue.GetProgressWithPath("https://h/Run.bin"));
    }

    [Fact]
    public void Request_PostDataJoinedUnescaped_DuplicateFieldRefused()
    {
        var request = new WWWRequest();
        request.AddPostData("a", "1 2");
        request.AddPostData("b", 7);
        // The space is not turned into %20 or a plus: values go out as given, and a caller that
        // needs escaping has to do it beforehand.
        Assert.Equal("a=1 2&b=7", Encoding.UTF8.GetString(request.PostData));
        request.AddHeaderData("name", "v");
        // Header fields are added, not replaced, so the second "name" throws even with a different
        // value.
        Assert.Throws<ArgumentException>(() => request.AddHeaderData("name", "w"));
        request.ClearPostData();
        request.ClearHeaders();
        Assert.Empty(request.PostData);
        Assert.Empty(request.Headers);
    }

    [Fact]
    public void FormRequest_TakesTheBuilderFields_AndEmptiesTheBuilder()
    {
        var manager = WWWManager.Instance;
        // The manager's shared builder is filled first; LoadWWWAsync then takes what is in it for
        // this one request.
        manager.WWWRequest.AddHeaderData("id", "7");
        manager.WWWRequest.AddPostData("x", 1);
        manager.LoadWWWAsync(DownLoadTypes.None, "https://h/api/send", true, 3, _ => { });
        var queued = Assert.Single(manager.m_wwwLoading.m_vIdleList);
        Assert.Equal(("send", 3, true), (queued.privateKey, queued.priority, queued.isRequest));
        Assert.Equal(new Dictionary<string, string> { ["id"] = "7" }, queued.headers);
        // The builder must be empty afterwards, or the next request would carry these fields too.
        // The queued headers above survive this clearing.
        Assert.Empty(manager.WWWRequest.Headers);
        Assert.Empty(manager.WWWRequest.PostData);
        Assert.Equal("_WWWManager", manager.SceneObject.Name);
    }

    [Fact]
    public void Memory_KeysIgnoreCase_UnfinishedEntriesStay()
    {
        var memory = new WWWMemory();
        var running = Obj("Pic.png");
        Assert.True(memory.AddWWWObject(running));
        // The key differs only in case, so it counts as a duplicate and the first entry stays.
        Assert.False(memory.AddWWWObject(Obj("PIC.PNG")));
        Assert.True(memory.IsExistPrivateKey("pic.png"));
        Assert.False(memory.IsExistPrivateKey(""));
        // The request has not finished, so it can be neither deleted nor cleared. ClearWWW still
        // returns true, which therefore does not mean that the memory is empty.
        Assert.False(memory.DeleteWWWObject("pic.png"));
        Assert.True(memory.ClearWWW());
        Assert.Same(running, memory.GetWWWObjectWithPrivateKey("PiC.png"));
    }

    [Fact]
    public void Cache_KeysIgnoreCase_OverlapRules_EmptyKeyNever()
    {
        var cache = new WWWCache();
        Assert.True(cache.SaveCache("Replay.record", [1, 2], false));
        Assert.True(cache.IsExistFile("replay.RECORD"));
        // Without the overwrite flag an existing entry, found regardless of case, is kept and the
        // call returns false; with it, [4] replaces [1, 2].
        Assert.False(cache.SaveCache("REPLAY.record", [3], false));
        Assert.Equal([1, 2], cache.LoadCache("replay.record"));
        Assert.True(cache.SaveCache("replay.record", [4], true));
        Assert.Equal([4], cache.LoadCache("Replay.Record"));
        Assert.False(cache.IsExistFile(""));
        Assert.False(cache.IsExistFile(null));
        Assert.Null(cache.LoadCache("missing.bin"));
        Assert.Equal(Path.Combine(Host.TemporaryCacheFolder, "cache"), cache.MakeStringCacheDirectoryPath());
        Assert.StartsWith("file:///", cache.MakeStringCacheWWWPath("a.bin"), StringComparison.Ordinal);
        cache.ClearCacheFiles();
        Assert.False(cache.IsExistFile("replay.record"));
    }

    /// <summary>
    /// A key becomes a file name, so separators, a drive prefix, dot names and a null character are
    /// refused. "x.bin.partial" is refused for its ending. Saving, finding and loading must agree,
    /// giving false or null without an exception.
    /// </summary>
    [Theory]
    [InlineData("../escape.bin")]
    [InlineData("sub/x.bin")]
    [InlineData("sub\\x.bin")]
    [InlineData("c:x.bin")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("nul\0.bin")]
    [InlineData("x.bin.partial")]
    public void Cache_KeyThatIsNoPlainFileName_NeverCached(string key)
    {
        var cache = new WWWCache();
        Assert.False(cache.SaveCache(key, [1], true));
        Assert.False(cache.IsExistFile(key));
        Assert.Null(cache.LoadCache(key));
        // The cache lies in a "cache" folder below this one, so "../escape.bin" would land exactly
        // here.
        Assert.False(File.Exists(Path.Combine(Host.TemporaryCacheFolder, "escape.bin")));
    }

    /// <summary>
    /// Query and fragment belong to the file name, and %20 is not decoded; otherwise different URLs
    /// could share one file.
    /// </summary>
    [Fact]
    public void Cache_KeyWithQuery_IsOneFileOfThatName()
    {
        var cache = new WWWCache();
        Assert.True(cache.SaveCache("pic.png?v=1#x%20", [9], true));
        Assert.True(File.Exists(Path.Combine(cache.MakeStringCacheDirectoryPath(), "pic.png?v=1#x%20")));
        Assert.Equal([9], cache.LoadCache("pic.png?v=1#x%20"));
    }

    [Fact]
    public void AtomicWrite_LeavesNoTemporaryFile_AndLeftoverIsNeverAKey()
    {
        string folder = Path.Combine(Host.TemporaryCacheFolder, "atomic");
        string target = Path.Combine(folder, "5.av");
        Assert.True(AtomicFile.Write(target, [1, 2, 3], overwrite: false));
        // A refused write leaves the old content whole and, as the listing below shows, no second
        // file beside it.
        Assert.False(AtomicFile.Write(target, [4], overwrite: false));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        Assert.Equal(["5.av"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Unzip_FirstEntry_NothingForEmptyOrNoEntry_DamageIsAnError()
    {
        Assert.Equal("hello"u8.ToArray(), Encryption.UnzipDataOneFile(Zip(("a.csv", "hello"u8.ToArray()), ("b.csv", [1]))));
        // No data and an archive without entries both give null, while bytes that are not a zip
        // throw, so a caller can tell "nothing" from damage.
        Assert.Null(Encryption.UnzipDataOneFile(Zip()));
        Assert.Null(Encryption.UnzipDataOneFile(Array.Empty<byte>()));
        Assert.Null(Encryption.UnzipDataOneFile((byte[]?)null));
        Assert.Throws<InvalidDataException>(() => Encryption.UnzipDataOneFile("not a zip"u8.ToArray()));
        // The string overload takes Base64 of a zip whose entry is UTF-16 text, and returns the
        // decoded text.
        string text = Convert.ToBase64String(Zip(("m.json", Encoding.Unicode.GetBytes("{\"bgm\":1}"))));
        Assert.Equal("{\"bgm\":1}", Encryption.UnzipDataOneFile(text));
    }

    internal static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var output = new MemoryStream();
        // The archive must be closed before the bytes are taken, since its directory is written on
        // disposal; leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        }
        return output.ToArray();
    }
}
