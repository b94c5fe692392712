/*
 * Builds the arena splash in code and registers that builder under the splash's path. Register
 * hands Build to the host's template registry, and Build lays out the backdrop, emblem and labels,
 * then returns the root's scene object. The emblem and the two changing labels are also stored in
 * the popup's fields, which is how PanelPopupArenaSplash.SetData reaches the labels later.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena splash's template: a full-screen backdrop with the arena's title, the hole number and the map name.</summary>
public static class PanelPopupArenaSplashTemplate
{
    /// <summary>The splash's path.</summary>
    public const string Path = "UI/PanelPopupArenaSplash";

    private static readonly Color Back = Color.FromBytes(18, 40, 30);
    private static readonly Color Band = Color.FromBytes(34, 92, 58);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var splash = UITemplateParts.Root<PanelPopupArenaSplash>(host, "PanelPopupArenaSplash", 20);
        var t = splash.Transform;
        UITemplateParts.Box(t, "Back", 2400, 1400, Back, 0);
        UITemplateParts.Box(t, "Band", 2400, 220, Band, 1, new Vector2(0f, 10f));
        splash.textureEmblem = ArenaTemplates.Emblem(t, 120, 2, new Vector2(0f, 280f));
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("Arena", "Arena"), 30, Text, 3, new Vector2(0f, 150f), 600, 40);
        // Starts empty because SetData writes the text for a given map. Without this assignment
        // the field stays null and SetData silently skips the hole number; the map name below
        // works the same way.
        splash.labelHoleNumber = UITemplateParts.Label(t, "HoleNo", string.Empty, 56, Gold, 3, new Vector2(0f, 40f), 600, 70);
        splash.labelMapName = UITemplateParts.Label(t, "MapName", string.Empty, 30, Text, 3, new Vector2(0f, -40f), 600, 40);
        return splash.SceneObject;
    }
}
