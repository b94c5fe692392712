using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// Marks a widget that holds a picture by design (an emblem, a badge, a face): the screen check reports it while it
/// draws a plain box (a style box or texture with no picture) or the default sprite in the picture's place.
/// </summary>
public sealed class UIPictureSlot : Component
{
    /// <summary>The sprite a slot shows before its picture is known; showing it is showing no picture.</summary>
    public string DefaultSprite { get; set; } = string.Empty;

    /// <summary>Marks <paramref name="widget"/> as a picture slot; returns the widget.</summary>
    public static T On<T>(T widget, string defaultSprite = "") where T : UIWidget
    {
        ArgumentNullException.ThrowIfNull(widget);
        var slot = widget.SceneObject.GetComponent<UIPictureSlot>() ?? widget.SceneObject.AddComponent<UIPictureSlot>();
        slot.DefaultSprite = defaultSprite;
        return widget;
    }

    /// <summary>True while <paramref name="widget"/> shows no picture of its own in this slot.</summary>
    public bool DrawsNoPicture(UIWidget widget) => widget switch
    {
        UITexture texture => texture.MainTexture is null,
        UISprite sprite => string.IsNullOrEmpty(sprite.SpriteName)
            || (DefaultSprite.Length > 0 && string.Equals(sprite.SpriteName, DefaultSprite, StringComparison.Ordinal)),
        _ => false,
    };
}
