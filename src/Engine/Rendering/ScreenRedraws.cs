using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Which part of the screen items' picture a frame must draw again, or none when the picture they made last frame still
/// holds: the screen rows and columns of every item that differs from the last frame's item in its place (its corners,
/// colours, picture, clip, text, place or size), where it was and where it is, and of every item showing a render
/// texture drawn into again. One more or fewer items, or another screen size, redraw the whole screen.
/// </summary>
/// <remarks>
/// A backend that keeps the screen items' picture apart from the world's views (which are drawn each frame) asks this
/// once per frame, after the render textures are planned, and draws every item again cut to the part given, over that
/// part cleared. The items are compared by a digest of their contents, so a widget's text, colour, alpha, picture, place
/// or size, one shown or hidden, a tween, an animation or a scroll all count, whatever made them. Main thread.
/// </remarks>
public sealed class ScreenRedraws
{
    // Text is measured by the backend's font: a run's part is its line's rows across the screen (or its clip), with
    // half a line above and below for accents and descenders.
    private const float TextMargin = 0.5f;
    // Edges drawn with filtering may touch the pixel beside an item's corners.
    private const float EdgeMargin = 2f;
    private readonly List<(ulong Digest, Rect Bounds)> _last = new();
    private readonly List<(ulong Digest, Rect Bounds)> _now = new();
    private Vector2 _lastSize;
    private bool _known;
    // Forces a change for an item kind the digest cannot read, so that it is always drawn.
    private ulong _unknown;

