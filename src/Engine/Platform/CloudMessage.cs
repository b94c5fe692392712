namespace GolfGame.Engine.Platform;

/// <summary>A cloud message that reached the device.</summary>
/// <param name="From">The sender.</param>
/// <param name="MessageId">The message's id.</param>
public sealed record CloudMessage(string From, string MessageId);
