namespace GolfGame.Engine.Core;

/// <summary>A named built-in text (a table, a small XML document) that a template carries.</summary>
/// <param name="Name">The resource's object name.</param>
/// <param name="Text">Its content.</param>
public sealed record TextResource(string Name, string Text);
