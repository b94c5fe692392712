using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

// The sale banner in the preview's upper left corner, clear of the golfer and the caddie beside him: the picture,
// which takes taps and swipes, the page's name below it and its countdown above.
public static partial class PanelCostumeTemplate
{
    private static readonly Color BannerTime = Color.FromBytes(250, 200, 60);

    private static void _Banner(PanelCostume panel, Transform root)
    {
        var banner = UITemplateParts.Child(root, "SaleBanner", new Vector2(-215f, 290f));
        banner.SetActive(false);
        panel.m_objBanner = banner;
        var b = banner.Transform;
        var picture = UITemplateParts.Box(b, "Picture", 180, 108, Color.White, 3);
        picture.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_texBanner = picture;
        UITemplateParts.Box(b, "NameBack", 180, 22, Color.FromBytes(16, 20, 34, 200), 4, new Vector2(0f, -43f));
        panel.m_BannerName = UITemplateParts.Label(b, "Name", "", 15, Color.White, 5, new Vector2(0f, -43f), 176, 20);
        // The countdown's backing goes with it when a page has none.
        panel.m_BannerTime = UITemplateParts.Label(b, "Time", "", 14, BannerTime, 5, new Vector2(35f, 44f), 106, 18);
        UITemplateParts.Box(panel.m_BannerTime.Transform, "Back", 110, 20, Color.FromBytes(16, 20, 34, 200), 4);
    }
}
