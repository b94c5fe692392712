/*
 * Builds the out-of-coins popup in code and fills the fields of its panel component. Register
 * hands Build to the host under Path, and Build lays a frame, title and close button, then two
 * sibling groups, one for the video and one for the refill. Each group holds its own notice and
 * button, so switching one object swaps a whole view. The video group is left on and the refill
 * group off, and the panel must keep the two exclusive because they cover the same area.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The out-of-coins popup's template: the close button over the video offer and the refill, one of which shows.</summary>
public static class NoneCoinTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupNoneCoin";

    /// <summary>
    /// Only the frame and texts have fixed colours here; the buttons take theirs from a style role.
    /// </summary>
    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupNoneCoin>(host, "PanelPopupNoneCoin");
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 480, 420, Frame);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("NoneCoin_Title", "Out of coins?"), 30, Gold, 3, new Vector2(0f, 160f), 380, 44);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", UIStyleRole.Danger, 3, new Vector2(205f, 175f), 56, 56);

        var watch = UITemplateParts.Child(t, "WatchAd");
        popup.objWatchAd = watch;
        UITemplateParts.Label(watch.Transform, "Notice", UITemplateParts.Term("NoneCoin_WatchAdNotice", "Watch a video for free coins."), 22, Text, 3, new Vector2(0f, 40f), 420, 90);
        popup.btnWatchAd = UITemplateParts.Button(watch.Transform, "WatchAdButton", UITemplateParts.Term("NoneCoin_WatchAd", "Watch"), UIStyleRole.Primary, 3, new Vector2(0f, -120f), 220, 64);

        // Its button has the same place and size as the video group's, so the action stays put
        // when the views swap.
        var fill = UITemplateParts.Child(t, "FillCoin");
        popup.objFillCoin = fill;
        var f = fill.Transform;
        UITemplateParts.Label(f, "Notice", UITemplateParts.Term("NoneCoin_FillCoinNotice", "Take free coins to play on."), 22, Text, 3, new Vector2(0f, 95f), 420, 50);
        var icon = UITemplateParts.Child(f, "CoinIcon", new Vector2(-70f, 20f)).AddComponent<UISprite>();
        // The name is fixed here because this popup deals only in coins.
        icon.SpriteName = UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin);
        icon.SetDimensions(56, 56);
        icon.Depth = 4;
        UICostIconAtlas.Attach(icon);
        popup.labelFillCoinNumber = UITemplateParts.Label(f, "CoinNumber", "0", 40, Gold, 4, new Vector2(40f, 20f), 180, 56);
        // A line of its own below the amount, between the coin row at 20 and the button at -120.
        popup.labelFillCoinRefillNumber = UITemplateParts.Label(f, "RefillNumber", string.Empty, 20, Text, 3, new Vector2(0f, -50f), 420, 32);
        popup.btnFillCoin = UITemplateParts.Button(f, "FillCoinButton", UITemplateParts.Term("NoneCoin_FillCoin", "Take"), UIStyleRole.Primary, 3, new Vector2(0f, -120f), 220, 64);
        // Switched off only after its parts are built and stored, so the panel can fill the labels
        // before showing the group.
        fill.SetActive(false);
        return popup.SceneObject;
    }
}
