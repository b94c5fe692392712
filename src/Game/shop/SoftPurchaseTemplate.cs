using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The currency popup's template: title, close button and four pack slots in a row of two by two.</summary>
public static class SoftPurchaseTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupSoftPurchase";

    /// <summary>The pack slots the popup holds.</summary>
    public const int SlotCount = 4;

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);

    /// <summary>Builds the popup.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupSoftPurchase>(host, "PanelPopupSoftPurchase", 40);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 480, 720, Frame);
        popup.m_labelTitle = UITemplateParts.Label(t, "Title", string.Empty, 28, Color.FromBytes(250, 200, 60), 3, new Vector2(0f, 320f), 380, 40);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 3, new Vector2(205f, 325f), 56, 56);
        for (int k = 0; k < SlotCount; k++)
        {
            var slot = ShopTemplates.CurrencySlot(t, "SlotPopup" + k, false);
            slot.Transform.LocalPosition = new Vector3(k % 2 == 0 ? -108f : 108f, k < 2 ? 130f : -200f, 0f);
            popup.m_listSlot.Add(slot);
        }
        return popup.SceneObject;
    }
}
