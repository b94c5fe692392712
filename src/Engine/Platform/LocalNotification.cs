namespace GolfGame.Engine.Platform;

/// <summary>One scheduled local notification.</summary>
/// <param name="DelaySeconds">Seconds from the moment it was scheduled to its showing.</param>
/// <param name="Title">Its title.</param>
/// <param name="Text">Its text.</param>
/// <param name="Id">Its id.</param>
public sealed record LocalNotification(long DelaySeconds, string Title, string Text, int Id);
