using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Tests.Assets.Fakes;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets;

/// <summary>
/// An asset manager on a fresh host over the fake bundle system, with a downloaded version list of the test's
/// bundles at "http://files"; frames are ticked by hand at 0.1 s.
/// </summary>
public abstract class BundleTestBase : HostedTest
{
    /// <summary>The hash every listed bundle carries.</summary>
    protected const string Hash = "000102030405060708090a0b0c0d0e0f";

    private protected BundleTestBase()
        : base(new TempFolder("golf-packaged").Path)
    {
        Bundles = new FakeBundleSystem(Host);
        Assets = AssetManager.Instance;
        Assets.BundleSystem = Bundles;
        Assets.SetBaseUrl("http://files");
    }

    private protected FakeBundleSystem Bundles { get; }

    private protected AssetManager Assets { get; }

    /// <summary>Lists the bundles ("name" or "name:Asset1:Asset2" for lookup cells) at version <paramref name="version"/>.</summary>
    private protected void List(int version, params string[] bundles)
    {
        var lines = bundles.Select(b =>
        {
            string[] parts = b.Split(':', 2);
            return $"{version},{parts[0]}.bundle,0,{Hash}" + (parts.Length > 1 ? "," + parts[1] : string.Empty);
        });
        Assert.True(Assets.LoadAssetList(false, Encoding.UTF8.GetBytes(string.Join("\n", lines))));
        Assets.LoadLookupTable();
    }

    /// <summary>Serves <paramref name="name"/> as a bundle of the given assets; the list returned gathers the bundle of every fetch.</summary>
    private protected List<FakeBundle> Serve(string name, params (string Name, object Asset)[] assets)
    {
        var served = new List<FakeBundle>();
        Bundles.Serve(name, () =>
        {
            var bundle = new FakeBundle(Host, name, assets);
            served.Add(bundle);
            return bundle;
        });
        return served;
    }

    /// <summary>A scene object for a bundle: not in any loaded scene's way (kept inactive).</summary>
    private protected SceneObject Obj(string name)
    {
        var obj = new SceneObject(Host, name);
        obj.SetActive(false);
        return obj;
    }

    private protected void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(0.1f);
    }

    /// <summary>Ticks until <paramref name="done"/> holds, failing after <paramref name="limit"/> frames.</summary>
    private protected void FramesUntil(Func<bool> done, string what, int limit = 300)
    {
        for (int i = 0; i < limit && !done(); i++)
            Host.Tick(0.1f);
        Assert.True(done(), "timed out waiting for " + what);
    }

    /// <summary>True when no download or load is left.</summary>
    private protected bool Idle =>
        Assets.m_activatedDownloadData is null && Assets.m_listBundlesToDownload.Count == 0 && Assets.m_listBundlesToDownloadFirst.Count == 0
        && Assets.m_listBundlesToDownloadLate.Count == 0 && Assets.m_activatedLoadData is null && Assets.m_listBundlesToLoad.Count == 0
        && Assets.m_listBundlesToLoadFirst.Count == 0;
}
