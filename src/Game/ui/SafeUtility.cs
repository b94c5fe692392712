using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>Setters that do nothing when the optional template part is absent or destroyed, so templates may leave parts out.</summary>
public static class SafeUtility
{
    /// <summary>Sets the label's text.</summary>
    public static void SafeSetData(UILabel? label, string? text)
    {
        if (label.IsAlive())
            label.Text = text ?? string.Empty;
    }

    /// <summary>Sets the texture widget's main texture.</summary>
    public static void SafeSetData(UITexture? texture, TextureRef? image)
    {
        if (texture.IsAlive())
            texture.MainTexture = image;
    }

    /// <summary>
    /// Shows the flag of <paramref name="countryCode"/>, or nothing for a record with no country: the widget stops
    /// drawing rather than leaving the flat box of a picture slot without a picture.
    /// </summary>
    public static void SafeSetFlag(UITexture? texture, string? countryCode)
    {
        if (!texture.IsAlive())
            return;
        texture.MainTexture = string.IsNullOrEmpty(countryCode) ? null : Assets.Web.ResourceManager.GetFlag(countryCode);
        texture.Enabled = texture.MainTexture is not null;
    }

    /// <summary>Activates or deactivates the widget's whole scene object.</summary>
    public static void SafeSetActive(UIWidget? widget, bool on)
    {
        if (widget.IsAlive())
            widget.SceneObject.SetActive(on);
    }

    /// <summary>Activates or deactivates the scene object.</summary>
    public static void SafeSetActive(SceneObject? obj, bool on)
    {
        if (obj.IsAlive())
            obj.SetActive(on);
    }

    /// <summary>Enables or disables the collider.</summary>
    public static void SafeEnable(ICollider? collider, bool enable)
    {
        // UI box colliders are the only switchable colliders the engine has so far.
        if (collider is BoxColliderUI box && box.IsAlive())
            box.Enabled = enable;
    }
}
