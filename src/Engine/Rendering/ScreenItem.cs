namespace GolfGame.Engine.Rendering;

/// <summary>Something drawn in screen pixels, origin at the top left, over every camera's view.</summary>
public abstract record ScreenItem;
