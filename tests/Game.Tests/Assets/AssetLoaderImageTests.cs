/*
 * Checks that the image loader component fills the widget on its own scene object from a bundle,
 * and that a pending request can be withdrawn. The constructor lists and serves the bundle, then
 * puts widget and loader on one object; the tests issue a request and run frames until loading is
 * idle.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.Tests.Assets;

public sealed class AssetLoaderImageTests : BundleTestBase
{
    private static readonly TextureRef s_Picture = new("banner.png", 64, 32);

    private readonly UITexture _widget;
    private readonly AssetLoaderImage _loader;

    public AssetLoaderImageTests()
    {
        List(1, "banners");
        Serve("banners", ("Banner", s_Picture));
        var obj = new SceneObject(Host, "Banner");
        _widget = obj.AddComponent<UITexture>();
        _loader = obj.AddComponent<AssetLoaderImage>();
    }

    [Fact]
    public void WithDefault_HidesTheWidgetUntilThePictureArrives_ThenShowsItAtPixelSize()
    {
        _loader.SetUIImageWithDefault(GolfAssetEnum.ShopSalesBanner, "banners^Banner", SaveFlag.Global, false, false, true);

        // No frame has run yet, so the widget is hidden within the call itself and stays so until
        // the picture is set.
        Assert.False(_widget.SceneObject.ActiveSelf);
        FramesUntil(() => Idle, "the picture");
        Assert.True(_widget.SceneObject.ActiveSelf);
        Assert.Same(s_Picture, _widget.MainTexture);
        Assert.Equal((64, 32), (_widget.Width, _widget.Height));
    }

    [Fact]
    public void Clear_WithdrawsThePendingRequest_AndCanEmptyTheWidget()
    {
        _widget.MainTexture = s_Picture;
        _loader.SetUIImageNoDefault("banners^Banner", SaveFlag.Global, false, false, false);

        // Called before any frame runs, while the request is still pending. Passing true also
        // removes the picture already shown; the callback record must go too, or the old picture
        // could still arrive.
        _loader.Clear(true);

        Assert.Null(_loader.m_filename);
        Assert.Null(_widget.MainTexture);
        Assert.Empty(Assets.m_dicCallbackData);
    }
}
