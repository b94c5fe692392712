using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

// States 15 to 22: tutorial or lobby, asset loading, the store, the offer wall, the push and terms agreements, the
// sign-in suggestion, and leaving the title.
public partial class PhaseGolfTitle
{
    /// <summary>The rankings refreshed after the title: weekly league, coin rush, tournament and clan league.</summary>
    public const int TitleRankingFlags = 51;

    private static bool IsComplete(EFTUEStep step) => GolfAccountManager.Instance.ValidCompleteMainTutorial(step, false) > 0;

    /// <summary>State 15: decides between the tutorial and the lobby.</summary>
    public void TutorialLoad()
    {
        m_isTutorialRound = false;
        var hub = GolfNetworkManager.Instance;
        var content = TitleTutorialContent.Instance;
        if (CommonDefine.IsTutorialSkip)
        {
            hub.SendCompleteTutorialReq(EFTUEStep.TutorialOneStepComplete, true);
            return;
        }
        if (IsComplete(EFTUEStep.FirstStageWithAI))
            return;
        if (IsComplete(EFTUEStep.ShotTutorial))
        {
            if (content.LoadTutorialAIMatching())
            {
                // The first match presents the own golfer on the matching stand; no lobby is made to build it.
                GolfPlayerManager.Instance.CreateLobbyPlayer();
                m_isTutorialRound = true;
            }
            else
                hub.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, false);
            return;
        }
        if (content.LoadTutorialMap(2, false))
            m_isTutorialRound = true;
        else
            hub.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, false);
    }

    /// <summary>State 15 per frame: waits only for the shot-tutorial course.</summary>
    public void TutorialLoadUpdate()
    {
        if (m_isTutorialRound && !IsComplete(EFTUEStep.ShotTutorial) && TitleTutorialContent.Instance.IsLoadFailed)
        {
            // A tutorial whose course cannot be built is skipped for good: the start-up goes on to the lobby.
            Match.RoundManager.Instance.Clear(false);
            m_isTutorialRound = false;
            GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, false);
            NextState();
            return;
        }

        if (!m_isTutorialRound || IsComplete(EFTUEStep.ShotTutorial) || TitleTutorialContent.Instance.IsLoadComplete)
            NextState();
    }

    /// <summary>State 16: the store's start-up check, the course bundle caching and, without a tutorial round, the lobby.</summary>
    public void CheckAssetLoadState()
    {
        if (InAppManager.Instance.IsInitialized)
            InAppManager.Instance.CheckInventory();
        AssetManager.Instance.PreCachedAssets(GolfAccountManager.Instance.MaxUnlockStageID);
        if (!m_isTutorialRound)
            LobbyManager.Instance.CreateLobby();
    }

    /// <summary>State 16 per frame.</summary>
    public void CheckAssetLoadStateUpdate()
    {
        if (m_isTutorialRound || (LobbyManager.Instance.IsClubhouseLoadingComplete && GolfPlayerManager.Instance.IsLoadComplete(true)))
            NextState();
    }

    /// <summary>
    /// State 17: makes the match's managers that the lobby's entry clears, so that their making (the ball controller
    /// builds its guide line, its marks and their materials) is done in this light frame and not in the lobby's first.
    /// </summary>
    public void CheckInappInventoryState()
    {
        _ = AIManager.Instance;
        _ = GolfFollowCamera.Instance;
        _ = GolfEffectManager.Instance;
        _ = GolfBallController.Instance;
        _ = WindManager.Instance;
        _ = RoundManager.Instance;
    }

    /// <summary>State 17 per frame: waits until the store's start has ended and its check was asked; a failed start does not hold the start-up.</summary>
    public void CheckInappInventoryStateUpdate()
    {
        var store = InAppManager.Instance;
        if (store.IsCheckInvens)
            NextState();
        else if (store.IsInitialized)
            store.CheckInventory();
    }

    /// <summary>State 18: connects the offer wall unless it is connected; its failure never stops the start-up.</summary>
    public void TapjoyOfferwallInit()
    {
        if (!GolfGame.Game.Platform.AdsManager.OfferWall.IsConnected)
            GolfGame.Game.Platform.AdsManager.Instance.ConnectTapjoy();
        NextState();
    }

    /// <summary>State 19: the push agreement when the server asks for it.</summary>
    public void PushAgreement()
    {
        if (!GolfAccountManager.Instance.NeedPushPolicyPopup || StartupTemplates.panelPopupAgreePush is not { } popup)
        {
            NextState();
            return;
        }
        popup.SetCallback(NextState);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <summary>State 20: the terms re-agreement when the server asks for it.</summary>
    public void PushAgreementUpgrade()
    {
        if (!GolfAccountManager.Instance.NeedPushPolicyPopupUpgrade || StartupTemplates.panelPopupAgreeTermsUpdate is not { } popup)
        {
            NextState();
            return;
        }
        popup.SetCallback(NextState);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <summary>State 21: the sign-in suggestion while the count allows it and no social or platform id is linked.</summary>
    public void AutoLogin()
    {
        var account = GolfAccountManager.Instance;
        int limit = DataManager.Instance.GetCommonConfig<int>("LoginPopupExposeCount");
        if ((limit != -1 && account.GameLoginCount > limit)
            || account.GetPlatformID(EPlatform.Facebook).Length > 0
            || account.GetPlatformID(EPlatform.GooglePlayGames).Length > 0)
        {
            NextState();
            return;
        }
        if (StartupSignInTemplates.panelPopupLoginAccountPhaseTitle is not { } choice)
        {
            NextState();
            return;
        }
        choice.SetCallback(NextState);
        // The suggestion comes up quietly, unlike the agreements before it.
        UIPopupPanelManager.Instance.PlayPopup(choice, false, UIPopupLevel.Bottom);
    }

    internal void LeaveTitle()
    {
        var phases = PhaseManager.Instance;
        if (m_isTutorialRound)
        {
            if (IsComplete(EFTUEStep.ShotTutorial))
                phases.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
            else
                phases.ChangePhase(CommonDefine.Phase.TutorialReady, false, true, true);
        }
        else
        {
            phases.ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);
        }
        RankingManager.Instance.UpdateRankingStates(TitleRankingFlags, true);
    }
}
