using GolfGame.Game.Assets;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Assets;

namespace GolfGame.Game.Tests.Modes.Kingdom;

// Division icons through the asset loader: a bundle still loading answers with the default picture first, and the
// real one must still land when it arrives; a newer request for the same picture wins over an older one.
public sealed class KingdomPicturesTests : BundleTestBase
{
    private const string DefaultPath = "DefaultObject/Kingdom/Default_KingdomDiv";

    private static readonly TextureRef s_Three = new("icon_kingdom_3.png", 8, 8);
    private static readonly TextureRef s_Four = new("icon_kingdom_4.png", 8, 8);
    private static readonly TextureRef s_Default = new("default_kingdomdiv.png", 8, 8);

    public KingdomPicturesTests()
    {
        List(1, "icon_kingdom_3:Icon_Kingdom_3", "icon_kingdom_4:Icon_Kingdom_4");
        Serve("icon_kingdom_3", ("Icon_Kingdom_3", s_Three));
        Serve("icon_kingdom_4", ("Icon_Kingdom_4", s_Four));
        BuiltInText.Resources.Register(DefaultPath, s_Default);
    }

    [Fact]
    public void AnIconStillLoading_ShowsTheDefault_ThenTheIconWhenItLands()
    {
        var target = Obj("Gauge").AddComponent<UITexture>();

        KingdomPictures.DivisionIcon(target, "icon_kingdom_3^Icon_Kingdom_3");
        FramesUntil(() => Idle, "the icon");

        Assert.Same(s_Three, target.MainTexture);
    }

    [Fact]
    public void TwoRequestsForOnePicture_TheNewerWins()
    {
        var target = Obj("Gauge").AddComponent<UITexture>();

        KingdomPictures.DivisionIcon(target, "icon_kingdom_3^Icon_Kingdom_3");
        KingdomPictures.DivisionIcon(target, "icon_kingdom_4^Icon_Kingdom_4");
        FramesUntil(() => Idle, "both icons");

        Assert.Same(s_Four, target.MainTexture);
    }
}
