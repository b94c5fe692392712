namespace GolfGame.Engine.Platform;

/// <summary>
/// The social network's SDK: start-up, sign-in with read permissions and its access token, graph requests, the
/// app-request and share dialogs, and the data-use and advertising switches.
/// </summary>
/// <remarks>Main thread only; answers are raised on the main thread.</remarks>
public interface ISocialSignIn : ISignInService
{
    /// <summary>Asks the player to sign in and grant <paramref name="readPermissions"/>; <paramref name="onAnswer"/> gets the outcome once.</summary>
    void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onAnswer);

    /// <summary>Asks for the ids of the signed-in user's friends who use this application; an empty list when nobody is signed in or the service fails.</summary>
    void RequestAppFriendIds(Action<IReadOnlyList<string>> onAnswer);

    /// <summary>Whether the service limits the data it collects (the limited-data-use option); applied to every later call.</summary>
    bool LimitedDataUse { get; set; }

    /// <summary>True once the SDK was started.</summary>
    bool IsInitialized { get; }

    /// <summary>
    /// Starts the SDK; <paramref name="onInitComplete"/> runs once when it is ready, <paramref name="onHideUnity"/> is
    /// told true while the SDK's own screens hide the game and false when the game shows again.
    /// </summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    /// <summary>When the signed-in user's access token expires (UTC); null without a token.</summary>
    DateTime? TokenExpiryUtc { get; }

    /// <summary>Asks the SDK to refresh the current access token; <paramref name="onAnswer"/> runs once when it answers.</summary>
    void RefreshToken(Action onAnswer);

    /// <summary>
    /// Opens the app-request dialog with <paramref name="message"/> to <paramref name="to"/> (null: the player picks),
    /// offering only <paramref name="filters"/> (null: any) and at most <paramref name="maxRecipients"/> (null: no bound);
    /// <paramref name="onAnswer"/> gets the dialog's reply once.
    /// </summary>
    void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, int? maxRecipients, string data, string title, Action<SocialGraphReply> onAnswer);

    /// <summary>Opens the share dialog for <paramref name="link"/>; <paramref name="onAnswer"/> gets its reply once.</summary>
    void FeedShare(string toId, string link, string linkName, string caption, string description, string picture, Action<SocialGraphReply> onAnswer);

    /// <summary>Reports that the application was activated.</summary>
    void ActivateApp();

    /// <summary>Sets the data-processing options, with their country and state.</summary>
    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    /// <summary>Whether the SDK logs application events by itself.</summary>
    bool AutoLogAppEvents { get; set; }

    /// <summary>Whether the SDK collects the advertising id.</summary>
    bool AdvertiserIdCollection { get; set; }

    /// <summary>Whether the SDK may track for advertising.</summary>
    bool AdvertiserTracking { get; set; }

    /// <summary>
    /// Sends a graph GET of <paramref name="path"/> (a path and query under the network's graph root);
    /// <paramref name="onAnswer"/> gets the reply once: raw text for data, bytes for a picture path.
    /// </summary>
    void GraphGet(string path, Action<SocialGraphReply> onAnswer);
}
