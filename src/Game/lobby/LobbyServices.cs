using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Chests;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Social;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// What the lobby asks of its neighbours (the golfer and its costume, the stage, the common configuration) while
/// those grow elsewhere: each call is appended to one log, and each answer is a value a test may set. Every seam
/// names the real type it waits for. One per host.
/// </summary>
public sealed partial class LobbyServices
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static LobbyServices Instance => GameServices.Get<LobbyServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Friend gifts that may be collected now.</summary>
    [StandIn(typeof(FriendManager), "the friends list, gifts and friend matches")]
    public int FriendGiftCount { get; set; }

    /// <summary>Unread clan mails, as the clan manager counts them.</summary>
    public int NewMailCount
    {
        get => Clan.ClanManager.Instance.GetNewMailCount();
        set => Clan.ClanManager.Instance.UpdateNewMailCount(value);
    }

    /// <summary>Gifts in the reward inbox.</summary>
    [StandIn(typeof(RewardManager), "the chests, card packs, rewards and the gift inbox")]
    public int GiftCount { get; set; }

    /// <summary>The common configuration value "IsHideCharacterCosutmeInMatching".</summary>
    [StandIn(typeof(DataManager), "the common configuration's hidden-costume switch of the matching screen")]
    public int HideCostumeInMatching { get; set; }

    /// <summary>Whether the current stage shows the opponent's profile.</summary>
    [StandIn(typeof(RoundManager), "the stage's opponent-profile flag on the matching screen")]
    public bool IsOpponentProfile { get; set; }

    /// <summary>Forgets the logged calls.</summary>
    public void ClearCalls() => m_calls.Clear();

    /// <summary>The own golfer shown or hidden, with the lobby animation or the costume idle pose.</summary>
    [StandIn(typeof(GolfPlayerManager), "the own golfer in the lobby")]
    public void SetVisibleMyCharacter(bool isVisible, bool aniLobby) => Record($"SetVisibleMyCharacter({isVisible},{aniLobby})");

    /// <summary>The own golfer placed at a stand point.</summary>
    [StandIn(typeof(GolfPlayerManager), "the own golfer in the lobby")]
    public void SetLobbyPosition(Transform? point) => Record($"SetLobbyPosition({point?.SceneObject.Name ?? "none"})");

    /// <summary>The own golfer turned by a drag, by <paramref name="move"/> degrees.</summary>
    [StandIn(typeof(GolfPlayerManager), "the own golfer in the lobby")]
    public void SetLobbyRotation(float move) => Record($"SetLobbyRotation({move})");

    /// <summary>The own golfer built for the lobby.</summary>
    [StandIn(typeof(GolfPlayerManager), "the own golfer in the lobby")]
    public void CreateLobbyPlayer() => Record("CreateLobbyPlayer()");

    /// <summary>The costume previews cleared.</summary>
    [StandIn(typeof(GolfPlayerManager), "the own golfer in the lobby")]
    public void ClearCostumeData() => Record("ClearCostumeData()");

    /// <summary>A recorded player's golfer in its costume idle pose on the matching stand.</summary>
    [StandIn(typeof(GolfPlayer), "the own golfer in the lobby")]
    public void PlayCostumeIdleAnimation(SceneObject player) => Record($"PlayCostumeIdleAnimation({player.Name})");

    /// <summary>The rival's golfer in its hidden look while the stage hides costumes.</summary>
    [StandIn(typeof(GolfPlayerManager), "the own golfer in the lobby")]
    public void HidePlayerVisuals(SceneObject rival) => Record($"HidePlayerVisuals({rival.Name})");

    /// <summary>The costume screen asked to show the caddie, after a tap on it.</summary>
    [StandIn(typeof(PanelCostume), "the costume screen, the costume shop and dressing the golfer")]
    public void ShowCaddieCostume() => Record("SetCostumeMenu(Caddie)");

    /// <summary>The minute-log notice.</summary>
    public void SendClientMinuteLogReq(int minute)
    {
        Record($"SendClientMinuteLogReq({minute})");
        Account.GolfNetworkManager.Instance.SendClientMinuteLogReq();
    }

    /// <summary>The caddie manager of this host.</summary>
    public static CaddieManager Caddies => CaddieManager.Instance;

    private void Record(string call) => m_calls.Add(call);
}
