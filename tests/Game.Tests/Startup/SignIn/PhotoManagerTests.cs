/*
 * Tests PhotoManager against a scripted social service that holds its graph replies until
 * ReleaseGraph is called, so the state between a request and its answer can be inspected. A
 * typical test registers a reply with Picture, asks through GetPhoto with a callback made by
 * Widget, releases the graph, and then reads m_Heard, where the callbacks record what they were
 * told. The manager's queue, active download, waiting callbacks and cache are also read directly,
 * because a caller only sees some of their changes.
 */
using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData3;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>Profile pictures through the social graph: waiting callers, one download per id, clearing, refused ids and late answers.</summary>
public sealed class PhotoManagerTests : HostedTest
{
    /// <summary>
    /// Registered under the default-profile path in the constructor, so an answer carrying it
    /// proves the caller got the fallback and not a downloaded picture.
    /// </summary>
    private static readonly TextureRef Default = new("default-profile.png", 8, 8);
    private readonly RecordingDetailServices m_Services = new();
    /// <summary>
    /// One entry per callback run, in the order they ran. Flag is false for the default and true
    /// for a fetched picture, so filtering on it separates the two answers a caller may get.
    /// </summary>
    private readonly List<(string Who, bool Flag, TextureRef? Texture, string Id)> m_Heard = [];

    public PhotoManagerTests()
    {
        GolfAccountManager.Instance.DetailServices = m_Services;
        BuiltInText.Resources.Register(CommonDefine.DefaultProfilePath, Default);
        // Must be set before the first GetPhoto; otherwise a reply could arrive inside the call
        // and the waiting state could not be observed.
        Social.HoldGraph = true;
        // Makes files.example.test the asset host, which is what turns the other host in the
        // refused addresses below into a foreign one.
        AssetManager.Instance.m_assetBaseUrl = "https://files.example.test/assets";
    }

    private ScriptedSocialSignIn Social => m_Services.Social;

    private static PhotoManager Photos => PhotoManager.Instance;

    /// <summary>
    /// Each call builds a new delegate with its own captured name, so two calls with the same name
    /// are not equal. A test that later calls Clear must keep the delegate it passed to GetPhoto.
    /// </summary>
    private PhotoManager.GetUserProfileTextureDelegate Widget(string who) => (flag, texture, id) => m_Heard.Add((who, flag, texture, id));

