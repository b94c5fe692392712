namespace GolfGame.Engine.Platform;

/// <summary>The answer to a sign-in: how it ended and, when signed in, who.</summary>
public readonly record struct SignInResult
{
    private SignInResult(SignInStatus status, PlatformUser? user)
    {
        Status = status;
        User = user;
    }

    /// <summary>An answer for a service that could not be reached.</summary>
    public static SignInResult Unavailable => new(SignInStatus.Unavailable, null);

    /// <summary>An answer for a sign-in the player refused.</summary>
    public static SignInResult Declined => new(SignInStatus.Declined, null);

    /// <summary>How the sign-in ended.</summary>
    public SignInStatus Status { get; }

    /// <summary>The signed-in user; null unless <see cref="Status"/> is <see cref="SignInStatus.SignedIn"/>.</summary>
    public PlatformUser? User { get; }

    /// <summary>True when the player is signed in.</summary>
    public bool IsSignedIn => Status == SignInStatus.SignedIn;

    /// <summary>A successful answer for <paramref name="user"/>.</summary>
    public static SignInResult SignedIn(PlatformUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        return new SignInResult(SignInStatus.SignedIn, user);
    }

    /// <summary>The answer for <paramref name="status"/>: signed in as <paramref name="user"/>, or declined or unavailable without a user.</summary>
    public static SignInResult For(SignInStatus status, PlatformUser? user) => status switch
    {
        SignInStatus.SignedIn when user is not null => SignedIn(user),
        SignInStatus.SignedIn => throw new ArgumentNullException(nameof(user), "A successful sign-in needs a user."),
        SignInStatus.Declined => Declined,
        _ => Unavailable,
    };
}
