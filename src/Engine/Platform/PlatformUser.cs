namespace GolfGame.Engine.Platform;

/// <summary>A user as a sign-in service knows them.</summary>
/// <param name="Id">The service's id of the user; never empty for a signed-in user.</param>
/// <param name="DisplayName">The name the service shows for the user; may be empty.</param>
/// <param name="FirstName">The first name, for services that give one; else empty.</param>
/// <param name="LastName">The last name, for services that give one; else empty.</param>
public sealed record PlatformUser(string Id, string DisplayName, string FirstName = "", string LastName = "");
