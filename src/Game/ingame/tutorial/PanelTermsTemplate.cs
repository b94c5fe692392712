/*
 * Builds the tutorial's opening terms panel: a welcome box with fixed texts, and below it a button
 * and a hint that are stored on the PanelTerms component. Register hands Build to the host under
 * Path, and nothing in the tree starts hidden.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame.Tutorial;

/// <summary>The terms panel "UI/PanelTerms" over the tutorial course: a welcome, the continue area and its hint.</summary>
public static class PanelTermsTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = "UI/PanelTerms";

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    /// <summary>Builds the panel.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelTerms>(host, "PanelTerms");
        var t = panel.Transform;
        // The box parents its two labels, so their offsets count from the box, not the screen, and
        // they move with it.
        var box = UITemplateParts.Box(t, "Welcome", 560, 280, new Color(0.08f, 0.12f, 0.18f, 0.8f), 10, new Vector2(0f, 150f));
        UITemplateParts.Label(box.Transform, "Title", UITemplateParts.Term("Tutorial_Welcome", "Welcome to the course!"), 34, Color.FromBytes(255, 214, 64), 11,
            new Vector2(0f, 70f), 540, 50);
        UITemplateParts.Label(box.Transform, "Text", UITemplateParts.Term("Tutorial_WelcomeText", "Let's learn the tee shot and the putt."), 24, Color.White, 11,
            new Vector2(0f, -10f), 520, 90);
        // Button and hint hang on the panel's root, outside the welcome box, so hiding the box
        // would leave them in place. The button's lower edge is at -286 and the hint starts at
        // -303, which keeps them apart.
        panel.m_objContinue = UITemplateParts.Button(t, "Continue", UITemplateParts.Term("Tutorial_Start", "Start"), Color.FromBytes(46, 110, 170), 12,
            new Vector2(0f, -250f), 240, 72);
        panel.m_labelContinue = UITemplateParts.Label(t, "ContinueHint", UITemplateParts.Term("Tutorial_TapToContinue", "Tap to continue"), 22, Color.White, 12,
            new Vector2(0f, -320f), 400, 34);
        return panel.SceneObject;
    }
}
