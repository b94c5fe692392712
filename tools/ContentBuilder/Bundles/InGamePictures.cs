using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.ContentBuilder.Bundles;

/// <summary>
/// The built-in pictures of the aim visuals, drawn simply in white on clear so the materials tint them: the aim
/// marker's target (rings), its three wind targets (rings with an arrow toward the wind, one ring fewer per club group),
/// the reach indicators' near-end and far-end rings (a ring with a bar across its edge on the ball's side, or on the
/// far side), the guide line's strip (chevrons pointing along the line, with gaps, so its scrolling shows as flow) and
/// the mark where the guide line first meets the ground (a small ring around a dot).
/// Written as "{path}.png" under the packaged platform folder.
/// </summary>
public static class InGamePictures
{
    private const int TargetSize = 128;
    private const int StripWidth = 64;
    private const int StripHeight = 32;
    private const int MarkSize = 64;

    /// <summary>The pictures, by built-in path.</summary>
    public static IReadOnlyList<(string Path, Func<byte[]> Draw)> Pictures { get; } =
    [
        (MatchCameraFactory.TargetTexturePath, () => Target(3, false)),
        (MatchCameraFactory.WindTargetTexturePaths[0], () => Target(3, true)),
        (MatchCameraFactory.WindTargetTexturePaths[1], () => Target(2, true)),
        (MatchCameraFactory.WindTargetTexturePaths[2], () => Target(1, true)),
        (MatchCameraFactory.ReachNearTexturePath, () => Reach(true)),
        (MatchCameraFactory.ReachFarTexturePath, () => Reach(false)),
        (GuideLineFactory.FlowTexturePath, Strip),
        (GuideLineFactory.GroundHitTexturePath, GroundHit),
    ];

    /// <summary>Writes every picture under <paramref name="platformFolder"/>; the files written.</summary>
    public static IReadOnlyList<string> Write(string platformFolder)
    {
        var written = new List<string>();
        foreach (var (path, draw) in Pictures)
        {
            string file = Path.Combine(platformFolder, (path + ".png").Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, draw());
            written.Add(file);
        }
        return written;
    }

    /// <summary>
    /// Concentric rings (<paramref name="rings"/> of them, outermost at the edge) over a faint disc, a dot at the
    /// centre and, for a wind target, an arrowhead at the bottom edge: the marker lays its picture's last row toward
    /// the wind.
    /// </summary>
    public static byte[] Target(int rings, bool arrow) =>
        TinyPng.Encode(TargetSize, TargetSize, (x, y) =>
        {
            const float c = (TargetSize - 1) / 2f;
            float dx = x - c, dy = y - c;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float outer = c - 2f;
            float a = r <= outer ? 0.18f : 0f;
            for (int i = 0; i < rings; i++)
                a = MathF.Max(a, Band(r, outer - 3f - i * 20f, 3.5f));
            a = MathF.Max(a, Band(r, 0f, 6f));
            if (arrow && dy > outer - 26f && MathF.Abs(dx) < (dy - (outer - 26f)) * -0.8f + 21f)
                a = 1f;
            return (255, 255, 255, (byte)(255f * Math.Clamp(a, 0f, 1f)));
        });

    /// <summary>
    /// A ring at the edge with a bar across it: along the top rows for the near end of a club's reach (an indicator
    /// lays its picture's top toward the ball), along the bottom rows for the far end.
    /// </summary>
    public static byte[] Reach(bool near) =>
        TinyPng.Encode(TargetSize, TargetSize, (x, y) =>
        {
            const float c = (TargetSize - 1) / 2f;
            float dx = x - c, dy = y - c;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float a = Band(r, c - 6f, 4f);
            float edge = near ? -dy : dy;
            if (edge > c - 24f && edge < c - 10f && MathF.Abs(dx) < 34f)
                a = 1f;
            return (255, 255, 255, (byte)(255f * Math.Clamp(a, 0f, 1f)));
        });

    /// <summary>A ring around a dot, clear between and around them.</summary>
    public static byte[] GroundHit() =>
        TinyPng.Encode(MarkSize, MarkSize, (x, y) =>
        {
            const float c = (MarkSize - 1) / 2f;
            float dx = x - c, dy = y - c;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float a = MathF.Max(Band(r, c - 4f, 2.5f), Band(r, 0f, 5f));
            return (255, 255, 255, (byte)(255f * Math.Clamp(a, 0f, 1f)));
        });

    /// <summary>A chevron pointing toward the picture's right (the line's far end) on a thin stem, clear around them.</summary>
    public static byte[] Strip() =>
        TinyPng.Encode(StripWidth, StripHeight, (x, y) =>
        {
            float across = MathF.Abs(y - (StripHeight - 1) / 2f);
            // A ">" whose tip stands at x = 44: each half is a slanted bar 9 pixels wide.
            float tip = 44f - across * 1.2f;
            bool chevron = across < StripHeight / 2f - 2f && x <= tip && x >= tip - 9f;
            bool stem = across < 3f && x >= 6f && x < 30f;
            byte alpha = chevron ? (byte)255 : stem ? (byte)200 : (byte)0;
            return (255, 255, 255, alpha);
        });

    // Full inside a band of half-width w around radius r0, fading over one pixel.
    private static float Band(float r, float r0, float w) => Math.Clamp(w + 1f - MathF.Abs(r - r0), 0f, 1f);
}
