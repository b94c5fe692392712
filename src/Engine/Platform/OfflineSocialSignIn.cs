namespace GolfGame.Engine.Platform;

/// <summary>The social sign-in where the social network cannot be reached: unavailable, no friends.</summary>
public sealed class OfflineSocialSignIn : OfflineSignIn, ISocialSignIn
{
    /// <inheritdoc />
    public bool LimitedDataUse { get; set; }

    /// <inheritdoc />
    public void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(readPermissions);
        AnswerUnavailable(onAnswer);
    }

    /// <inheritdoc />
    public void RequestAppFriendIds(Action<IReadOnlyList<string>> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer([]);
    }

    /// <inheritdoc />
    public void GraphGet(string path, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(SocialGraphReply.Failed("the social network cannot be reached"));
    }
}
