using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.News;

/// <summary>
/// What the news links ask of the shop, the quest popup and the reward inbox while those grow elsewhere, and the
/// addresses they open: each call is appended to one log. One per host.
/// </summary>
public sealed class NewsServices
{
    private readonly List<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static NewsServices Instance => GameServices.Get<NewsServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Appends one call to the log.</summary>
    public void Record(string call) => m_calls.Add(call);
}
