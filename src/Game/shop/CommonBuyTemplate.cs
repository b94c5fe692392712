/*
 * Builds the buy confirmation popup in code and registers the builder under a template path.
 * `Register` hands the host the `Build` method, not a finished popup. `Build` creates the root,
 * hangs the frame, labels and buttons under its transform, and stores those parts in the popup's
 * public fields. Title, notice and buy price start empty, and only the centred OK button is left
 * switched on.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The common buy confirmation's template: title, notice, the close button and the five buttons its layouts choose from.</summary>
public static class CommonBuyTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupBuyCommon";

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Ok = Color.FromBytes(46, 160, 67);
    private static readonly Color Buy = Color.FromBytes(60, 130, 220);
    private static readonly Color Cancel = Color.FromBytes(96, 100, 112);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCommonBuy>(host, "PanelPopupCommonBuy");
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 480, 340, Frame);
        popup.m_TitleLabel = UITemplateParts.Label(t, "Title", string.Empty, 28, Color.FromBytes(250, 200, 60), 3, new Vector2(0f, 125f), 380, 40);
        popup.m_NoticeLabel = UITemplateParts.Label(t, "Notice", string.Empty, 22, Text, 3, new Vector2(0f, 30f), 420, 110);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 3, new Vector2(205f, 135f), 56, 56);
        // Shared anchor of the button row. The three centred buttons all sit exactly here, so a
        // layout must show only one of them at a time.
        var below = new Vector2(0f, -105f);
        TermText ok = UITemplateParts.Term("Button_OK", "OK");
        TermText cancel = UITemplateParts.Term("Equip_Cancel", "Cancel");
        popup.m_CenterOkBtn = UITemplateParts.Button(t, "CenterOk", ok, Ok, 3, below, 200, 64);
        popup.m_ButtonText = popup.m_CenterOkBtn.GetComponentInChildren<UILabel>(includeInactive: true);
        // The pair is 180 wide and shifted 110 each way, so this one spans x 20 to 200 and the
        // cancel button -200 to -20, leaving a gap of 40.
        popup.m_RightOkBtn = UITemplateParts.Button(t, "RightOk", ok, Ok, 3, below + new Vector2(110f, 0f), 180, 64);
        popup.m_LeftCancel = UITemplateParts.Button(t, "LeftCancel", cancel, Cancel, 3, below + new Vector2(-110f, 0f), 180, 64);
        popup.m_CenterCancelBtn = UITemplateParts.Button(t, "CenterCancel", cancel, Cancel, 3, below, 200, 64);
        popup.m_CenterBuy = UITemplateParts.Button(t, "CenterBuy", string.Empty, Buy, 3, below, 220, 64);
        popup.m_CenterBuyPrice = popup.m_CenterBuy.GetComponentInChildren<UILabel>(includeInactive: true);
        // Parented to the buy button, so it hides and shows with it; 32 wide at x -75, it covers
        // -91 to -59 of the button's -110 to 110.
        var icon = UITemplateParts.Child(popup.m_CenterBuy.Transform, "CostIcon", new Vector2(-75f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(32, 32);
        icon.Depth = 5;
        UICostIconAtlas.Attach(icon);
        popup.m_CenterBuyIcon = icon;
        // `m_CenterOkBtn` is left out on purpose, which makes a lone OK the starting layout.
        foreach (var button in new[] { popup.m_RightOkBtn, popup.m_LeftCancel, popup.m_CenterCancelBtn, popup.m_CenterBuy })
            button.SetActive(false);
        return popup.SceneObject;
    }
}
