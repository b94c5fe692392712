namespace GolfGame.Engine.Rendering;

/// <summary>A filled rectangle in screen pixels.</summary>
public sealed record ScreenRectItem(Rect Bounds, Color Color) : ScreenItem;