    /// <summary>
    /// Builds only the start of a PNG: 8 signature bytes, 4 for the length, 4 for the chunk name,
    /// 13 of header data and 4 for the checksum make 33. Everything not written stays zero and
    /// there is no image data, so it serves only where the size is read from the header. The extra
    /// bytes raise the file size without touching the dimensions.
    /// </summary>
    private static byte[] Png(int width, int height, int extra = 0)
    {
        var bytes = new byte[33 + extra];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// The key is the formatted request path, so the reply is found only if the manager asks for
    /// exactly that path. Calling it again for the same id replaces the earlier reply, which is how
    /// a failed download is made to succeed later.
    /// </summary>
    private void Picture(string id, byte[]? bytes = null) =>
        Social.GraphReplies[string.Format(PhotoManager.PicturePathFormat, id)] = new SocialGraphReply(string.Empty, string.Empty, bytes ?? Png(128, 128));

    [Fact]
    public void TwoWidgets_SameId_BothDefaultAtOnce_OneRequest_BothGetThePicture()
    {
        Picture("1001");
        Photos.GetPhoto("1001", Widget("a"));
        Photos.GetPhoto("1001", Widget("b"));

        // Checked before the release: the default is handed out inside GetPhoto itself, without
        // waiting for the network.
        Assert.Equal([("a", false, Default, "1001"), ("b", false, Default, "1001")], m_Heard.Select(h => (h.Who, h.Flag, h.Texture, h.Id)));
        Assert.Equal(["/1001/picture?g&width=128&height=128"], Social.GraphRequests);

        Social.ReleaseGraph();

        // Two defaults plus two pictures; the single reply is passed to both waiting callbacks in
        // the order they asked.
        Assert.Equal(4, m_Heard.Count);
        Assert.All(m_Heard.Skip(2), h => Assert.True(h.Flag));
        Assert.Equal(["a", "b"], m_Heard.Skip(2).Select(h => h.Who));
        var picture = m_Heard[2].Texture!;
        Assert.True(File.Exists(picture.Path));
        // The saved file's name must not contain the social id.
        Assert.DoesNotContain("1001", Path.GetFileName(picture.Path));
        Assert.Equal((128, 128), (picture.Width, picture.Height));

        m_Heard.Clear();
        Photos.GetPhoto("1001", Widget("c"));
        // A cached id is answered once, straight with the picture and no default first, and the
        // request count stays at one.
        Assert.Equal([("c", true, picture)], m_Heard.Select(h => (h.Who, h.Flag, h.Texture)));
        Assert.Single(Social.GraphRequests);
    }

    [Fact]
    public void Downloads_RunOneAtATime_InRequestOrder()
    {
        Picture("1");
        Picture("2");
        Photos.GetPhoto("1", Widget("a"));
        Photos.GetPhoto("2", Widget("b"));
        Assert.Single(Social.GraphRequests);

        // The first answer starts the second download, whose own reply is then held too, hence the
        // second release.
        Social.ReleaseGraph();
        Assert.Equal(2, Social.GraphRequests.Count);
        Social.ReleaseGraph();

        Assert.Equal(["1", "2"], m_Heard.Where(h => h.Flag).Select(h => h.Id));
        Assert.Null(Photos.m_activatedData);
    }

    [Theory]
    // the id asked | why it is never fetched
    [InlineData("")]                                                   // empty
    [InlineData("12a4")]                                               // a social id that is not digits
    [InlineData("../../me")]                                           // a path in place of an id
    [InlineData("123456789012345678901234567890123")]                  // too long
    [InlineData("http://files.example.test/p.png")]                    // not https
    [InlineData("https://elsewhere.example.test/p.png")]               // a foreign host
    [InlineData("https://user:pw@files.example.test/p.png")]           // credentials in the address
    [InlineData("file:///etc/http/passwd")]                            // contains "http" but is a local file
    public void UnfetchableIds_AnswerTheDefault_QueueNothing(string id)
    {
        Photos.GetPhoto(id, Widget("a"));

        Assert.Equal([(false, Default, id)], m_Heard.Select(h => (h.Flag, h.Texture, h.Id)));
        Assert.Empty(Social.GraphRequests);
        // A refused id must not enter the queue or take the download slot, since later requests
        // would then wait behind it.
        Assert.Empty(Photos.m_listToLoad);
        Assert.Null(Photos.m_activatedData);
        Assert.Equal(0, Photos.RequestCount);
    }

    /// <summary>
    /// 1024 is the last accepted size and 1025 is refused on either axis. The last row has small
    /// dimensions but is 33 bytes over MaxPictureBytes, so only the byte limit can reject it.
    /// </summary>
    [Theory]
    // width | height | extra bytes | kept
    [InlineData(128, 128, 0, true)]
    [InlineData(1024, 1024, 0, true)]
    [InlineData(1025, 16, 0, false)]
    [InlineData(16, 1025, 0, false)]
    [InlineData(16, 16, PhotoManager.MaxPictureBytes, false)]
    public void OversizedPictures_AreNotKept_TheCallersKeepTheDefault(int width, int height, int extra, bool kept)
    {
        Picture("5", Png(width, height, extra));
        Photos.GetPhoto("5", Widget("a"));
        Social.ReleaseGraph();

        Assert.Equal(kept, m_Heard.Any(h => h.Flag));
        Assert.Equal(kept, Photos.m_dicData.ContainsKey("5"));
        // A rejected picture still ends its download, leaving the slot free for the next id.
        Assert.Null(Photos.m_activatedData);
    }

    [Theory]
    // reply error | a picture in the reply
    [InlineData("graph failed", true)]
    [InlineData("", false)]
    public void FailedDownload_KeepsTheCallersWaiting_AndAskingAgainFetchesAgain(string error, bool withPicture)
    {
        Social.GraphReplies[string.Format(PhotoManager.PicturePathFormat, "9")] = new SocialGraphReply(error, string.Empty, withPicture ? Png(8, 8) : null);
        Photos.GetPhoto("9", Widget("a"));
        Social.ReleaseGraph();

        Assert.DoesNotContain(m_Heard, h => h.Flag);
        // The failed caller stays registered while the queue is empty: nothing is retried until
        // somebody asks for the id again.
        Assert.Single(Photos.m_dicCallback["9"]);
        Assert.Empty(Photos.m_listToLoad);

        Picture("9");
        Photos.GetPhoto("9", Widget("b"));
        Social.ReleaseGraph();
        Assert.Equal(2, Social.GraphRequests.Count);
        // One successful fetch serves both the caller left over from the failure and the new one,
        // oldest first.
        Assert.Equal(["a", "b"], m_Heard.Where(h => h.Flag).Select(h => h.Who));
    }

    [Fact]
    public void ClearingOneOfTwoWaiting_RemovesTheQueuedDownload_TheOtherKeepsTheDefault()
    {
        Picture("1");
        Picture("2");
        var a = Widget("a");
        // Id 1 takes the only download slot, so id 2 is still queued when it is cleared.
        Photos.GetPhoto("1", Widget("first"));
        Photos.GetPhoto("2", a);
        Photos.GetPhoto("2", Widget("b"));

        // Clearing one caller drops the queued download for the id even though another caller is
        // still waiting on it.
        Photos.Clear("2", a);
        Social.ReleaseGraph();
        Social.ReleaseGraph();

        Assert.Equal(["/1/picture?g&width=128&height=128"], Social.GraphRequests);
        Assert.DoesNotContain(m_Heard, h => h.Id == "2" && h.Flag);
        // Each remaining callback is mapped to "b", so this checks that one callback is left.
        Assert.Equal(["b"], Photos.m_dicCallback["2"].Select(_ => "b"));
    }

    [Fact]
    public void ClearingWhileDownloading_TheRemainingWidgetAndTheCacheStillGetThePicture()
    {
        Picture("3");
        var a = Widget("a");
        Photos.GetPhoto("3", a);
        Photos.GetPhoto("3", Widget("b"));

        // Unlike a queued download, one already sent is not cancelled; only this caller's callback
        // is dropped.
        Photos.Clear("3", a);
        Social.ReleaseGraph();

        Assert.Equal(["b"], m_Heard.Where(h => h.Flag).Select(h => h.Who));
        Assert.True(Photos.m_dicData.ContainsKey("3"));
    }

    [Fact]
    public void ClearAll_ForgetsPictures_DeletesTheirFiles_AndALateAnswerIsNotCreditedToTheNextDownload()
    {
        Picture("1");
        Photos.GetPhoto("1", Widget("a"));
        Social.ReleaseGraph();
        string file = Photos.m_dicData["1"].Path;

        // Sent but unanswered when ClearAll runs, which makes its reply the late one.
        Photos.GetPhoto("2", Widget("late"));
        Photos.ClearAll();
        Assert.False(File.Exists(file));
        Assert.Empty(Photos.m_dicData);

        // "2"'s answer is still held while "1" is fetched again after the clear.
        Picture("2", Png(16, 16));
        Photos.GetPhoto("1", Widget("again"));
        // Ids 1, 2 and 1 again: ClearAll frees the slot, so the new download starts without
        // waiting for the held reply.
        Assert.Equal(3, Social.GraphRequests.Count);
        Social.ReleaseGraph();

        Assert.DoesNotContain(m_Heard, h => h.Who == "late" && h.Flag);
        Assert.False(Photos.m_dicData.ContainsKey("2"));
        var again = Assert.Single(m_Heard, h => h.Who == "again" && h.Flag);
        // The late reply is 16 by 16 and the wanted one 128 by 128, so the size shows which reply
        // was credited to id 1.
        Assert.Equal((128, 128), (again.Texture!.Width, again.Texture.Height));
    }

    [Fact]
    public void MyPhoto_IsTheLinkedSocialIdsPicture()
    {
        GolfAccountManager.Instance.SetPlatformID(Galloran.Shared.EPlatform.Facebook, "4242");
        Picture("4242");
        Photos.GetMyPhoto(Widget("me"));
        Social.ReleaseGraph();

        Assert.Equal(["/4242/picture?g&width=128&height=128"], Social.GraphRequests);
        Assert.Contains(m_Heard, h => h.Who == "me" && h.Flag && h.Id == "4242");
    }

    [Fact]
    public void PhotoUrl_ByKind()
    {
        Assert.Equal(string.Empty, PhotoManager.GetPhotoUrl(null));
        Assert.Equal("https://x.test/a.png", PhotoManager.GetPhotoUrl(new PhotoManager.ProfileLoadInfo { facebookId = "https://x.test/a.png", textureType = FBTextureType.IngameURL }));
        // With textureType left unset, the id is formatted into a graph path; the IngameURL kind
        // above returns its address unchanged.
        Assert.Equal("/77/picture?g&width=128&height=128", PhotoManager.GetPhotoUrl(new PhotoManager.ProfileLoadInfo { facebookId = "77" }));
    }

    [Fact]
    public void PlainDownloadMethod_WithoutAnHttpsRoot_FetchesNothing()
    {
        // Value 1 selects the plain download method, which builds on GraphWebRoot. With an http
        // root nothing is sent, and the manager does not fall back to the social graph either.
        Host.Services.Set(SampleData.LoadedTables(("RefCommonConfig", [SampleData.Row<CRefCommonConfig>(("name", "LoadTextureMethodType"), ("value", 1))])));
        Photos.GraphWebRoot = "http://graph.example.test";
        Photos.GetPhoto("1", Widget("a"));

        Assert.Equal(0, Photos.RequestCount);
        Assert.Empty(Social.GraphRequests);
    }
}
