using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>What the sponsor screens share in look: their colours, their terms and a popup's dimmed backdrop with its frame.</summary>
public static class SponsorLook
{
    /// <summary>A popup's frame.</summary>
    public static readonly Color Back = Color.FromBytes(24, 34, 56);

    /// <summary>A slot or tab.</summary>
    public static readonly Color Cell = Color.FromBytes(52, 72, 110);

    /// <summary>Tracks, chips and faces.</summary>
    public static readonly Color Dark = Color.FromBytes(14, 18, 28);

    /// <summary>Titles and values.</summary>
    public static readonly Color Gold = Color.FromBytes(250, 200, 60);

    /// <summary>Buttons that go ahead.</summary>
    public static readonly Color Go = Color.FromBytes(46, 160, 67);

    /// <summary>Buttons that spend gold bars, and information.</summary>
    public static readonly Color Cool = Color.FromBytes(60, 130, 220);

    /// <summary>Locked and switched-off looks.</summary>
    public static readonly Color Grey = Color.FromBytes(96, 100, 112);

    /// <summary>Close and remove buttons.</summary>
    public static readonly Color Red = Color.FromBytes(170, 60, 60);

    /// <summary>Body text.</summary>
    public static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>The translation of <paramref name="term"/>, or <paramref name="fallback"/> while the terms are not loaded.</summary>
    public static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);

    /// <summary>
    /// A popup root with <typeparamref name="T"/>, a backdrop dimmed by <paramref name="dim"/> that takes every tap
    /// behind the popup, and a frame of <paramref name="width"/> × <paramref name="height"/> at the centre.
    /// </summary>
    public static T Popup<T>(EngineHost host, string name, int width, int height, float dim = 0.6f) where T : Component, new()
    {
        var popup = UITemplateParts.Root<T>(host, name);
        UITemplateParts.DimmedFrame(popup.Transform, width, height, Back, dim);
        return popup;
    }

    /// <summary>
    /// A gauge of <paramref name="color"/> that fills from its left edge by its fill amount (0 at first), drawn from
    /// one plain picture of its own.
    /// </summary>
    public static UISprite Gauge(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position = default)
    {
        var obj = UITemplateParts.Child(parent, name, position);
        var atlas = obj.AddComponent<UIAtlas>();
        atlas.Texture = new TextureRef(Path.Combine(AppContext.BaseDirectory, "content", "ui", "Common", "white.png"), 8, 8);
        atlas.SetSprite(new UISpriteData(PlainSprite, 0, 0, 8, 8));
        var gauge = obj.AddComponent<UISprite>();
        gauge.Atlas = atlas;
        gauge.SpriteName = PlainSprite;
        gauge.Type = UISpriteType.Filled;
        gauge.FillDirection = UIFillDirection.Horizontal;
        gauge.SetDimensions(width, height);
        gauge.Color = color;
        gauge.Depth = depth;
        gauge.FillAmount = 0f;
        return gauge;
    }

    private const string PlainSprite = "white";
}
