/*
 * Stands in for the social SDK without keeping a session: requests are answered synchronously, so
 * a callback runs before the method that took it returns. Sign-in state and the unavailable answer
 * come from the OfflineSignIn base. The data and advertising switches only store what is set; no
 * method here reads them.
 */
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The social sign-in where the social network cannot be reached: unavailable, no friends.</summary>
[StandIn("SocialSignInSdk", "the platform's own social sign-in service; none exists on the desktop")]
public sealed class OfflineSocialSignIn : OfflineSignIn, ISocialSignIn
{
    /// <inheritdoc />
    public bool LimitedDataUse { get; set; }

    /// <inheritdoc />
    public void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onAnswer)
    {
        // The list is only checked, never used; AnswerUnavailable does the null check for the
        // callback.
        ArgumentNullException.ThrowIfNull(readPermissions);
        AnswerUnavailable(onAnswer);
    }

    /// <inheritdoc />
    public void RequestAppFriendIds(Action<IReadOnlyList<string>> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        // An empty list rather than null lets callers enumerate the answer without a check.
        onAnswer([]);
    }

    /// <inheritdoc />
    public void GraphGet(string path, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(SocialGraphReply.Failed("the social network cannot be reached"));
    }

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public DateTime? TokenExpiryUtc => null;

    /// <inheritdoc />
    public bool AutoLogAppEvents { get; set; }

    /// <inheritdoc />
    public bool AdvertiserIdCollection { get; set; }

    /// <inheritdoc />
    public bool AdvertiserTracking { get; set; }

    /// <inheritdoc />
    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        // onHideUnity is neither checked nor called, since no SDK screen ever covers the game.
        ArgumentNullException.ThrowIfNull(onInitComplete);
        // Set before the callback, so code in onInitComplete that reads IsInitialized already sees
        // true.
        IsInitialized = true;
        onInitComplete();
    }

    /// <inheritdoc />
    public void RefreshToken(Action onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        // Signals only that the refresh ended: TokenExpiryUtc is still null afterwards.
        onAnswer();
    }

    /// <inheritdoc />
    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, int? maxRecipients, string data, string title, Action<SocialGraphReply> onAnswer)
    {
        // Only the callback is checked, because null is a valid value for to, filters and
        // maxRecipients.
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(SocialGraphReply.Failed("the social network cannot be reached"));
    }

    /// <inheritdoc />
    public void FeedShare(string toId, string link, string linkName, string caption, string description, string picture, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(SocialGraphReply.Failed("the social network cannot be reached"));
    }

    /// <inheritdoc />
    public void ActivateApp()
    {
    }

    /// <inheritdoc />
    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state)
    {
    }
}
