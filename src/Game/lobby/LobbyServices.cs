using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// What the lobby asks of its neighbours (the golfer and its costume, the clubhouse loader, the stage, the common
/// configuration) while those managers grow elsewhere: each call is appended to one log, and each answer is a value
/// a test may set. One per host.
/// </summary>
public sealed class LobbyServices
{
    private readonly List<string> m_calls = new();
    private readonly List<(int ID, string AssetID, Action<bool, int, string, SceneObject?> Callback)> m_pendingClubhouses = new();

    /// <summary>This host's services.</summary>
    public static LobbyServices Instance => GameServices.Get<LobbyServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The clubhouse requests not yet answered, in request order.</summary>
    public IReadOnlyList<(int ID, string AssetID, Action<bool, int, string, SceneObject?> Callback)> PendingClubhouses => m_pendingClubhouses;

    /// <summary>Friend gifts that may be collected now.</summary>
    public int FriendGiftCount { get; set; }

    /// <summary>Unread clan mails.</summary>
    public int NewMailCount { get; set; }

    /// <summary>Gifts in the reward inbox.</summary>
    public int GiftCount { get; set; }

    /// <summary>The common configuration value "IsHideCharacterCosutmeInMatching".</summary>
    public int HideCostumeInMatching { get; set; }

    /// <summary>Whether the current stage shows the opponent's profile.</summary>
    public bool IsOpponentProfile { get; set; }

    /// <summary>
    /// Builds the model of a clubhouse request when set; the answer then comes at once. Left unset, requests wait in
    /// <see cref="PendingClubhouses"/> until <see cref="AnswerClubhouse"/>.
    /// </summary>
    public Func<int, string, SceneObject?>? ClubhouseModels { get; set; }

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

    /// <summary>Asks for a clubhouse model; the loader answers through <paramref name="callback"/> (isDefault, id, name, model).</summary>
    public void GetClubHouseObject(Action<bool, int, string, SceneObject?> callback, int id, string assetID)
    {
        Record($"GetClubHouseObject({id},{assetID})");
        if (ClubhouseModels is { } build)
            callback(false, id, assetID, build(id, assetID));
        else
            m_pendingClubhouses.Add((id, assetID, callback));
    }

    /// <summary>Answers the oldest pending request for <paramref name="id"/> (a placeholder answer leaves it pending); false when none waits.</summary>
    public bool AnswerClubhouse(int id, SceneObject? model, bool isDefault = false)
    {
        int index = m_pendingClubhouses.FindIndex(p => p.ID == id);
        if (index < 0)
            return false;
        var pending = m_pendingClubhouses[index];
        // The placeholder comes first; the real model still follows.
        if (!isDefault)
            m_pendingClubhouses.RemoveAt(index);
        pending.Callback(isDefault, id, pending.AssetID, model);
        return true;
    }

    /// <summary>The club requests not yet answered, in request order.</summary>
    public List<(ClubEquipment Club, Action<bool, string, ClubEquipment?, SceneObject?> Callback)> PendingClubs { get; } = new();

    /// <summary>Asks the club loader for <paramref name="club"/>'s model; answered through <see cref="AnswerClub"/>.</summary>
    public void GetClub(Action<bool, string, ClubEquipment?, SceneObject?> callback, ClubEquipment club)
    {
        Record($"GetClub({club.GetAssetID()})");
        PendingClubs.Add((club, callback));
    }

    /// <summary>Answers the oldest pending club request of <paramref name="assetID"/>; false when none waits.</summary>
    public bool AnswerClub(string assetID, SceneObject? model, bool isDefault = false)
    {
        int index = PendingClubs.FindIndex(p => p.Club.GetAssetID() == assetID);
        if (index < 0)
            return false;
        var (club, callback) = PendingClubs[index];
        PendingClubs.RemoveAt(index);
        callback(isDefault, assetID, club, model);
        return true;
    }

    /// <summary>Builds the built-in ball model; a plain object named "GolfBall" unless a test sets one.</summary>
    public Func<SceneObject?> BallModels { get; set; } = () => new SceneObject(EngineHost.CurrentInFlow ?? GameServices.Host, "GolfBall");

    /// <summary>The built-in ball model, new.</summary>
    public SceneObject? CreateBallModel() => BallModels();

    /// <summary>The loader forgets its pending requests; their answers may still come.</summary>
    public void ClearClubhouseLoader() => Record("ClearClubhouseLoader()");

    /// <summary>True when the clubhouse loader has nothing pending.</summary>
    public bool IsClubhouseLoadComplete() => m_pendingClubhouses.Count == 0;

    /// <summary>The minute-log notice.</summary>
    public void SendClientMinuteLogReq(int minute)
    {
        Record($"SendClientMinuteLogReq({minute})");
        GolfNetworkManager.Instance.SendClientMinuteLogReq();
    }

    /// <summary>The caddie manager of this host.</summary>
    public static CaddieManager Caddies => CaddieManager.Instance;
}
