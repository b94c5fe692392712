namespace GolfGame.Engine.Raylib;

/// <summary>
/// Tells apart a click the window's own button state missed: a press and a release that both came between two of its
/// polls leave that state as it was. The display's events are read apart from the window's, so the press may be read
/// in one sample and its release in the next while the window polls both at once: the press waits for its release.
/// </summary>
public static class QuickClicks
{
    /// <summary>
    /// One sample of one button: whether the display pressed and released it since the last sample, and whether the
    /// window saw the button held, pressed or released (its own click then). Returns whether a click the window missed
    /// ended; <paramref name="pendingPress"/> carries a press read before its release to the next sample.
    /// </summary>
    public static bool Step(bool pressed, bool released, bool windowSawIt, ref bool pendingPress)
    {
        if (windowSawIt)
        {
            pendingPress = false;
            return false;
        }
        if (pendingPress)
        {
            // The waiting press's release; a press read with it is the next click's, and waits for its own.
            if (released)
                pendingPress = pressed;
            return released;
        }
        pendingPress = pressed && !released;
        return pressed && released;
    }
}
