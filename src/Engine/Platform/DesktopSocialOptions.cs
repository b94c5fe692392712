namespace GolfGame.Engine.Platform;

/// <summary>How the desktop's social network is set up: who signs in, their friends, and where the sign-in is kept.</summary>
public sealed class DesktopSocialOptions
{
    /// <summary>
    /// The file the signed-in user and the token's expiry are kept in, so that the next start is still signed in;
    /// null keeps nothing past the run.
    /// </summary>
    public string? StateFile { get; init; }

    /// <summary>The user who signs in; null makes one of the desktop's own, with an id of digits kept in <see cref="StateFile"/>.</summary>
    public PlatformUser? User { get; init; }

    /// <summary>The user's friends on the network, with whether each plays this game.</summary>
    public IReadOnlyList<DesktopSocialFriend> Friends { get; init; } = [];

    /// <summary>How long a sign-in's token lives.</summary>
    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(60);

    /// <summary>The clock the token's expiry is read on.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

/// <summary>A friend of the desktop's social user.</summary>
/// <param name="Id">The friend's id on the network (digits).</param>
/// <param name="FirstName">The first name the network answers.</param>
/// <param name="Installed">True when the friend plays this game.</param>
public sealed record DesktopSocialFriend(string Id, string FirstName, bool Installed);
