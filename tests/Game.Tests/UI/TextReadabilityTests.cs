/*
 * Works out contrast ratios from the colours of labels and boxes on the real screens; nothing is
 * rendered. A translucent box is first blended with a background by Over, then Contrast compares
 * the luminance of the two colours, which Linear and Luminance compute from the sRGB channels. The
 * results are held against the two limits at the top of the class.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Results;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI;

// Words drawn over a box of their own: each reads against what the box shows, the course behind a translucent box
// taken at its brightest and its darkest.
public sealed class TextReadabilityTests : HostedTest
{
    // Large words (the accuracy effects) need 3 : 1, small captions 4.5 : 1.
    private const float LargeText = 3f, SmallText = 4.5f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShotEffectWords_ReadOverTheirBoxOnAnyCourse(bool tutorial)
    {
        (SceneObject Box, SceneObject Label)[] effects = tutorial
            ? [.. Effects(TemplateManager.panelInGameTutorial!)]
            : [.. Effects(TemplateManager.panelInGameUI!)];

        Assert.Equal(4, effects.Length);
        foreach (var (box, label) in effects)
        {
            var text = label.GetComponent<UILabel>()!.Color;
            var back = box.GetComponent<UIWidget>()!.Color;
            foreach (var course in new[] { Color.White, Color.Black })
                Assert.True(Contrast(text, Over(back, course)) >= LargeText,
                    $"\"{label.GetComponent<UILabel>()!.Text}\" at {Contrast(text, Over(back, course)):F2} : 1 over {course}");
        }
    }

    [Fact]
    public void ResultCardCaptions_ReadOnTheCard()
    {
        var screen = TemplateManager.panelGolfResult!;
        var card = screen.SceneObject.GetComponentsInChildren<PanelGolfResult.PlayerData>(true).First();
        var back = card.sprBack!.Color;
        // Captions are picked by object name, inactive ones included. The count is checked first
        // because Assert.All passes on an empty list, so a renamed caption object would otherwise
        // go unnoticed.
        var captions = card.SceneObject.GetComponentsInChildren<UILabel>(true).Where(l => l.SceneObject.Name == "Caption").ToList();

        // The captions' words come from the localization file, which this scene does not load: their tone is what counts.
        Assert.True(captions.Count >= 2);
        Assert.All(captions, c => Assert.True(Contrast(c.Color, back) >= SmallText, $"\"{c.Text}\" at {Contrast(c.Color, back):F2} : 1"));
    }

    /// <summary>
    /// The panel's type picks the overload. An effect added to the screens needs a pair in both,
    /// and the expected count of 4 has to follow.
    /// </summary>
    private static IEnumerable<(SceneObject, SceneObject)> Effects(InGame.PanelInGameUI panel) =>
    [
        (panel.objShotEffPerfect!, panel.objShotEffPerfectLabel!), (panel.objShotEffGood!, panel.objShotEffGoodLabel!),
        (panel.objShotEffHook!, panel.objShotEffHookLabel!), (panel.objShotEffSlice!, panel.objShotEffSliceLabel!),
    ];

    private static IEnumerable<(SceneObject, SceneObject)> Effects(InGame.Tutorial.PanelInGameUITutorial panel) =>
    [
        (panel.objShotEffPerfect!, panel.objShotEffPerfectLabel!), (panel.objShotEffGood!, panel.objShotEffGoodLabel!),
        (panel.objShotEffHook!, panel.objShotEffHookLabel!), (panel.objShotEffSlice!, panel.objShotEffSliceLabel!),
    ];

    /// <summary>
    /// Blends by the alpha of the top colour and returns an opaque result. Black with alpha 0.6
    /// over white gives 0 * 0.6 + 1 * 0.4 = 0.4 in each channel.
    /// </summary>
    private static Color Over(Color top, Color below) => new(
        top.R * top.A + below.R * (1f - top.A), top.G * top.A + below.G * (1f - top.A), top.B * top.A + below.B * (1f - top.A), 1f);

    /// <summary>
    /// The lighter colour goes on top, so the order of the arguments does not matter. The 0.05
    /// keeps the divisor above zero: white against black gives 1.05 / 0.05 = 21, and equal colours
    /// give 1. Alpha is not read.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1. Green counts most and blue least.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve, for channels from 0 to 1: a straight line near black, a power above
    /// it. A channel of 0.5 comes out at about 0.214.
    /// </summary>
    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
