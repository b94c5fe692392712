namespace GolfGame.App;

/// <summary>One frame of a frame log.</summary>
/// <param name="Number">The frame's number, from 1.</param>
/// <param name="WorkMs">All of the frame but the wait for the frame rate.</param>
/// <param name="DrawMs">The window's drawing within it.</param>
/// <param name="IntervalMs">The time since the frame before.</param>
/// <param name="Counts">What the frame asked of the window's drawing layer.</param>
/// <param name="Kind">The kind of screen: lobby, flight, match, or the phase shown.</param>
/// <param name="Screen">The screen's name.</param>
/// <param name="UpdateMs">The tick's update: input, fixed steps, scripts, routines, animators, the frame's end.</param>
/// <param name="LayoutMs">The tick's render collection, the UI's layout in it.</param>
/// <param name="OffscreenMs">The part of the drawing spent on views drawn into render textures.</param>
/// <param name="CpuMs">The main thread's own time on the processor over the frame; negative where it is not known.</param>
public readonly record struct FrameSample(int Number, double WorkMs, double DrawMs, double IntervalMs, Engine.Raylib.WindowDrawCounts Counts, string Kind, string Screen,
    double UpdateMs = 0.0, double LayoutMs = 0.0, double OffscreenMs = 0.0, double CpuMs = -1.0);
