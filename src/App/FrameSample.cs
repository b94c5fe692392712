namespace GolfGame.App;

/// <summary>One frame of a frame log.</summary>
/// <param name="Number">The frame's number, from 1.</param>
/// <param name="WorkMs">All of the frame but the wait for the frame rate.</param>
/// <param name="DrawMs">The window's drawing within it.</param>
/// <param name="IntervalMs">The time since the frame before.</param>
/// <param name="Counts">What the frame asked of the window's drawing layer.</param>
/// <param name="Kind">The kind of screen: lobby, flight, match, or the phase shown.</param>
/// <param name="Screen">The screen's name.</param>
public readonly record struct FrameSample(int Number, double WorkMs, double DrawMs, double IntervalMs, Engine.Raylib.WindowDrawCounts Counts, string Kind, string Screen);
