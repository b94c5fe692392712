using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

// The shop's ball popup: the ball information popup's frame with a row of three package entries under the skills.
public static partial class EquipTemplates
{
    /// <summary>The shop ball popup's path.</summary>
    public const string PanelPopupShopBallInfoPath = "UI/PanelPopupShopBallInfo";

    /// <summary>The package entries the shop ball popup holds.</summary>
    public const int ShopBallPackageCount = 3;

    /// <summary>The shop ball popup's frame height.</summary>
    public const int ShopBallFrameHeight = 680;

    /// <summary>Builds the shop ball popup.</summary>
    internal static SceneObject BuildShopBallInfoPopup(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupShopBallInfo>(host, "PanelPopupShopBallInfo");
        // Top to bottom: name, grade and amount, the picture, the three skill cards, then the packages right under them.
        var t = ItemInfoFrame(popup, ShopBallFrameHeight, 300f, 264f, 300, 220, 130f, out var preview);
        popup.m_labelAmount = Label(t, "Amount", "", 18, 3, new Vector2(170f, 264f), 160, 24, Accent);
        popup.m_objBallRenderTexture = preview;
        SkillCards(popup, t, -30f);
        const int width = 164;
        for (int i = 0; i < ShopBallPackageCount; i++)
        {
            var root = Button(t, "Package" + (i + 1), "", Cell, 3, new Vector2((i - 1) * (width + 12f), -240f), width, 150);
            var r = root.Transform;
            var icon = UITemplateParts.Child(r, "CostIcon", new Vector2(-50f, -50f)).AddComponent<UISprite>();
            icon.SetDimensions(28, 28);
            icon.Depth = 6;
            UICostIconAtlas.Attach(icon);
            var entry = new UIShopBallInfo
            {
                Root = root,
                Image = UITemplateParts.Box(r, "Icon", 64, 64, Color.White, 5, new Vector2(0f, 30f)),
                Count = Label(r, "Count", "", 16, 5, new Vector2(0f, -16f), width - 10),
                Price = Label(r, "Price", "", 18, 5, new Vector2(14f, -50f), width - 50, 28, Accent),
                PriceIcon = icon,
            };
            root.SetActive(false);
            popup.m_listBallnfos.Add(entry);
            popup.m_packageParts.AddRange([entry.Root, entry.Image, entry.Count, entry.Price, entry.PriceIcon]);
        }
        popup.SceneObject.SetActive(false);
        return popup.SceneObject;
    }
}
