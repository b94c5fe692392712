using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

/// <summary>
/// The copy of a kept finished frame into the window's back buffers, played over a chain of buffers that hand back the
/// picture shown some frames ago (the display's age) or nothing known: whatever the chain, the buffer shown must hold
/// exactly the finished frame, a part changed in a frame it missed included.
/// </summary>
public sealed class BackBufferPartsTests
{
    private const int Cells = 4;
    private const float Cell = 10f;
    private static readonly Rect Screen = new(0f, 0f, Cells * Cell, Cells * Cell);

    // Each frame: the cells whose picture changes (column, row), null for a frame drawn straight into the buffer.
    private static readonly (int X, int Y)[]?[] Frames =
    [
        [(0, 0)],
        [(3, 3)],
        [],
        [(1, 2), (2, 1)],
        null,
        [(0, 3)],
        [],
        [],
        [(2, 2)],
        [(3, 0)],
        [],
    ];

    public static TheoryData<int, bool> Chains => new()
    {
        // One buffer copied on swap, two and three flipped, the most counted, more than that; and a display that says nothing.
        { 1, true }, { 2, true }, { 3, true }, { BackBufferParts.MostAge, true }, { BackBufferParts.MostAge + 1, true }, { 2, false },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void EveryFrameShown_HoldsTheFinishedFrame_PartsChangedInFramesTheBufferMissedIncluded(int buffers, bool ageKnown)
    {
        var parts = new BackBufferParts();
        var finished = new int[Cells * Cells];
        var chain = new int[buffers][];
        var shownAt = new int[buffers];
        for (int b = 0; b < buffers; b++)
        {
            chain[b] = new int[Cells * Cells];
            Array.Fill(chain[b], -1);
            shownAt[b] = -1;
        }
        // The finished frame is drawn whole at first, as a kept picture made anew is.
        int copiedCells = 0;
        for (int frame = 0; frame < Frames.Length * 3; frame++)
        {
            var changes = frame == 0 ? null : Frames[frame % Frames.Length];
            var changed = new List<Rect>();
            if (changes is null)
            {
                Array.Fill(finished, frame);
            }
            else
            {
                foreach (var (x, y) in changes)
                {
                    finished[y * Cells + x] = frame;
                    changed.Add(new Rect(x * Cell, y * Cell, Cell, Cell));
                }
            }
            int b = frame % buffers;
            int age = ageKnown && shownAt[b] >= 0 ? frame - shownAt[b] : 0;
            var back = chain[b];
            if (changes is null && frame > 0)
            {
                // Drawn straight: the buffer gets the whole frame.
                parts.DrawnWhole();
                Array.Copy(finished, back, finished.Length);
            }
            else
            {
                foreach (var r in parts.Plan(frame == 0 ? null : changed, age, Screen))
                {
                    for (int cell = 0; cell < back.Length; cell++)
                    {
                        float cx = (cell % Cells + 0.5f) * Cell, cy = (cell / Cells + 0.5f) * Cell;
                        if (cx > r.X && cx < r.Right && cy > r.Y && cy < r.Bottom)
                        {
                            back[cell] = finished[cell];
                            copiedCells++;
                        }
                    }
                }
            }
            shownAt[b] = frame;
            Assert.True(back.SequenceEqual(finished), $"frame {frame}: the buffer shown ({buffers} in the chain, age {age}) holds [{string.Join(",", back)}], the frame [{string.Join(",", finished)}]");
        }
        // A buffer of known age takes only what changed, not the whole screen every frame.
        int wholeEveryFrame = Frames.Length * 3 * Cells * Cells;
        if (ageKnown && buffers <= BackBufferParts.MostAge)
            Assert.True(copiedCells < wholeEveryFrame / 2, $"{copiedCells} cells copied, of {wholeEveryFrame} for the whole screen every frame");
        else
            Assert.True(copiedCells >= (Frames.Length * 3 - 3) * Cells * Cells, $"{copiedCells} cells copied into buffers of unknown picture");
    }
}
