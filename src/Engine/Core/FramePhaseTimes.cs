namespace GolfGame.Engine.Core;

/// <summary>Where one tick's time went, in seconds.</summary>
/// <param name="UpdateSeconds">Everything but the collection and the drawing: input, fixed steps, the scripts' updates, routines, animators, the frame's end.</param>
/// <param name="LayoutSeconds">The render collection: the cameras' items and the UI's widgets laid out and gathered into the frame.</param>
/// <param name="DrawSeconds">The graphics backend's call, its wait for the frame rate included where it paces itself.</param>
public readonly record struct FramePhaseTimes(double UpdateSeconds, double LayoutSeconds, double DrawSeconds);
