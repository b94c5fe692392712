using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// What the lobby asks of its neighbours (the golfer and its costume, the stage, the common
/// configuration) while those managers grow elsewhere: each call is appended to one log, and each answer is a value
/// a test may set. One per host.
/// </summary>
public sealed partial class LobbyServices
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static LobbyServices Instance => GameServices.Get<LobbyServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Friend gifts that may be collected now.</summary>
    public int FriendGiftCount { get; set; }

    /// <summary>Unread clan mails, as the clan manager counts them.</summary>
    public int NewMailCount
    {
        get => Clan.ClanManager.Instance.GetNewMailCount();
        set => Clan.ClanManager.Instance.UpdateNewMailCount(value);
    }

    /// <summary>Gifts in the reward inbox.</summary>
    public int GiftCount { get; set; }

    /// <summary>The common configuration value "IsHideCharacterCosutmeInMatching".</summary>
    public int HideCostumeInMatching { get; set; }

    /// <summary>Whether the current stage shows the opponent's profile.</summary>
    public bool IsOpponentProfile { get; set; }

    /// <summary>Appends one call to the log.</summary>
    public void Record(string call) => m_calls.Add(call);

    /// <summary>Forgets the logged calls.</summary>
    public void ClearCalls() => m_calls.Clear();

    /// <summary>The own golfer shown or hidden, with the lobby animation or the costume idle pose.</summary>
    public void SetVisibleMyCharacter(bool isVisible, bool aniLobby) => Record($"SetVisibleMyCharacter({isVisible},{aniLobby})");

    /// <summary>The own golfer placed at a stand point.</summary>
    public void SetLobbyPosition(Transform? point) => Record($"SetLobbyPosition({point?.SceneObject.Name ?? "none"})");

    /// <summary>The own golfer built for the lobby.</summary>
    public void CreateLobbyPlayer() => Record("CreateLobbyPlayer()");

    /// <summary>The costume previews cleared.</summary>
    public void ClearCostumeData() => Record("ClearCostumeData()");

    /// <summary>The minute-log notice.</summary>
    public void SendClientMinuteLogReq(int minute)
    {
        Record($"SendClientMinuteLogReq({minute})");
        GolfNetworkManager.Instance.SendClientMinuteLogReq();
    }

    /// <summary>The caddie manager of this host.</summary>
    public static CaddieManager Caddies => CaddieManager.Instance;
}
