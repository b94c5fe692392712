using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform;

/// <summary>The desktop ads' stand-in video screen: a whole-screen backdrop, a title, the seconds left, a bar and the close button.</summary>
public static class AdsTemplates
{
    private static readonly Color Back = Color.FromBytes(12, 14, 30);
    private static readonly Color Screen = Color.FromBytes(40, 90, 150);
    private static readonly Color Text = Color.FromBytes(236, 240, 250);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(AdsVideoScreen.Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var screen = UITemplateParts.Root<AdsVideoScreen>(host, "AdsVideoScreen", 60);
        var t = screen.Transform;
        UITemplateParts.DimmedFrame(t, 600, 820, Back, 0.92f);
        UITemplateParts.Box(t, "Picture", 540, 420, Screen, 2, new Vector2(0f, 90f));
        // Placeholder title: each Play overwrites it with the rewarded, interstitial or offer-wall
        // text.
        screen.m_labelTitle = UITemplateParts.Label(t, "Title", UITemplateParts.Term("AdsVideo_Rewarded", "Video"), 34, Text, 3, new Vector2(0f, 160f), 500, 48);
        // Starts empty because Draw writes the seconds, and it stays empty for a play of length 0.
        screen.m_labelLeft = UITemplateParts.Label(t, "Left", string.Empty, 28, Text, 3, new Vector2(0f, 40f), 500, 40);
        // Draw sets this to played / length, so 6 of 30 seconds gives 0.2; a length of 0 shows it
        // full.
        screen.m_progress = UITemplateParts.Gauge(t, "Progress", 500, 24, 3, new Vector2(0f, -200f));
        screen.m_btnClose = UITemplateParts.CloseButton(t, "Close", UIStyleRole.Danger, 4, new Vector2(250f, 360f), 64, 64);
        return screen.SceneObject;
    }
}
