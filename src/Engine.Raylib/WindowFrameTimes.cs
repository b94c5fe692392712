namespace GolfGame.Engine.Raylib;

/// <summary>Where the window's last frame went: its drawing (up to the picture shown) and its wait for the frame rate.</summary>
/// <param name="DrawSeconds">From the start of the frame's drawing until the finished picture was handed to the screen, less <paramref name="PictureSeconds"/>.</param>
/// <param name="WaitSeconds">The idle time after it that paced the window to its frame rate.</param>
/// <param name="PictureSeconds">The time spent reading the frame's picture back for a screenshot; 0 in a frame that kept none.</param>
/// <param name="OffscreenSeconds">The part of <paramref name="DrawSeconds"/> spent drawing views into render textures.</param>
public readonly record struct WindowFrameTimes(double DrawSeconds, double WaitSeconds, double PictureSeconds = 0.0, double OffscreenSeconds = 0.0);
