/*
 * Checks the record that collects callbacks waiting for the assets of one bundle and answers them
 * by asset name. Each test registers callbacks of one or more kinds through AddCallback, may run
 * Execute with a loaded asset, and then compares the shared log or the record's own lists. The
 * callbacks only write a log line, so the log shows who was answered, with what and in which
 * order.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets;

public sealed class ProcessDataTests : HostedTest
{
    private readonly List<string> _log = [];
    /// <summary>
    /// One fresh record per test, since the test framework creates a new instance of the class for
    /// each.
    /// </summary>
    private readonly ProcessData _data = ProcessData.GetEmpty("pack", string.Empty, true);

    /// <summary>
    /// The callbacks write "none" for null, which keeps an answer without an asset distinct from no
    /// answer at all.
    /// </summary>
    private void OnImage(bool isDefault, string name, TextureRef? tex) => _log.Add($"image {isDefault} {name} {tex?.Path ?? "none"}");

    private void OnObject(bool isDefault, string name, SceneObject? obj) => _log.Add($"object {name} {obj?.Name ?? "none"}");

    private void OnScene(string name) => _log.Add("scene " + name);

    private void OnAtlas(UIAtlas? atlas) => _log.Add("atlas " + (atlas is null ? "none" : "found"));

    private void OnText(string? text) => _log.Add("text " + (text ?? "none"));

    /// <summary>
    /// The scene name is listed twice, with no type, but its callback is registered once and so
    /// logs one line. Running Icon answers the scene waiting for Course too, which leaves no
    /// callback behind.
    /// </summary>
    [Fact]
    public void SameCallbackTwice_RegistersOnce_SceneIsListedAgainEachTime()
    {
        _data.AddCallback<AssetManager.delegateImageLoading>(OnImage, "Icon", "pack^Icon");
        _data.AddCallback<AssetManager.delegateImageLoading>(OnImage, "Icon", "pack^Icon");
        _data.AddCallback<AssetManager.delegateSceneLoading>(OnScene, "Course", "pack^Course");
        _data.AddCallback<AssetManager.delegateSceneLoading>(OnScene, "Course", "pack^Course");

        Assert.Single(_data.listCallbackImages!);
        Assert.Equal([("Icon", typeof(TextureRef)), ("Course", null), ("Course", null)], _data.listResNames);

        _data.Execute("Icon", new TextureRef("icon.png", 1, 1));
        Assert.Equal(["image False pack^Icon icon.png", "scene pack^Course"], _log);
        Assert.False(_data.IsExistDelegate());
    }

    [Fact]
    public void Execute_AnswersEverySceneCallback_WhateverNameItWaitsFor()
    {
        _data.AddCallback<AssetManager.delegateSceneLoading>(OnScene, "A", "pack^A");
        _data.AddCallback<AssetManager.delegateSceneLoading>(_ => _log.Add("second"), "B", "pack^B");

        _data.Execute("Other", null);

        Assert.Equal(["scene pack^A", "second"], _log);
    }

    /// <summary>
    /// A texture fits none of the three kinds. Each callback still has to be answered, with null,
    /// or its caller would wait for ever.
    /// </summary>
    [Fact]
    public void WrongKind_ReachesTheCallbackAsNone_AtlasIncluded()
    {
        _data.AddCallback<AssetManager.delegateSceneObjectLoading>(OnObject, "X", "pack^X");
        _data.AddCallback<AssetManager.delegateAtlasLoading>(OnAtlas, "X", "pack^X");
        _data.AddCallback<AssetManager.delegateTextLoading>(OnText, "X", "pack^X");

        _data.Execute("X", new TextureRef("x.png", 1, 1));

        Assert.Equal(["object pack^X none", "atlas none", "text none"], _log);
        Assert.False(_data.IsExistDelegate());
    }

    [Fact]
    public void AtlasOfASceneObject_IsItsAtlasComponent()
    {
        var holder = new SceneObject(Host, "Atlas");
        holder.AddComponent<UIAtlas>();
        _data.AddCallback<AssetManager.delegateAtlasLoading>(OnAtlas, "Atlas", "pack^Atlas");

        _data.Execute("Atlas", holder);

        Assert.Equal(["atlas found"], _log);
    }

    /// <summary>
    /// The old entry must leave the list before its callback runs. Were it still there, the new
    /// request would count as a duplicate and vanish with it.
    /// </summary>
    [Fact]
    public void CallbackThatRequestsTheSameNameAgain_IsNotCalledTwice_AndItsNewEntryWaits()
    {
        AssetManager.delegateImageLoading? again = null;
        again = (d, n, t) =>
        {
            _log.Add("called");
            _data.AddCallback(again, "Icon", "pack^Icon");
        };
        _data.AddCallback(again, "Icon", "pack^Icon");

        _data.Execute("Icon", null);

        Assert.Equal(["called"], _log);
        Assert.True(_data.IsExistDelegate());
    }

    /// <summary>
    /// The type argument limits the run to image callbacks, so the object callback under the same
    /// name stays registered.
    /// </summary>
    [Fact]
    public void ExecuteOfOneKind_LeavesTheOtherKindsOfTheSameName()
    {
        _data.AddCallback<AssetManager.delegateImageLoading>(OnImage, "X", "pack^X");
        _data.AddCallback<AssetManager.delegateSceneObjectLoading>(OnObject, "X", "pack^X");

        _data.Execute("X", new TextureRef("x.png", 1, 1), typeof(TextureRef));

        Assert.Equal(["image False pack^X x.png"], _log);
        Assert.Single(_data.listCallbackSceneObjects!);
    }

    /// <summary>
    /// An entry is found by kind and name together: cancelling a text callback for A changes
    /// nothing, and cancelling the image callback for A leaves the same method registered for B.
    /// </summary>
    [Fact]
    public void CancelCallback_RemovesOnlyThatNamesEntry()
    {
        _data.AddCallback<AssetManager.delegateImageLoading>(OnImage, "A", "pack^A");
        _data.AddCallback<AssetManager.delegateImageLoading>(OnImage, "B", "pack^B");
        _data.CancelCallback<AssetManager.delegateTextLoading>(OnText, "A");

        _data.CancelCallback<AssetManager.delegateImageLoading>(OnImage, "A");

        Assert.Equal("B", Assert.Single(_data.listCallbackImages!).res_name);
    }
}
