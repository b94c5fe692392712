namespace GolfGame.Engine.Raylib;

/// <summary>What the window's last frame asked of the drawing layer: what each item costs it beyond its pixels.</summary>
/// <param name="WorldItems">World items drawn, in every camera's view; those wholly outside their view are not drawn or counted.</param>
/// <param name="WorldCorners">Triangle corners of the world's meshes and lines drawn (built-in shapes not counted).</param>
/// <param name="Meshes">The UI's triangle batches.</param>
/// <param name="TextRuns">Runs of text.</param>
/// <param name="Glyphs">Characters in those runs, each its own quad.</param>
/// <param name="ClipChanges">Changes of the clip rectangle; each sends the batch drawn so far to the processor that draws.</param>
/// <param name="TextureChanges">Changes of the texture the screen items draw with; each starts a new draw call.</param>
/// <param name="WorldDraws">
/// Draw calls of the world's items: one for each uploaded mesh (or piece of one) and built-in shape drawn; for the items
/// drawn corner by corner, one for the first of a run and one more at each change of the texture they draw with (none
/// counted as one texture).
/// </param>
/// <param name="OffscreenViews">Camera views drawn into render textures; one whose texture keeps its picture is not drawn.</param>
public readonly record struct WindowDrawCounts(int WorldItems, int WorldCorners, int Meshes, int TextRuns, int Glyphs, int ClipChanges, int TextureChanges, int WorldDraws = 0,
    int OffscreenViews = 0);
