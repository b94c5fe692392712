using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The rival-turn shield's template "UI/PanelRivalTouchDefence": a full-screen catcher, a flash over the screen's edge, the turn line.</summary>
public static class PanelRivalTouchDefenceTemplate
{
    public const string Path = "UI/PanelRivalTouchDefence";

    /// <summary>The flash's clip and its length in seconds.</summary>
    public const string FlashClip = "RivalTouch";
    public const float FlashLength = 0.5f;

    private const int Width = 640, Height = 960;

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    /// <summary>Builds the shield.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelRivalTouchDefence>(host, "PanelRivalTouchDefence");
        var t = panel.Transform;
        var catcher = UITemplateParts.Child(t, "RivalTouchDefence");
        catcher.AddComponent<UIWidget>().SetDimensions(Width, Height);
        catcher.AddComponent<BoxColliderUI>();
        // The registry stands the panel in front of the match screen; the catcher goes back into the UI camera's
        // plane, where the pointer's ray (a few units deep) meets it.
        catcher.Transform.LocalPosition = new Vector3(0f, 0f, -TemplateManager.RivalTouchDefencePosition.Z);
        panel.m_objRivalTouchDefence = catcher;

        var flash = UITemplateParts.Child(t, "Flash");
        foreach (var (name, w, h, pos) in new[]
        {
            ("Top", Width, 24, new Vector2(0f, Height / 2f - 12f)), ("Bottom", Width, 24, new Vector2(0f, -Height / 2f + 12f)),
            ("Left", 24, Height, new Vector2(-Width / 2f + 12f, 0f)), ("Right", 24, Height, new Vector2(Width / 2f - 12f, 0f)),
        })
            UITemplateParts.Box(flash.Transform, name, w, h, new Color(1f, 0.25f, 0.2f, 0.85f), 2, pos);
        var label = UITemplateParts.Box(flash.Transform, "Back", 360, 60, new Color(0f, 0f, 0f, 0.6f), 2, new Vector2(0f, 80f));
        _ = label;
        panel.m_aniRivalTouch = flash.AddComponent<ClipPlayer>();
        panel.m_aniRivalTouch.PlayAutomatically = false;
        var clip = new AnimationClip(FlashClip, FlashLength, WrapMode.Once);
        clip.AddCurve(new CurveBinding("", CurveTarget.ScaleX), AnimationCurve.Line(0f, 1.04f, FlashLength, 1f));
        panel.m_aniRivalTouch.AddClip(clip);
        panel.m_clipRivalTouch = clip;
        panel.m_labelText = UITemplateParts.Label(flash.Transform, "Text", "", 24, Color.White, 3, new Vector2(0f, 80f), 340, 50);
        flash.SetActive(false);
        return panel.SceneObject;
    }
}
