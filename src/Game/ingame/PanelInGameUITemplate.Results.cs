using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.InGame;

public static partial class PanelInGameUITemplate
{
    /// <summary>Seconds of the result intro's clip; with the fade-in it sets how long a stopped ball's result holds the turn.</summary>
    public const float ResultClipSeconds = 1.2f;

    /// <summary>Seconds of the fade-in and fade-out clips.</summary>
    public const float FadeClipSeconds = 0.3f;

    /// <summary>Seconds of the out-of-bounds notice's clip.</summary>
    public const float OutOfBoundsClipSeconds = 1.5f;

    /// <summary>Seconds of the finish banner's clip (the screen holds it two seconds more).</summary>
    public const float FinishClipSeconds = 1f;

    /// <summary>Seconds of each accuracy effect's clip.</summary>
    public const float ShotEffectClipSeconds = 1f;

    // The result boxes' middle: below the stopped ball, which the result view holds near the screen's middle, and so
    // clear of the spin and ball buttons above it; the handle and its rail have left with the shot.
    private const float ResultY = -150f;

    private static readonly Color ResultGold = Color.FromBytes(245, 255, 91);

    private static void BuildResults(PanelInGameUI panel, Transform root)
    {
        var r = root.Find("ShotResultPanel") ?? root;

        panel.m_labelMoveDistance = YardFigure(r, "MoveDistance", 44, Color.White, 3, new Vector2(-80f, 330f), 240, 56);
        panel.m_labelMoveDistance.SceneObject.SetActive(false);

        // The stopped ball's result: lie, carry and distance left; below the spin and ball buttons, which stay up with it.
        var result = UITemplateParts.Box(r, "ShotResult", 420, 170, PanelColor, 1, new Vector2(0f, ResultY));
        UITemplateParts.Label(result.Transform, "CarryTitle", UITemplateParts.Term("InGameUI_Carry", "Distance"), 22, Color.White, 2, new Vector2(-100f, 5f), 180, 30);
        UITemplateParts.Label(result.Transform, "RestTitle", UITemplateParts.Term("InGameUI_RestDistance", "To the hole"), 22, Color.White, 2, new Vector2(100f, 5f), 180, 30);
        panel.m_labelInStageType = UITemplateParts.Label(result.Transform, "InStageType", "", 34, ResultGold, 2, new Vector2(0f, 55f), 400, 46);
        panel.m_labelDrivingDistance = YardFigure(result.Transform, "DrivingDistance", 32, Color.White, 2, new Vector2(-118f, -40f), 124, 44);
        panel.m_labelRestDistance = YardFigure(result.Transform, "RestDistance", 32, Color.White, 2, new Vector2(82f, -40f), 124, 44);
        panel.m_aniResult = Player(result.SceneObject, Clip("ShotResult", ResultClipSeconds, "", CurveTarget.ScaleX, 0.6f, 1f));
        result.SceneObject.SetActive(false);

        var shootout = UITemplateParts.Box(r, "ShootoutResult", 400, 110, PanelColor, 1, new Vector2(0f, ResultY));
        panel.m_labelShootoutRestDistance = YardFigure(shootout.Transform, "RestDistance", 36, Color.White, 2, new Vector2(-90f, 0f), 200, 50);
        panel.m_aniShootoutResult = Player(shootout.SceneObject, Clip("ShootoutResult", ResultClipSeconds, "", CurveTarget.ScaleX, 0.6f, 1f));
        shootout.SceneObject.SetActive(false);

        var ob = UITemplateParts.Box(r, "ShotResultOB", 420, 110, Color.FromBytes(140, 50, 50), 1, new Vector2(0f, ResultY));
        panel.m_labelShotResultOB = UITemplateParts.Label(ob.Transform, "Label", "", 40, Color.White, 2, default, 400, 56);
        panel.m_aniShotResultOB = Player(ob.SceneObject, Clip("ShotResultOB", OutOfBoundsClipSeconds, "", CurveTarget.ScaleY, 0.4f, 1f));
        ob.SceneObject.SetActive(false);

        // The veil between holes: a dark sheet over the whole screen.
        var fade = UITemplateParts.Box(r, "FadeInOut", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, 0.6f), -1);
        panel.m_aniclipFadeIn = Clip("FadeIn", FadeClipSeconds, "", CurveTarget.ScaleY, 0f, 1f);
        panel.m_aniclipFadeOut = Clip("FadeOut", FadeClipSeconds, "", CurveTarget.ScaleY, 1f, 0f);
        panel.m_aniFadeInOut = Player(fade.SceneObject, panel.m_aniclipFadeIn);
        panel.m_aniFadeInOut.AddClip(panel.m_aniclipFadeOut);
        fade.SceneObject.SetActive(false);

