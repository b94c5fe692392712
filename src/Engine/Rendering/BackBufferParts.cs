namespace GolfGame.Engine.Rendering;

/// <summary>
/// Which parts of a kept finished frame must be copied into the window's back buffer, given what that buffer still holds:
/// a buffer that holds the frame shown one frame ago needs only this frame's changed parts, one that holds an older frame
/// the parts changed in every frame since too, and one that holds nothing known (or a frame older than those counted
/// here) the whole screen.
/// </summary>
/// <remarks>
/// The window's back buffer is handed back after each swap either with the picture shown some frames ago (its age, as
/// the display says it) or undefined (age 0); copying only the changed parts saves copying the whole screen every frame
/// while the picture holds still. Main thread.
/// </remarks>
public sealed class BackBufferParts
{
    /// <summary>The oldest back buffer whose picture is still brought up to date part by part.</summary>
    public const int MostAge = 4;

    // The parts changed in each of the last frames shown, newest first; null for a frame that changed as a whole.
    private readonly List<List<Rect>?> _shown = new();
    private readonly List<Rect> _copy = new();

    /// <summary>
    /// The parts to copy into a back buffer of <paramref name="age"/> (0 for unknown) for a frame whose finished picture
    /// differs from the last one shown in <paramref name="changed"/> (null when it changed as a whole), on a screen
    /// <paramref name="screen"/>; the frame is counted as shown.
    /// </summary>
    public IReadOnlyList<Rect> Plan(IReadOnlyList<Rect>? changed, int age, Rect screen)
    {
        _copy.Clear();
        bool whole = changed is null || age < 1 || age > MostAge || age - 1 > _shown.Count;
        if (!whole)
        {
            _copy.AddRange(changed!);
            for (int i = 0; i < age - 1; i++)
            {
                if (_shown[i] is not { } earlier)
                {
                    whole = true;
                    break;
                }
                _copy.AddRange(earlier);
            }
        }
        Shown(changed);
        if (whole)
        {
            _copy.Clear();
            _copy.Add(screen);
        }
        return _copy;
    }

    /// <summary>Counts a frame drawn straight into the back buffer, not copied from the kept picture.</summary>
    public void DrawnWhole() => Shown(null);

    private void Shown(IReadOnlyList<Rect>? changed)
    {
        List<Rect>? kept = null;
        if (changed is not null)
        {
            // The oldest frame's list is taken again for the newest, so that a still screen allocates nothing.
            kept = _shown.Count == MostAge && _shown[^1] is { } oldest ? oldest : new List<Rect>();
            kept.Clear();
            kept.AddRange(changed);
        }
        if (_shown.Count == MostAge)
            _shown.RemoveAt(_shown.Count - 1);
        _shown.Insert(0, kept);
    }
}
