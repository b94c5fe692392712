using Raylib_cs;

namespace GolfGame.Engine.Raylib;

/// <summary>Keeps the drawing library's own console lines to its errors.</summary>
internal static class RaylibLog
{
    // It reports every file it loads and warns about every oversized glyph of a wide font; neither is worth a line.
    public static void Quiet() => Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
}
