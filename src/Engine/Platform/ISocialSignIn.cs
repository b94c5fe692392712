namespace GolfGame.Engine.Platform;

/// <summary>The social network's sign-in: sign in with read permissions, the user's friends who also play, and the limited-data-use option.</summary>
/// <remarks>Main thread only; answers are raised on the main thread.</remarks>
public interface ISocialSignIn : ISignInService
{
    /// <summary>Asks the player to sign in and grant <paramref name="readPermissions"/>; <paramref name="onAnswer"/> gets the outcome once.</summary>
    void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onAnswer);

    /// <summary>Asks for the ids of the signed-in user's friends who use this application; an empty list when nobody is signed in or the service fails.</summary>
    void RequestAppFriendIds(Action<IReadOnlyList<string>> onAnswer);

    /// <summary>Whether the service limits the data it collects (the limited-data-use option); applied to every later call.</summary>
    bool LimitedDataUse { get; set; }

    /// <summary>
    /// Sends a graph GET of <paramref name="path"/> (a path and query under the network's graph root);
    /// <paramref name="onAnswer"/> gets the reply once: raw text for data, bytes for a picture path.
    /// </summary>
    void GraphGet(string path, Action<SocialGraphReply> onAnswer);
}