        var finish = UITemplateParts.Box(r, "Finish", 520, 130, Color.FromBytes(30, 90, 50), 4, new Vector2(0f, 250f));
        UITemplateParts.Label(finish.Transform, "Label", UITemplateParts.Term("InGameUI_Finish", "Finish"), 56, ResultGold, 5, default, 500, 70);
        panel.m_aniFinish = Player(finish.SceneObject, Clip("Finish", FinishClipSeconds, "", CurveTarget.ScaleX, 0.3f, 1f));
        finish.SceneObject.SetActive(false);

        // The accuracy effects, each with its label, under one parent moved over the other player's ball on their turn.
        var effects = UITemplateParts.Child(r, "ShotEff", new Vector2(0f, 120f));
        panel.m_objShotEffParent = effects;
        (panel.objShotEffPerfect, panel.objShotEffPerfectLabel) = Effect(effects.Transform, "Perfect", Color.FromBytes(255, 210, 60));
        (panel.objShotEffGood, panel.objShotEffGoodLabel) = Effect(effects.Transform, "Good", Color.FromBytes(90, 220, 120));
        (panel.objShotEffHook, panel.objShotEffHookLabel) = Effect(effects.Transform, "Hook", Color.FromBytes(230, 110, 70));
        (panel.objShotEffSlice, panel.objShotEffSliceLabel) = Effect(effects.Transform, "Slice", Color.FromBytes(200, 90, 200));

        // A round glow in the screen's own panel beneath its controls, never a pale sheet over the panels.
        var flare = UITemplateParts.Box(root, "LensFlare", 180, 180, new Color(1f, 0.95f, 0.7f, 0.25f), 0, new Vector2(-200f, 380f));
        flare.MainTexture = new TextureRef(Path.Combine(AppContext.BaseDirectory, "content", "ui", "Common", "circle.png"), 32, 32);
        var flarePlayer = flare.SceneObject.AddComponent<ClipPlayer>();
        flarePlayer.AddClip(Clip(PanelInGameUI.ANINAME_LENSFLARE, 2f, "", CurveTarget.ScaleX, 0.9f, 1.1f, WrapMode.PingPong));
        flarePlayer.AddClip(Clip(PanelInGameUI.ANINAME_LENSFLARE_INTRO, 1f, "", CurveTarget.ScaleX, 0.2f, 1f));
        panel.m_aniLensFlare = flarePlayer;
        flare.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A distance in yards: the figure against the right edge of its box, and its unit in a box of its own just right
    /// of it, shown while the figure shows a number. Answers the figure's label.
    /// </summary>
    internal static UILabel YardFigure(Transform parent, string name, int fontSize, Color color, int depth, Vector2 at, int width, int height)
    {
        var figure = UITemplateParts.Label(parent, name, "", fontSize, color, depth, at, width, height);
        figure.Alignment = UITextAlignment.Right;
        var unitSize = Math.Max(UIStyle.MinTextSize, fontSize / 2 + 2);
        var unitWidth = 2 * unitSize + 4;
        // The unit's line stands on the figure's: its box is lowered by half the difference of their sizes.
        var unitAt = new Vector2(at.X + width / 2f + 4f + unitWidth / 2f, at.Y - (fontSize - unitSize) / 2f + 2f);
        var unit = UITemplateParts.Label(parent, name + "Unit", "yd", unitSize, color, depth, unitAt, unitWidth, unitSize + 8);
        unit.Alignment = UITextAlignment.Left;
        UnitOfFigure.Attach(figure, unit);
        return figure;
    }

    private static (SceneObject Effect, SceneObject Label) Effect(Transform parent, string name, Color color)
    {
        // A dark shade of the label's colour behind it: the word reads over any course, in its own colour.
        var ring = UITemplateParts.Box(parent, name, 260, 90, ShotEffectBack(color), 6);
        Player(ring.SceneObject, Clip("ShotEff" + name, ShotEffectClipSeconds, "", CurveTarget.ScaleX, 0.5f, 1.2f));
        ring.SceneObject.SetActive(false);
        var label = UITemplateParts.Label(parent, name + "Label", UITemplateParts.Term("InGameUI_ShotEff" + name, name), 48, color, 7, default, 260, 60);
        label.SceneObject.SetActive(false);
        return (ring.SceneObject, label.SceneObject);
    }

    /// <summary>The box behind an accuracy word of <paramref name="color"/>: the same hue, dark and nearly opaque.</summary>
    internal static Color ShotEffectBack(Color color) => new(color.R * 0.2f, color.G * 0.2f, color.B * 0.2f, 0.9f);

    private static ClipPlayer Player(SceneObject owner, AnimationClip clip)
    {
        var player = owner.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.DefaultClip = clip;
        return player;
    }
}
