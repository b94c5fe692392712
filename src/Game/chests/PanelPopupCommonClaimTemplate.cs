using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>
/// The claim popup's template: a frame over a light dim, the item picture (or the wider clubhouse picture), the
/// amount beneath, and the opening clip whose end closes the popup.
/// </summary>
public static class PanelPopupCommonClaimTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupCommonClaim";

    /// <summary>How long the popup stays: the pop-in and the hold that follows.</summary>
    public const float OpenSeconds = 1.6f;

    private const float PopSeconds = 0.25f;

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCommonClaim>(host, "PanelPopupCommonClaim", 20);
        var content = UITemplateParts.Child(popup.Transform, "Content").Transform;
        UITemplateParts.DimmedFrame(content, 320, 300, Frame, 0.35f);
        popup.m_texItem = UITemplateParts.Box(content, "Item", 160, 160, Color.White, 3, new Vector2(0f, 25f));
        popup.m_texClubhouse = UITemplateParts.Box(content, "Clubhouse", 280, 170, Color.White, 3, new Vector2(0f, 25f));
        popup.m_texClubhouse.SceneObject.SetActive(false);
        popup.m_labelAmount = UITemplateParts.Label(content, "Amount", string.Empty, 34, Gold, 4, new Vector2(0f, -105f), 280, 48);
        var player = popup.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("ClaimOpen", OpenSeconds)
            .AddCurve(new CurveBinding("Content", CurveTarget.ScaleX), _Pop())
            .AddCurve(new CurveBinding("Content", CurveTarget.ScaleY), _Pop());
        player.AddClip(clip);
        player.DefaultClip = clip;
        player.PlayAutomatically = true;
        return popup.SceneObject;
    }

    // Grows past full size, settles, then holds until the clip's end.
    private static AnimationCurve _Pop() => new([
        new Keyframe(0f, 0.3f), new Keyframe(PopSeconds, 1.1f), new Keyframe(PopSeconds + 0.1f, 1f), new Keyframe(OpenSeconds, 1f),
    ]);
}
