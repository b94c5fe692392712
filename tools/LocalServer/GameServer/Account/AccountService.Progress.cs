/*
 * Applies a player's own changes to the account, one method per request. Each looks up the
 * session's player through _StateOf, which gives null before a login, then checks the request,
 * changes that state and returns the notices to send back. A refusal returns an empty list: the
 * nickname and tutorial-step requests also set the error code, while the others leave it
 * untouched. Nickname, tutorial and push changes are written to the account store as well.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// Requests that change the stored player: nickname, tutorial steps, push and consent settings. Each checks what the
// client sent before it stores it.
public sealed partial class AccountService
{
    private IEnumerable<CProtocolData> _ChangeNickname(GameSession session, C2GSProtocolData.CChangeNicknameReq? request, ref EErrorCode code)
    {
        var player = _StateOf(session);
        // Trimmed before the checks, so "  Ann " is stored as "Ann", and a missing request or a
        // name of spaces alone becomes empty and is refused for its length.
        string name = request?.Nickname?.Trim() ?? string.Empty;
        if (player is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        if (name.Length == 0 || name.Length > NICKNAME_MAX_LENGTH)
        {
            code = EErrorCode.NICKNAME_INVALID_LENGTH;
            return [];
        }
        if (name.Any(char.IsControl))
        {
            code = EErrorCode.NICKNAME_INVALID_NICKNAME;
            return [];
        }
        // The first change is free; each later one costs gold bars, refused whole when the player is short.
        long cost = m_Starter.NicknameCost(player.NicknameChangeCount);
        StoredInventory inventory;
        lock (m_Lock)
            inventory = _Inventory(player.PID);
        if (inventory.Cash < cost)
        {
            code = EErrorCode.NOT_ENOUGH_CASH;
            return [];
        }
        // The raised count is stored with the name because it prices the next change: a player at
        // count 0 pays NicknameCost(0) now and NicknameCost(1) next time. The cost is therefore
        // worked out before this step.
        lock (m_Lock)
        {
            player.Nickname = name;
            player.NicknameChangeCount++;
            m_Login.Accounts.StoreNickname(player.PID, player.Nickname, player.NicknameChangeCount);
        }
        // A change that costs nothing leaves the wallet alone, so no inventory is stored and no
        // money notice is sent.
        if (cost == 0)
            return [_Nickname(player)];
        inventory.Cash -= cost;
        m_Login.Accounts.StoreInventory(player.PID, inventory);
        return [_Nickname(player), _Money(inventory)];
    }

    private IEnumerable<CProtocolData> _CompleteTutorial(GameSession session, C2GSProtocolData.CCompleteTutorialReq? request, ref EErrorCode code)
    {
        var player = _StateOf(session);
        int step = request?.StepID ?? 0;
        if (player is null || !Enum.IsDefined((EFTUEStep)step))
        {
            code = EErrorCode.INVALID;
            return [];
        }
        // Progress only moves forward: a player at step 5 who reports step 3 stays at 5 and is
        // still answered with the tutorial notice.
        player.TutorialStep = Math.Max(player.TutorialStep, step);
        _StoreTutorial(player);
        return [_Tutorial(player)];
    }

    private IEnumerable<CProtocolData> _CompleteSubTutorial(GameSession session, C2GSProtocolData.CNotifyCompleteSubTutorial? request, ref EErrorCode code)
    {
        var player = _StateOf(session);
        if (player is null || request?.SubStepIDs is null)
            return [];
        // Undefined ids are skipped one by one, so a bad id does not lose the valid ones sent with
        // it.
        foreach (int step in request.SubStepIDs.Where(static s => Enum.IsDefined((EFTUESubStep)s)))
            player.SubTutorialSteps.Add(step);
        _StoreTutorial(player);
        return [];
    }

    private IEnumerable<CProtocolData> _ChangePushPolicy(GameSession session, C2GSProtocolData.CNotifyChangePushPolicy? request, ref EErrorCode code)
    {
        var player = _StateOf(session);
        if (player is null || request is null)
            return [];
        player.AllowPush = request.AllowPush;
        player.AllowNightPush = request.AllowNightPush;
        // Marks the question as answered whatever the choice, so refusing both pushes differs from
        // never having replied.
        player.PushPolicyAnswered = true;
        m_Login.Accounts.StorePushPolicy(player.PID, request.AllowPush, request.AllowNightPush);
        return [_PushPolicy(player)];
    }

    private IEnumerable<CProtocolData> _AllowGDPRPolicy(GameSession session, C2GSProtocolData.CNotifyAllowGDPRPolicy? request, ref EErrorCode code)
    {
        var player = _StateOf(session);
        if (player is null || request is null)
            return [];
        player.IsUnderAge = request.IsUnderAge;
        player.PrivacyNoticeAnswered = true;
        return [_GDPR(player)];
    }

    /// <summary>
    /// Changes the ad choice alone; unlike _AllowGDPRPolicy, it leaves PrivacyNoticeAnswered as it
    /// stands.
    /// </summary>
    private IEnumerable<CProtocolData> _ChangeTargetedAd(GameSession session, C2GSProtocolData.CNotifyChangeGDPRTargetedAd? request, ref EErrorCode code)
    {
        var player = _StateOf(session);
        if (player is null || request is null)
            return [];
        player.AllowTargetedAd = request.AllowTargetedAd;
        return [_GDPR(player)];
    }
}