    /// <summary>
    /// The part of the screen (pixels, whole ones) whose items <paramref name="frame"/> must draw again on a screen of
    /// <paramref name="screenSize"/>; null when the last picture holds. <paramref name="offscreen"/> is the plan of this
    /// frame's render textures.
    /// </summary>
    /// <param name="frame">The frame.</param>
    /// <param name="screenSize">The screen's size in pixels.</param>
    /// <param name="offscreen">The plan of this frame's render textures.</param>
    /// <param name="textWidth">
    /// The width a run of text is drawn at (its text, its font file and its size), used for <see cref="Covered"/>; null
    /// counts each run as wide as the screen.
    /// </param>
    public Rect? Plan(RenderFrame frame, Vector2 screenSize, OffscreenRedraws offscreen, Func<string, string, float, float>? textWidth = null)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(offscreen);
        var screen = new Rect(0f, 0f, MathF.Ceiling(screenSize.X), MathF.Ceiling(screenSize.Y));
        _now.Clear();
        foreach (var item in frame.ScreenItems)
            _now.Add((Digest(item, offscreen), Bounds(item, screen)));
        var part = Changed(screenSize, screen);
        if (part is not null)
            Cover(frame, screen, textWidth);
        return part;
    }

    /// <summary>
    /// The parts of the screen the items of the last frame that was drawn again may leave pixels on, in cells of
    /// <see cref="CoverCell"/> pixels joined along each row of cells: the rest of the kept picture is clear.
    /// </summary>
    public IReadOnlyList<Rect> Covered => _covered;

    /// <summary>The side of the square cells <see cref="Covered"/> is counted in, in pixels.</summary>
    public const int CoverCell = 32;

    private readonly List<Rect> _covered = new();
    private bool[] _cells = [];

    private void Cover(RenderFrame frame, Rect screen, Func<string, string, float, float>? textWidth)
    {
        int columns = (int)MathF.Ceiling(screen.Width / CoverCell), rows = (int)MathF.Ceiling(screen.Height / CoverCell);
        if (_cells.Length != columns * rows)
            _cells = new bool[columns * rows];
        Array.Clear(_cells);
        for (int i = 0; i < frame.ScreenItems.Count; i++)
        {
            var item = frame.ScreenItems[i];
            var r = item is ScreenTextRunItem run && textWidth is not null ? RunBounds(run, textWidth, screen) : _now[i].Bounds;
            if (r.Width <= 0f || r.Height <= 0f)
                continue;
            int x0 = Math.Max(0, (int)((r.X - EdgeMargin) / CoverCell)), x1 = Math.Min(columns - 1, (int)((r.Right + EdgeMargin) / CoverCell));
            int y0 = Math.Max(0, (int)((r.Y - EdgeMargin) / CoverCell)), y1 = Math.Min(rows - 1, (int)((r.Bottom + EdgeMargin) / CoverCell));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                    _cells[y * columns + x] = true;
            }
        }
        _covered.Clear();
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                if (!_cells[y * columns + x])
                    continue;
                int start = x;
                while (x + 1 < columns && _cells[y * columns + x + 1])
                    x++;
                float left = start * CoverCell, top = y * CoverCell;
                _covered.Add(new Rect(left, top, MathF.Min(screen.Width, (x + 1) * CoverCell) - left, MathF.Min(screen.Height, top + CoverCell) - top));
            }
        }
    }

    // A run as wide as its font draws it (stretched or mirrored about its start), with half a line about it.
    private static Rect RunBounds(ScreenTextRunItem run, Func<string, string, float, float> textWidth, Rect screen)
    {
        float width = textWidth(run.Text, run.FontPath, run.Size) * run.WidthScale;
        float left = MathF.Min(run.Position.X, run.Position.X + width) - run.Size * TextMargin;
        float right = MathF.Max(run.Position.X, run.Position.X + width) + run.Size * TextMargin;
        var r = new Rect(left, run.Position.Y - run.Size * TextMargin, right - left, run.Size * (1f + 2f * TextMargin));
        return Cut(r, run.Clip ?? screen, screen);
    }

    private Rect? Changed(Vector2 screenSize, Rect screen)
    {
        bool whole = !_known || screenSize != _lastSize || _now.Count != _last.Count;
        _parts.Clear();
        if (!whole)
        {
            for (int i = 0; i < _now.Count; i++)
            {
                if (_now[i].Digest == _last[i].Digest)
                    continue;
                foreach (var r in (ReadOnlySpan<Rect>)[_now[i].Bounds, _last[i].Bounds])
                {
                    if (r.Width > 0f && r.Height > 0f && Outward(r, screen) is { } pixels)
                        Join(pixels);
                }
            }
        }
        _last.Clear();
        _last.AddRange(_now);
        _lastSize = screenSize;
        _known = true;
        if (whole)
        {
            _parts.Add(screen);
            return screen;
        }
        if (_parts.Count == 0)
            return null;
        var around = _parts[0];
        foreach (var part in _parts)
            around = Around(around, part);
        return around;
    }

    /// <summary>
    /// The parts of the screen the last <see cref="Plan"/> gave to draw again, apart from one another, within the
    /// rectangle it answered: two items changing far apart (a pulsing badge at the top, a glowing chest at the bottom)
    /// redraw their own rectangles, not the screen between them.
    /// </summary>
    public IReadOnlyList<Rect> Parts => _parts;

    private readonly List<Rect> _parts = new();

    /// <summary>
    /// False when the screen item at <paramref name="index"/> of the last planned frame leaves no pixel in
    /// <paramref name="part"/>, so drawing the part again may leave it out.
    /// </summary>
    public bool Reaches(int index, Rect part)
    {
        if ((uint)index >= (uint)_last.Count)
            return true;
        var r = _last[index].Bounds;
        // An item cut away wholly leaves no pixel; edges drawn with filtering may touch the pixel beside its corners.
        return r.Width > 0f && r.Height > 0f
            && r.X - EdgeMargin < part.Right && part.X < r.Right + EdgeMargin && r.Y - EdgeMargin < part.Bottom && part.Y < r.Bottom + EdgeMargin;
    }

    // Parts beyond this many are drawn as one: each part draws every item again.
    private const int MostParts = 6;

    // Adds a part, joined with every part it touches (and those with the ones they then touch).
    private void Join(Rect r)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            if (!Touch(_parts[i], r))
                continue;
            r = Around(r, _parts[i]);
            _parts.RemoveAt(i);
            i = -1;
        }
        _parts.Add(r);
        if (_parts.Count <= MostParts)
            return;
        var all = _parts[0];
        foreach (var part in _parts)
            all = Around(all, part);
        _parts.Clear();
        _parts.Add(all);
    }

    private static bool Touch(Rect a, Rect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;

    private static Rect Around(Rect a, Rect b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new Rect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    // Out to whole pixels (and the edges beside them), within the screen; null where nothing is left.
    private static Rect? Outward(Rect r, Rect screen)
    {
        float x = MathF.Max(0f, MathF.Floor(r.X - EdgeMargin));
        float y = MathF.Max(0f, MathF.Floor(r.Y - EdgeMargin));
        float x2 = MathF.Min(screen.Width, MathF.Ceiling(r.Right + EdgeMargin));
        float y2 = MathF.Min(screen.Height, MathF.Ceiling(r.Bottom + EdgeMargin));
        return x2 > x && y2 > y ? new Rect(x, y, x2 - x, y2 - y) : null;
    }

    /// <summary>Makes the next <see cref="Plan"/> redraw the whole screen (the kept picture was lost or never made).</summary>
    public void Forget() => _known = false;

    private ulong Digest(ScreenItem item, OffscreenRedraws offscreen)
    {
        var digest = new ItemDigest();
        switch (item)
        {
            case ScreenMeshItem mesh:
                digest.Add(1);
                offscreen.AddTexture(ref digest, mesh.Texture);
                digest.Add<ScreenVertex>(mesh.Vertices);
                AddClip(ref digest, mesh.Clip);
                break;
            case ScreenTextRunItem run:
                digest.Add(2);
                digest.Add<char>(run.Text.AsSpan());
                digest.Add(run.Position);
                digest.Add(run.Size);
                digest.Add(run.Color);
                digest.Add<char>(run.FontPath.AsSpan());
                AddClip(ref digest, run.Clip);
                digest.Add(run.WidthScale);
                break;
            case ScreenRectItem rect:
                digest.Add(3);
                digest.Add(rect.Bounds);
                digest.Add(rect.Color);
                break;
            case ScreenTextItem text:
                digest.Add(4);
                digest.Add<char>(text.Text.AsSpan());
                digest.Add(text.Position);
                digest.Add(text.Size);
                digest.Add(text.Color);
                digest.Add(text.Pivot);
                break;
            default:
                digest.Add(++_unknown);
                break;
        }
        return digest.Value;
    }

    // Where an item may leave pixels: never less than it covers, cut to its clip and the screen.
    private static Rect Bounds(ScreenItem item, Rect screen)
    {
        switch (item)
        {
            case ScreenMeshItem mesh when mesh.Vertices.Length > 0:
            {
                float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
                foreach (var v in mesh.Vertices)
                {
                    left = MathF.Min(left, v.Position.X);
                    top = MathF.Min(top, v.Position.Y);
                    right = MathF.Max(right, v.Position.X);
                    bottom = MathF.Max(bottom, v.Position.Y);
                }
                return Cut(new Rect(left, top, right - left, bottom - top), mesh.Clip ?? screen, screen);
            }
            case ScreenTextRunItem run:
            {
                var rows = new Rect(screen.X, run.Position.Y - run.Size * TextMargin, screen.Width, run.Size * (1f + 2f * TextMargin));
                return Cut(rows, run.Clip ?? screen, screen);
            }
            case ScreenTextItem text:
            {
                int lines = 1 + text.Text.AsSpan().Count('\n');
                float height = text.Size * lines;
                float y = text.Position.Y - height * text.Pivot.Y;
                return Cut(new Rect(screen.X, y - text.Size * TextMargin, screen.Width, height + 2f * text.Size * TextMargin), screen, screen);
            }
            case ScreenRectItem rect:
                return Cut(rect.Bounds, screen, screen);
            default:
                return screen;
        }
    }

    private static Rect Cut(Rect r, Rect clip, Rect screen)
    {
        float left = MathF.Max(r.X, MathF.Max(clip.X, screen.X));
        float top = MathF.Max(r.Y, MathF.Max(clip.Y, screen.Y));
        float right = MathF.Min(r.Right, MathF.Min(clip.Right, screen.Right));
        float bottom = MathF.Min(r.Bottom, MathF.Min(clip.Bottom, screen.Bottom));
        // Nothing of it shows: it leaves no pixel, wherever it is.
        return right > left && bottom > top ? new Rect(left, top, right - left, bottom - top) : default;
    }

    private static void AddClip(ref ItemDigest digest, Rect? clip)
    {
        digest.Add(clip.HasValue ? 1 : 0);
        if (clip is { } r)
            digest.Add(r);
    }
}
