/*
 * Exercises PhotoManager's download queue with generated PNG files from a local server. Widget
 * makes callbacks that note who was called, with which flag and which texture, in m_Heard; the
 * tests pump frames until the expected answers are there or the queue is empty. A caller first
 * hears false, and true once its picture has been downloaded. Request counters on the server then
 * show what was really fetched.
 */
using GolfGame.ContentBuilder.Bundles;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>Profile pictures downloaded from the local file server: one request per id, clearing, and refused addresses.</summary>
public sealed class PhotoDownloadTests : WebTestBase, IClassFixture<FileServerFixture>
{
    private static readonly TextureRef Default = new("default-profile.png", 16, 16);
    /// <summary>
    /// The answers of all widgets in the order they came, so that order across widgets can be
    /// checked too.
    /// </summary>
    private readonly List<(string Who, bool Flag, TextureRef? Texture)> m_Heard = [];

    public PhotoDownloadTests(FileServerFixture files)
        : base(files)
    {
        files.Put("face.png", TinyPng.Encode(64, 64, (x, y) => ((byte)x, (byte)y, 90, 255)));
        files.Put("other.png", TinyPng.Encode(32, 32, (x, y) => (200, (byte)x, (byte)y, 255)));
        // At 1100 pixels wide this is the picture the manager must refuse for its size; the low
        // height just keeps the file small.
        files.Put("huge.png", TinyPng.Encode(1100, 8, (_, _) => (1, 2, 3, 255)));
        BuiltInText.Resources.Register(CommonDefine.DefaultProfilePath, Default);
        // The picture hosts default to the asset file server's.
        AssetManager.Instance.m_assetBaseUrl = files.Url("assets");
    }

    private static PhotoManager Photos => PhotoManager.Instance;

    /// <summary>
    /// Each call makes a new delegate that equals no other, so a test that wants to clear a widget
    /// must keep the one it registered.
    /// </summary>
    private PhotoManager.GetUserProfileTextureDelegate Widget(string who) => (flag, texture, _) => m_Heard.Add((who, flag, texture));

    [Fact]
    public async Task TwoWidgets_OneDownload_BothGetThePicture_AndAClearAllFetchesAgain()
    {
        string face = Files.Url("face.png");
        Photos.GetPhoto(face, Widget("a"));
        Photos.GetPhoto(face, Widget("b"));
        await PumpUntilAsync(() => m_Heard.Count(h => h.Flag) == 2, "both widgets served");

        Assert.Equal(1, Files.Hooks.RequestCount("face.png"));
        // Both widgets are answered at once with false; the one download then serves them in the
        // order they asked.
        Assert.Equal([("a", false), ("b", false), ("a", true), ("b", true)], m_Heard.Select(h => (h.Who, h.Flag)));
        Assert.Equal((64, 64), (m_Heard[3].Texture!.Width, m_Heard[3].Texture!.Height));

        Photos.ClearAll();
        Photos.GetPhoto(face, Widget("c"));
        await PumpUntilAsync(() => m_Heard.Any(h => h.Who == "c" && h.Flag), "fetched again");
        // The second request shows that ClearAll also dropped the finished picture; otherwise "c"
        // would have been served without one.
        Assert.Equal(2, Files.Hooks.RequestCount("face.png"));
    }

    [Fact]
    public async Task ClearingTheOnlyWaitingWidget_BeforeItsTurn_DownloadsNothingForIt()
    {
        // Kept in a variable because Clear must be given the same delegate as GetPhoto.
        var b = Widget("b");
        Photos.GetPhoto(Files.Url("face.png"), Widget("a"));
        Photos.GetPhoto(Files.Url("other.png"), b);
        Photos.Clear(Files.Url("other.png"), b);
        await PumpUntilAsync(() => m_Heard.Any(h => h.Who == "a" && h.Flag), "first served");
        // Twenty further frames would let a download of the cleared picture start, if it were
        // still queued.
        for (int i = 0; i < 20; i++)
            Frame();

        Assert.Equal(0, Files.Hooks.RequestCount("other.png"));
        Assert.DoesNotContain(m_Heard, h => h.Who == "b" && h.Flag);
    }

    [Fact]
    public async Task ForeignOrOversizedAddresses_LeaveTheDefault()
    {
        // "localhost" leads to the same server, but its text differs from the host in
        // m_assetBaseUrl, so the address counts as foreign.
        string foreign = Files.Url("face.png").Replace("127.0.0.1", "localhost", StringComparison.Ordinal);
        Photos.GetPhoto(foreign, Widget("foreign"));
        Photos.GetPhoto(Files.Url("huge.png"), Widget("huge"));
        // Neither address ever gives a true answer to wait for, so the wait is for no active entry
        // and an empty list.
        await PumpUntilAsync(() => Photos.m_activatedData is null && Photos.m_listToLoad.Count == 0, "queue drained");
        for (int i = 0; i < 10; i++)
            Frame();

        // The foreign address is refused before any request is made for it.
        Assert.Equal(0, Files.Hooks.RequestCount("face.png"));
        Assert.All(m_Heard, h => Assert.Equal((false, Default), (h.Flag, h.Texture)));
        Assert.Equal(["foreign", "huge"], m_Heard.Select(h => h.Who));
        // Refused pictures leave no entry behind.
        Assert.Empty(Photos.m_dicData);
    }
}
