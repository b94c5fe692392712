/*
 * Builds the popup that offers a shorter chest wait for a video, and fills the fields
 * PanelPopupReduceOpenTime works through. Register gives Build to the host under Path, and Build
 * makes the root, the frame and then the widgets. Title, captions and button text are set here,
 * while the share, both times and the picture stay empty until SetData writes them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The reduce-open-time popup's template: the share, the chest's picture between its time before and after, the video button and X.</summary>
public static class PanelPopupReduceOpenTimeTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupReduceOpenTime";

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Title = Color.FromBytes(250, 200, 60);
    /// <summary>
    /// Muted tone for the present time and its caption, against the green of After, which also
    /// colours the arrow.
    /// </summary>
    private static readonly Color Before = Color.FromBytes(190, 196, 210);
    private static readonly Color After = Color.FromBytes(120, 230, 140);
    private static readonly Color Watch = Color.FromBytes(46, 160, 67);
    private static readonly Color Close = Color.FromBytes(170, 60, 60);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupReduceOpenTime>(host, "PanelPopupReduceOpenTime", 22);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 460, 420, Frame);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("PackOpenTimeAdPopup_Title", "Open sooner"), 30, Title, 3, new Vector2(0f, 170f), 380, 40);
        // Kept in a field because OnClickFunction tells the buttons apart by comparing the tapped
        // object with btnX and btnOk.
        popup.btnX = UITemplateParts.CloseButton(t, "Close", Close, 3, new Vector2(200f, 180f), 48, 48);
        popup.labelReducedTime = UITemplateParts.Label(t, "ReducedTime", string.Empty, 22, Color.White, 3, new Vector2(0f, 115f), 400, 56);
        // Has no texture yet; SetData takes the one shown by the home screen's slot, or null when
        // there is none.
        popup.cardTexture = UITemplateParts.Child(t, "Card", new Vector2(0f, 20f)).AddComponent<UITexture>();
        popup.cardTexture.SetDimensions(100, 100);
        popup.cardTexture.Depth = 4;
        // The two columns mirror each other around the card, at x -140 and 140. Their captions
        // need no field, since just the times below them change with the offer.
        UITemplateParts.Label(t, "BeforeCaption", UITemplateParts.Term("PackOpenTimeAdPopup_Before", "Now"), 18, Before, 3, new Vector2(-140f, 50f), 140, 26);
        popup.labelBeforeTime = UITemplateParts.Label(t, "BeforeTime", string.Empty, 24, Before, 3, new Vector2(-140f, 15f), 150, 34);
        UITemplateParts.Label(t, "AfterCaption", UITemplateParts.Term("PackOpenTimeAdPopup_After", "After the video"), 18, After, 3, new Vector2(140f, 50f), 150, 26);
        popup.labelAfterTime = UITemplateParts.Label(t, "AfterTime", string.Empty, 24, After, 3, new Vector2(140f, 15f), 150, 34);
        UITemplateParts.Label(t, "Arrow", ">", 34, After, 3, new Vector2(75f, 15f), 30, 40);
        // A tap starts the rewarded video; the reduction is requested from its callback, not from
        // the tap.
        popup.btnOk = UITemplateParts.Button(t, "Ok", UITemplateParts.Term("PackOpenTimeAdPopup_Watch", "Watch video"), Watch, 3, new Vector2(0f, -130f), 240, 64);
        return popup.SceneObject;
    }
}
