using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Modes;

/// <summary>
/// A run's main popup: lives, wins, the nine pieces of equipment, the season's time left and the thirteen-step ladder
/// whose reached rungs are claimed here; it starts matches while the run lasts, congratulates twelve wins once, and
/// leads to the finish of a run that is over.
/// </summary>
public partial class PanelPopupGoldenChallengeMain : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnX;

    /// <summary>Opens the golden challenge's help pages.</summary>
    public SceneObject? btnInfo;

    /// <summary>Starts the next match.</summary>
    public SceneObject? btnPlay;

    /// <summary>The play button's closed state; leads to the finish of a run that is over.</summary>
    public SceneObject? btnClosed;

    /// <summary>Lives shown, "(n/3)".</summary>
    public UILabel? labelLifeRemain;

    /// <summary>Wins shown, "n/12".</summary>
    public UILabel? labelNumOfWins;

    /// <summary>The season's time left.</summary>
    public UILabel? labelEndTime;

    /// <summary>The nine pieces of the run, one place per kind in kind order; a tap opens a piece's information.</summary>
    public UIGoldenChallengeSelectClubEquippedClub? driver, wood, longIron, shortIron, wedge, roughIron, sandWedge, putter, ball;

    /// <summary>The nine places in kind order, Driver first and the ball last.</summary>
    internal UIGoldenChallengeSelectClubEquippedClub?[] EquippedByKind => [driver, wood, longIron, shortIron, wedge, roughIron, sandWedge, putter, ball];

    /// <summary>The ladder's rows, by win count.</summary>
    public UIGoldenChallengeMainRewardListSlot?[] rewardSlots = new UIGoldenChallengeMainRewardListSlot?[GoldenChallengeManager.MAX_REWARD_COUNT];

    /// <summary>The completion popup has been shown by this popup.</summary>
    public bool isCompletePanelDisplayed;

    private IEnumerator? playBtnRemainTimeRoutine;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnX, btnPlay, btnClosed, btnInfo })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        foreach (var slot in rewardSlots)
            slot?.Bind(this);
        foreach (var place in EquippedByKind)
            place?.Bind();
        isCompletePanelDisplayed = false;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        var hub = GolfNetworkManager.Instance;
        hub.OnRewardGoldenChallengeAckCallback += OnRewardGoldenChallenge;
        hub.OnFinishGoldenChallengeAckCallback += OnFinishGoldenChallenge;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnRewardGoldenChallengeAckCallback -= OnRewardGoldenChallenge;
        hub.OnFinishGoldenChallengeAckCallback -= OnFinishGoldenChallenge;
        base.OnDisable();
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var audio = AudioManager.Instance;
        if (!audio.IsBGMPlaying(CommonDefine.GolfBGMSoundType.GoldenChallengeBGM))
            audio.PlayBGMClip(CommonDefine.GolfBGMSoundType.GoldenChallengeBGM, true, true);
        SetData();
    }

    /// <inheritdoc/>
    public override void OnOut()
    {
        base.OnOut();
        // The carousel's slot and the top bar show what the run and its claims left behind.
        if (TemplateManager.Instance.FindCached(Lobby.Select.SelectStageTemplates.PanelSelectStagePath) is Lobby.Select.PanelSelectStage stage)
            stage.UpdateGoldenChallengeSlot();
        UIPopupPanelManager.Instance.RefreshCost();
        GoldenChallengeManager.Instance.IsGoldenChallengeMainPanelOn = false;
    }

    /// <inheritdoc/>
    public override void OnBackButton()
    {
        OutNow();
        var audio = AudioManager.Instance;
        if (!audio.IsBGMPlaying(CommonDefine.GolfBGMSoundType.LobbyBGM))
            audio.PlayBGMClip(CommonDefine.GolfBGMSoundType.LobbyBGM, true, true);
    }

    /// <summary>
    /// Redraws the popup from the manager; lives lost and wins gained since the last push are shown first as they were
    /// and then animated, which consumes the manager's change flags.
    /// </summary>
    public void SetData()
    {
        SetPlayBtn();
        SetLife();
        SetRewardList();
        SetEquippedList();
        SetEmblemWins();
        AnimateRewardSlotGuage();
        AnimateLife();
        CheckIfGoldenChallengeIsFinished();
    }

    /// <summary>The run's nine pieces, each under its kind, without their appear animation; nothing before the set is complete.</summary>
    public void SetEquippedList()
    {
        var golden = GoldenChallengeManager.Instance;
        if (Array.Exists(EquippedByKind, p => p is null) || !golden.IsEquipFinished())
            return;
        foreach (var info in golden.currentEquipInfo)
        {
            int at = (int)(info?.EquipType ?? EGoldenChallengeEquipType.None) - 1;
            if (info is not null && at >= 0 && at < EquippedByKind.Length)
                EquippedByKind[at]!.SetEquippedClub(info, false);
        }
    }

    /// <summary>The ladder's rows all stand in view, so its end needs no scrolling to.</summary>
    public void MoveToSlotIndex()
    {
    }

    /// <summary>Each ladder row from its entry.</summary>
    public void SetRewardList()
    {
        var ladder = GoldenChallengeManager.Instance.rewardInfos;
        for (int i = 0; i < rewardSlots.Length; i++)
            rewardSlots[i]?.SetSlotInfo(i < ladder.Count ? ladder[i] : null, i, i == ladder.Count - 1);
    }

    /// <summary>Play while lives and wins allow it and the run is not over; the closed state otherwise. Restarts the countdown.</summary>
    public void SetPlayBtn()
    {
        var golden = GoldenChallengeManager.Instance;
        bool isClosed = golden.lifeCount < 1 || golden.winCount > GoldenChallengeManager.TOTAL_WIN_COUNT - 1 || golden.playerState == EGoldenChallengePlayerState.End;
        UITools.SetActive(btnClosed, isClosed);
        UITools.SetActive(btnPlay, !isClosed);
        UtilRoutine.PlayRoutine(ref playBtnRemainTimeRoutine, PlayBtnRemainTimeRoutine(), this);
    }

    /// <summary>The season's time left, every second; at its end the closed state replaces the play button.</summary>
    public IEnumerator PlayBtnRemainTimeRoutine()
    {
        while (true)
        {
            double left = (GoldenChallengeManager.Instance.seasonEndTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (labelEndTime is not null)
                labelEndTime.Text = UIUtility.GetTimeString(Math.Max(0d, left));
            if (left <= 0d)
            {
                UITools.SetActive(btnPlay, false);
                UITools.SetActive(btnClosed, true);
                yield break;
            }
            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>Twelve wins: the completion popup, once.</summary>
    public void CheckIfGoldenChallengeIsFinished()
    {
        if (GoldenChallengeManager.Instance.winCount <= GoldenChallengeManager.TOTAL_WIN_COUNT - 1 || isCompletePanelDisplayed)
            return;
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupGoldenChallengeComplete, false, UIPopupLevel.Top);
        isCompletePanelDisplayed = true;
    }

    /// <summary>The popup's buttons.</summary>
    public void OnClickBtn(SceneObject go)
    {
        var golden = GoldenChallengeManager.Instance;
        if (go == btnX)
        {
            var audio = AudioManager.Instance;
            if (!audio.IsBGMPlaying(CommonDefine.GolfBGMSoundType.LobbyBGM))
                audio.PlayBGMClip(CommonDefine.GolfBGMSoundType.LobbyBGM, true, true);
            OutNow();
        }
        else if (go == btnPlay)
        {
            if (golden.lifeCount < 1 || (golden.seasonEndTime - CNetworkManager.Instance.ServerTime).TotalSeconds <= 0d)
                return;
            golden.IsGoldenChallengeStageSelectMove = true;
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.GoldenChallenge);
            PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.GoldenChallenge);
        }
        else if (go == btnInfo)
        {
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.GoldenChallenge, 0, UIPopupLevel.Top);
        }
        else if (go == btnClosed)
        {
            if (golden.lifeCount == 0 || golden.winCount == GoldenChallengeManager.TOTAL_WIN_COUNT || golden.playerState == EGoldenChallengePlayerState.End
                || golden.seasonState == EGoldenChallengeSeasonState.GetReward)
                UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupGoldenChallengeFinishGame, false, UIPopupLevel.Top);
        }
    }

    /// <summary>A rung was claimed: the claim popup, then the rows.</summary>
    public void OnRewardGoldenChallenge(GS2CProtocolData.CRewardGoldenChallengeAck? packet)
    {
        if (packet is null)
            return;
        TemplateManager.panelPopupCommonClaim?.SetGoldenChallengeReward(packet.RewardID);
        UpdateRewardList();
    }

    /// <summary>Each row whose entry now carries its claim's time is marked collected.</summary>
    public void UpdateRewardList()
    {
        var ladder = GoldenChallengeManager.Instance.rewardInfos;
        for (int i = 0; i < rewardSlots.Length && i < ladder.Count; i++)
            rewardSlots[i]?.UpdateSlotInfo(ladder[i]);
    }

    /// <summary>The run was finished: the finish popup and this one close.</summary>
    public void OnFinishGoldenChallenge()
    {
        TemplateManager.panelPopupGoldenChallengeFinishGame?.OutNow();
        OutNow();
    }
}
