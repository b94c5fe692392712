namespace GolfGame.Engine.Platform;

/// <summary>One permission request as the device received it.</summary>
/// <param name="Permission">The permission's system name.</param>
/// <param name="Receiver">The name of the scene object the answer goes to.</param>
/// <param name="DialogText">The text shown before the request; null for a request without a dialog.</param>
/// <param name="DurationMilliseconds">How long the dialog text shows; 0 without a dialog.</param>
public sealed record PermissionRequest(string Permission, string Receiver, string? DialogText, int DurationMilliseconds);
