using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Requests of the account, the tutorial, consent and push settings.
public partial class GolfNetworkManager
{
    /// <summary>Asks for a new nickname; the nickname notice brings it.</summary>
    public void SendChangeNicknameReq(string name) =>
        _SendBlocked(nameof(SendChangeNicknameReq), ICON_LATER, new C2GSProtocolData.CChangeNicknameReq { Nickname = name });

    /// <summary>Records a main tutorial step locally and reports it, unless it is already recorded or tutorials are off.</summary>
    public void SendCompleteTutorialReq(EFTUEStep step, bool inputDefence)
    {
        var account = GolfAccountManager.Instance;
        if (account.ValidCompleteMainTutorial(step, false) >= 1)
            return;
        // Recorded before the request leaves, so the device's copy leads the server's.
        account.TutorialStep = step;
        if (step == EFTUEStep.TutorialOneStepComplete)
            AdjustManager.Instance.TutorialCompleted();
        AdjustManager.Instance.CompleteTutorialStep(step);
        m_isTutorialDefence = inputDefence;
        if (inputDefence)
            _RaiseInputDefence(nameof(SendCompleteTutorialReq), ICON_LATER);
        _Send(new C2GSProtocolData.CCompleteTutorialReq { StepID = (int)step });
    }

    /// <summary>Records completed sub-tutorial steps locally and reports them.</summary>
    public void SendNotifyCompleteSubTutorial(List<int>? list)
    {
        if (list is null || list.Count == 0 || !CommonDefine.TutorialOnOff)
            return;
        GolfAccountManager.Instance.SaveSubTutorialData(list);
        _Send(new C2GSProtocolData.CNotifyCompleteSubTutorial { SubStepIDs = list });
    }

    /// <summary>Reports the player's age answer to the consent rules.</summary>
    public void SendNotifyAllowGDPRPolicy(bool isUnderAge) =>
        _Send(new C2GSProtocolData.CNotifyAllowGDPRPolicy { IsUnderAge = isUnderAge });

    /// <summary>Reports the targeted-ads consent.</summary>
    public void SendNofityChangeGDPRTargetAd(bool isAllow) =>
        _Send(new C2GSProtocolData.CNotifyChangeGDPRTargetedAd { AllowTargetedAd = isAllow });

    /// <summary>Changes the push settings; the push-policy notice closes the blocker.</summary>
    public void SendChangePushPolicy(bool agreePush, bool agreeNightPush)
    {
        m_isSendPushPacket = true;
        _SendBlocked(nameof(SendChangePushPolicy), ICON_LATER,
            new C2GSProtocolData.CNotifyChangePushPolicy { AllowPush = agreePush, AllowNightPush = agreeNightPush });
    }

    /// <summary>Reports the device's advertising id.</summary>
    public void SendADID(string? adId) =>
        _Send(new C2GSProtocolData.CNotifyRegistCrossPromotionUserInfo { ADID = adId });

    /// <summary>Asks for a player's profile.</summary>
    public void SendProfileInfoReq(long pid, EProfileSceneType type)
    {
        if (pid == 0)
            return;
        _SendBlocked(nameof(SendProfileInfoReq), ICON_LATER,
            new C2GSProtocolData.CProfileInfoReq { OpponentPID = pid, ProfileSceneType = type });
    }

    /// <summary>Reports a player suspected of cheating in a match.</summary>
    public void SendReportHackingPlayerReq(long pid, long fieldId) =>
        _SendBlocked(nameof(SendReportHackingPlayerReq), ICON_LATER,
            new C2GSProtocolData.CReportHackingPlayerReq { HackingPlayerPID = pid, FieldID = fieldId });
}
