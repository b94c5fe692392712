namespace GolfGame.Engine.Platform;

/// <summary>A social sign-in a test controls: outcome, user, friends who play, and the permissions it was asked for.</summary>
public sealed class ScriptedSocialSignIn : ScriptedSignIn, ISocialSignIn
{
    /// <summary>The friend ids answered while someone is signed in.</summary>
    public List<string> AppFriendIds { get; } = [];

    /// <summary>The read permissions of the last sign-in, or null before any.</summary>
    public IReadOnlyList<string>? LastReadPermissions { get; private set; }

    /// <inheritdoc />
    public bool LimitedDataUse { get; set; }

    /// <inheritdoc />
    public void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(readPermissions);
        LastReadPermissions = readPermissions.ToArray();
        BeginSignIn(onAnswer);
    }

    /// <inheritdoc />
    public void RequestAppFriendIds(Action<IReadOnlyList<string>> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(IsSignedIn ? AppFriendIds.ToArray() : []);
    }
}
