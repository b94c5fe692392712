using Galloran.Shared;

namespace GolfGame.Game.Account;

// Reply callbacks that screens assign before they send and clear when they close. A slot holds one function,
// assigning replaces it, and it stays set after the reply.
public partial class GolfNetworkManager
{
    /// <summary>Told the nickname change's error code, and 0 when the new nickname arrives.</summary>
    public Action<EErrorCode>? OnChangeNicknameAckCallback;

    /// <summary>Told a gift receipt's error code and gift id.</summary>
    public Action<EErrorCode, long>? OnRecvGiftCallback;

    /// <summary>Told that a daily gift was received.</summary>
    public Action? OnRecievDailyGiftAckCallback;

    /// <summary>Told that a quest reward was received.</summary>
    public Action? OnRewardQuestAckCallback;

    /// <summary>Told that the push settings were updated.</summary>
    public Action? OnUpdatePushPolicyCallback;

    /// <summary>Told that the clan's previous league rank changed.</summary>
    public Action? OnNotifyClanLeagueInfoCallback;

    /// <summary>Clears the reply callback slots at logout; the daily-gift and quest-reward slots stay.</summary>
    public void InitDelegate()
    {
        OnChangeNicknameAckCallback = null;
        OnRecvGiftCallback = null;
        OnUpdatePushPolicyCallback = null;
        OnNotifyClanLeagueInfoCallback = null;
    }
}
