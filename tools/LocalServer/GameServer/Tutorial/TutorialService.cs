using Galloran.Shared;

using GolfGame.LocalServer.GameServer.Account;
using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Tutorial;

/// <summary>
/// Where a player's tutorial road stands, and the settings it answered (pushes, consent, the terms). The steps are kept
/// in the account store, so that a restart of the server resumes it; an account seen for the first time starts at no
/// step, past the shot tutorial when told so, or (the sample account, a player some way into the game) with every step
/// done.
/// </summary>
public sealed partial class TutorialService : AccountFeatureService, Start.IStartPolicies
{
    /// <summary>Creates the tutorial road and the settings of <paramref name="account"/>'s players.</summary>
    public TutorialService(IAccountCore account)
        : base(account)
    {
    }

    /// <summary>Makes <paramref name="handlers"/> answer the tutorial steps and the settings; replaces earlier handlers of the same ids.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CCompleteTutorialReq, GS2CProtocolData.CCompleteTutorialAck>(handlers, C2GSProtocol.CompleteTutorialReq, _CompleteTutorial);
        _Accept<C2GSProtocolData.CNotifyCompleteSubTutorial>(handlers, C2GSProtocol.NotifyCompleteSubTutorial, _CompleteSubTutorial);
        _Accept<C2GSProtocolData.CNotifyChangePushPolicy>(handlers, C2GSProtocol.NotifyChangePushPolicy, _ChangePushPolicy);
        _Accept<C2GSProtocolData.CNotifyAllowGDPRPolicy>(handlers, C2GSProtocol.NotifyAllowGDPRPolicy, _AllowGDPRPolicy);
        _Accept<C2GSProtocolData.CNotifyChangeGDPRTargetedAd>(handlers, C2GSProtocol.NotifyChangeGDPRTargetedAd, _ChangeTargetedAd);
    }

    /// <summary>New accounts start past the shot tutorial, at <see cref="EFTUEStep.FirstStageWithAI"/>, for runs that are about something else.</summary>
    public bool StartPastTutorial { get; set; }

    /// <summary>Sets the main tutorial step of <paramref name="pid"/> as it stands, stored too; a test's way to put an account anywhere on the road.</summary>
    /// <remarks>Takes effect at the account's next login or tutorial notice.</remarks>
    public void SetTutorialStep(long pid, EFTUEStep step)
    {
        PlayerState player;
        using (_Locked(pid))
        {
            player = Account.Player(pid);
            player.TutorialStep = (int)step;
        }
        _StoreTutorial(player);
    }

    /// <summary>Called under the lock for a player seen the first time since the server started: its stored push choice, and its stored steps or the starting ones (stored at once).</summary>
    internal void Load(PlayerState player)
    {
        if (Store.Settings.PushPolicyOf(player.PID) is { } push)
        {
            (player.AllowPush, player.AllowNightPush) = push;
            player.PushPolicyAnswered = true;
        }
        if (Store.Tutorial.TutorialOf(player.PID) is { } stored)
        {
            player.TutorialStep = stored.Step;
            player.SubTutorialSteps.UnionWith(stored.SubSteps);
            return;
        }
        if (Account.SampleAccount)
        {
            player.TutorialStep = (int)EFTUEStep.TutorialOneStepComplete;
            player.SubTutorialSteps.UnionWith(Enum.GetValues<EFTUESubStep>().Where(static s => s != EFTUESubStep.None).Select(static s => (int)s));
        }
        else if (StartPastTutorial)
        {
            player.TutorialStep = (int)EFTUEStep.FirstStageWithAI;
        }
        _StoreTutorial(player);
    }

    private void _StoreTutorial(PlayerState player)
    {
        int step;
        int[] subSteps;
        using (_Locked(player.PID))
        {
            step = player.TutorialStep;
            subSteps = [.. player.SubTutorialSteps];
        }
        Store.Tutorial.StoreTutorial(player.PID, step, subSteps);
    }

    private IEnumerable<CProtocolData> _CompleteTutorial(GameSession session, C2GSProtocolData.CCompleteTutorialReq? request, ref EErrorCode code)
    {
        var player = Account.StateOf(session);
        int step = request?.StepID ?? 0;
        if (player is null || !Enum.IsDefined((EFTUEStep)step))
        {
            code = EErrorCode.INVALID;
            return [];
        }
        player.TutorialStep = Math.Max(player.TutorialStep, step);
        _StoreTutorial(player);
        return [TutorialNotice(player)];
    }

    private IEnumerable<CProtocolData> _CompleteSubTutorial(GameSession session, C2GSProtocolData.CNotifyCompleteSubTutorial? request, ref EErrorCode code)
    {
        var player = Account.StateOf(session);
        if (player is null || request?.SubStepIDs is null)
            return [];
        foreach (int step in request.SubStepIDs.Where(static s => Enum.IsDefined((EFTUESubStep)s)))
            player.SubTutorialSteps.Add(step);
        _StoreTutorial(player);
        return [];
    }

    private IEnumerable<CProtocolData> _ChangePushPolicy(GameSession session, C2GSProtocolData.CNotifyChangePushPolicy? request, ref EErrorCode code)
    {
        var player = Account.StateOf(session);
        if (player is null || request is null)
            return [];
        player.AllowPush = request.AllowPush;
        player.AllowNightPush = request.AllowNightPush;
        player.PushPolicyAnswered = true;
        Store.Settings.StorePushPolicy(player.PID, request.AllowPush, request.AllowNightPush);
        return [PushPolicyNotice(player)];
    }

    private IEnumerable<CProtocolData> _AllowGDPRPolicy(GameSession session, C2GSProtocolData.CNotifyAllowGDPRPolicy? request, ref EErrorCode code)
    {
        var player = Account.StateOf(session);
        if (player is null || request is null)
            return [];
        player.IsUnderAge = request.IsUnderAge;
        player.PrivacyNoticeAnswered = true;
        return [PrivacyNotice(player)];
    }

    private IEnumerable<CProtocolData> _ChangeTargetedAd(GameSession session, C2GSProtocolData.CNotifyChangeGDPRTargetedAd? request, ref EErrorCode code)
    {
        var player = Account.StateOf(session);
        if (player is null || request is null)
            return [];
        player.AllowTargetedAd = request.AllowTargetedAd;
        return [PrivacyNotice(player)];
    }
}
