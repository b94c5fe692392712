namespace GolfGame.Engine.Rendering;

/// <summary>Something drawn in the world, seen through a camera.</summary>
public abstract record WorldItem;
