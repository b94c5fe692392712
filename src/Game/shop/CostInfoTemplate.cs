using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>Builds the currency counters the top bar and the club level-up popup place: a box, the amount with its currency's picture and the gain clip.</summary>
public static class CostInfoTemplate
{
    /// <summary>Seconds of the gain clip.</summary>
    public const float GainSeconds = 0.6f;

    /// <summary>When in the gain clip the counter starts counting.</summary>
    public const float CountAt = 0.15f;

    /// <summary>A counter of <paramref name="costType"/> at <paramref name="position"/>: the whole box takes the tap.</summary>
    public static UICostInfo Build(Transform parent, string name, Galloran.Shared.ECostType costType, Vector2 position, int width, int height,
        Color back, Color text, int fontSize, int depth)
    {
        var box = UITemplateParts.Box(parent, name, width, height, back, depth, position);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var info = box.SceneObject.AddComponent<UICostInfo>();
        info.m_CostType = costType;
        info.m_btnObject = box.SceneObject;
        // The amount with its currency's picture before it, so that each counter says which currency it counts.
        info.m_label = UITemplateParts.Price(UITemplateParts.Label(box.Transform, "Amount", "0", fontSize, text, depth + 1, default, width - 10, height - 4), costType, height - 10);
        info.m_Animation = box.SceneObject.AddComponent<ClipPlayer>();
        info.m_clip = Gain(name + "Gain");
        return info;
    }

    // A short swell of the box; its event starts the count.
    private static AnimationClip Gain(string name)
    {
        var curve = new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(GainSeconds / 2f, 1.15f), new Keyframe(GainSeconds, 1f)]);
        return new AnimationClip(name, GainSeconds)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleX), curve)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleY), curve)
            .AddEvent(new ClipEvent(CountAt, nameof(UICostInfo.EffectAnimationEvent)));
    }
}
