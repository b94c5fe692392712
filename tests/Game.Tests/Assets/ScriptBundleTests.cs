/*
 * Checks bundles whose objects carry script data, a JSON text describing components to add after
 * loading. The constructor serves one sound bundle, two with bad data and one with a plain
 * picture; the tests request assets from them, run frames until idle and compare names and object
 * identity. A prepared object is a clone kept by the manager, and a failure in one bundle must not
 * hold up the requests behind it.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Tests.Assets;

public sealed class ScriptBundleTests : BundleTestBase
{
    private readonly List<string> _log = [];
    /// <summary>
    /// Keeps the objects themselves, since the name in the log can't tell a clone from its
    /// template.
    /// </summary>
    private readonly List<SceneObject?> _objects = [];
    private readonly SceneObject _scripted;
    private readonly SceneObject _plain;

    public ScriptBundleTests()
    {
        // Script data names its component type as text, so the type has to be registered before
        // any bundle is prepared.
        AssetIOUtil.Types.RegisterWithNonPublicFields<ScriptTarget>();
        List(1, "models", "broken", "surrogate", "icons");
        _scripted = Scripted("Scripted", """{"ScriptTarget": {"pos": "0", "data": {"Count": 4}}}""");
        _plain = Obj("Plain");
        Serve("models", ("Scripted", _scripted), ("Plain", _plain));
        // The middle part of the vector is not a number, so reading the field fails. "Fine" is
        // sound and shares the bundle to show what happens to its neighbours.
        Serve("broken", ("Bad", Scripted("Bad", """{"ScriptTarget": {"pos": "0", "data": {"V3": "(1,x,3)"}}}""")), ("Fine", Obj("Fine")));
        // This escape is half of a surrogate pair, which can't become valid text, so the failure
        // comes from the JSON string and not from the field's value.
        Serve("surrogate", ("Bad", Scripted("Bad", """{"ScriptTarget": {"pos": "0", "data": {"Label": "\ud800"}}}""")), ("Fine", Obj("Fine")));
        Serve("icons", ("Icon_A", new TextureRef("icon_a.png", 1, 1)));
    }

    private SceneObject Scripted(string name, string json)
    {
        var obj = Obj(name);
        var data = obj.AddComponent<AssetBundleEtcData>();
        data.objLists = [obj];
        data.ScriptData = json;
        return obj;
    }

    private void OnObject(bool isDefault, string name, SceneObject? obj)
    {
        _log.Add($"{name} {obj?.Name ?? "none"}");
        _objects.Add(obj);
    }

    /// <summary>
    /// The second pair of requests is answered without running frames, as the bundle is loaded.
    /// Entries 0 and 2 are the same clone, placed under the manager, with Count set to 4; the
    /// template itself gains no component.
    /// </summary>
    [Fact]
    public void ScriptDataBundle_HandsOutOnePreparedClone_AndPlainAssetsAsTheyAre()
    {
        Assets.GetSceneObject("models^Scripted", OnObject, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);
        Assets.GetSceneObject("models^Plain", OnObject, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);
        FramesUntil(() => Idle, "the first load");

        Assets.GetSceneObject("models^Scripted", OnObject, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);
        Assets.GetSceneObject("models^Plain", OnObject, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);

        Assert.Equal(4, _objects.Count);
        var clone = _objects[0]!;
        Assert.NotSame(_scripted, clone);
        Assert.Same(clone, _objects[2]);
        Assert.Equal("Scripted", clone.Name);
        Assert.Equal(4, clone.GetComponent<ScriptTarget>()!.Count);
        Assert.Null(_scripted.GetComponent<ScriptTarget>());
        Assert.Same(_plain, _objects[1]);
        Assert.Same(_plain, _objects[3]);
        Assert.Same(Assets.Transform, clone.Transform.Parent);
    }

    /// <summary>
    /// Both names wait in one record, so "Fine" is answered with null as well. The picture queued
    /// behind it still arrives, and no half-prepared clone is kept.
    /// </summary>
    [Theory]
    [InlineData("broken")]
    [InlineData("surrogate")]
    public void MalformedScriptData_AnswersThatRecordWithNone_AndTheQueueGoesOn(string bundle)
    {
        Assets.GetSceneObject(bundle + "^Bad", OnObject, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);
        Assets.GetSceneObject(bundle + "^Fine", OnObject, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, (d, n, t) => _log.Add($"{n} {t?.Path}"), false, true);

        FramesUntil(() => Idle, "every record");

        Assert.Equal([bundle + "^Bad none", bundle + "^Fine none", "icons^Icon_A icon_a.png"], _log);
        Assert.Empty(Assets.m_dicCallbackData);
        Assert.Empty(Assets.m_dicLoadedAssetBundles[bundle].dicScriptedObject!);
    }

    /// <summary>
    /// The first callback throws while its record is being answered. The exception goes to the
    /// host's failure event once, the other request in that record gets null, and the next bundle
    /// loads as usual.
    /// </summary>
    [Fact]
    public void LoadThatBreaksMidRecord_AnswersTheRestWithNone_AndTheQueueGoesOn()
    {
        var failures = new List<Exception>();
        Host.ScriptFailed += (e, _) => failures.Add(e);
        Assets.GetSceneObject("models^Plain", (d, n, o) => throw new InvalidOperationException("a caller's fault"), SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);
        Assets.GetSceneObject("models^Scripted", OnObject, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, true, false);
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, (d, n, t) => _log.Add($"{n} {t?.Path}"), false, true);

        FramesUntil(() => Idle, "every record");

        Assert.Equal(["models^Scripted none", "icons^Icon_A icon_a.png"], _log);
        Assert.Equal("a caller's fault", Assert.Single(failures).Message);
        Assert.Empty(Assets.m_dicCallbackData);
    }
}
