using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>Profile pictures and their downloads.</summary>
/// <remarks>
/// Main thread only. No picture is downloaded yet: every request is answered at once with the default picture, which
/// is what a player without a social picture shows.
/// </remarks>
public class PhotoManager : Singleton<PhotoManager>
{
    /// <summary>Answers a picture request: whether it is the default, the picture, and the social id asked for.</summary>
    public delegate void PhotoCallback(bool isDefault, TextureRef? tex, string? facebookID);

    private readonly List<string> m_requests = [];

    /// <summary>The social ids asked for, in order; the own picture is "me".</summary>
    public IReadOnlyList<string> Requests => m_requests;

    /// <summary>The picture every request gets; null draws the widget's own colour.</summary>
    public TextureRef? DefaultPhoto { get; set; }

    /// <summary>The picture of <paramref name="facebookID"/>; an empty id asks for the default picture.</summary>
    public void GetPhoto(string? facebookID, PhotoCallback? callback)
    {
        m_requests.Add(facebookID ?? string.Empty);
        callback?.Invoke(true, DefaultPhoto, facebookID);
    }

    /// <summary>The signed-in player's own picture.</summary>
    public void GetMyPhoto(PhotoCallback? callback)
    {
        m_requests.Add("me");
        string id = Account.GolfAccountManager.Instance.GetPlatformID(Galloran.Shared.EPlatform.Facebook);
        callback?.Invoke(true, DefaultPhoto, id);
    }

    /// <summary>Withdraws <paramref name="callback"/> from the pending request of <paramref name="facebookID"/>; every request is answered at once, so none is pending.</summary>
    public void Clear(string? facebookID, PhotoCallback? callback) => m_requests.Add("clear:" + (facebookID ?? string.Empty));

    public void ClearAll()
    {
    }
}
