using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Chests;
using GolfGame.Game.Match;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// The shoot-out challenge's overlay on the match screen: the open rewards with their ranges, the ball's distance to
/// the hole lighting the row whose range holds it, then the reward won (claimed by a tap or after 30 seconds, once)
/// or the failure view, and the way back out of the try.
/// </summary>
/// <remarks>Main thread only. The reward reply slot is held from <see cref="Activate"/> to <see cref="Clear"/>.</remarks>
public class UIObjectIngameChallenge : SceneBehaviourObject
{
    /// <summary>The overlay's intro clip.</summary>
    public const string INTRO = "SOC_LowerThirdIntro";

    /// <summary>The overlay's outro clip.</summary>
    public const string OUTRO = "SOC_LowerThirdOutro";

    /// <summary>Seconds before a reward shown is claimed by itself.</summary>
    public const float AUTO_CLAIM_SECONDS = 30f;

    private const string ClaimCall = nameof(IvkClaim);

    /// <summary>Shown while the overlay is active.</summary>
    public SceneObject?[] objActivate = [];

    /// <summary>Shown while the overlay is inactive.</summary>
    public SceneObject?[] objInactivate = [];

    /// <summary>The lower third's clips.</summary>
    public AnimationUnscaled? aniIntro;

    /// <summary>The ball's distance to the hole.</summary>
    public UILabel? labelMoveDist;

    /// <summary>The rows' root.</summary>
    public SceneObject? objRootRewardList;

    /// <summary>The rows' grid.</summary>
    public UIGrid? grid;

    /// <summary>The reward rows.</summary>
    public UIObjectIngameChallengeRewardItem?[] rewards = [];

    /// <summary>The failure view.</summary>
    public SceneObject? objRootFail;

    /// <summary>Leaves the try from the failure view.</summary>
    public SceneObject? btnFailExit;

    /// <summary>The chest won with its range.</summary>
    public UIObjectRewardLineDetail? scriptReward;

    /// <summary>Claims the reward shown.</summary>
    public SceneObject? btnClaim;

    /// <summary>Leaves the try.</summary>
    public Action? m_callbackQuit;

    /// <summary>The claim was sent in this activation.</summary>
    public bool m_isSent;

    /// <summary>Shows the overlay with the difficulty's open rewards and takes the reward reply slot.</summary>
    public void Activate(Action? callback)
    {
        m_callbackQuit = callback;
        // Bound here rather than at wake: the match screen's template builds the overlay in place.
        ButtonEventUtility.SetSafeClickEvent(btnFailExit, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnClaim, OnClickFunction);
        _SetAll(objInactivate, false);
        _SetAll(objActivate, true);
        UITools.SetActive(objRootRewardList, false);
        UITools.SetActive(aniIntro?.SceneObject, false);
        UITools.SetActive(objRootFail, false);
        UITools.SetActive(scriptReward?.SceneObject, false);
        CancelCall(ClaimCall);
        m_isSent = false;
        var list = ChallengeManager.Instance.GetRewards(RoundManager.Instance.ChallengeDifficulty, true);
        var data = DataManager.Instance;
        for (int i = 0; i < rewards.Length; i++)
        {
            if (rewards[i] is not { } row)
                continue;
            if (list is not null && i < list.Count && data.GetChestRef(EItemType.Chest, list[i].rewardData.ChestID) is { } chest)
                row.SetData(list[i].rewardData.RewardID, list[i].min, list[i].max, chest);
            else
                row.Clear();
        }
        grid?.Reposition();
        GolfNetworkManager.Instance.OnRewardShootOutChallengeCallback = OnCallbackReward;
    }

    /// <summary>Back to inactive: the views hidden, the claim unscheduled, the reply slot released.</summary>
    public void Clear()
    {
        _SetAll(objInactivate, true);
        _SetAll(objActivate, false);
        UITools.SetActive(objRootRewardList, false);
        UITools.SetActive(aniIntro?.SceneObject, false);
        UITools.SetActive(objRootFail, false);
        scriptReward?.Clear();
        UITools.SetActive(scriptReward?.SceneObject, false);
        CancelCall(ClaimCall);
        m_isSent = false;
        var hub = GolfNetworkManager.Instance;
        if (hub.OnRewardShootOutChallengeCallback == (Action<EErrorCode>)OnCallbackReward)
            hub.OnRewardShootOutChallengeCallback = null;
    }

    /// <summary>The lower third's intro, or its outro.</summary>
    public void ShowStartEff(bool is_show)
    {
        if (is_show)
            UITools.SetActive(aniIntro?.SceneObject, true);
        aniIntro?.Play(is_show ? INTRO : OUTRO);
    }

    /// <summary>Shows or hides the distance; shown, the rows come with it and the lower third leaves.</summary>
    public void ShowDistance(bool is_show, float dist)
    {
        UITools.SetActive(labelMoveDist?.SceneObject, is_show);
        if (!is_show)
            return;
        _Distance(dist);
        UITools.SetActive(objRootRewardList, true);
        ShowStartEff(false);
    }

    /// <summary>The distance now and the rows' lights.</summary>
    public void UpdateShowDistance(float dist)
    {
        _Distance(dist);
        foreach (var row in rewards)
        {
            if (row.IsAlive() && row.SceneObject.ActiveSelf)
                row.UpdateDistance(dist);
        }
    }

    /// <summary>
    /// The server's judgement: the reward won among the difficulty's rewards (a push that marked it claimed meanwhile
    /// still shows it), with the automatic claim in 30 seconds; the failure view when nothing was won.
    /// </summary>
    public void ShowResult(int result)
    {
        var list = ChallengeManager.Instance.GetRewards(RoundManager.Instance.ChallengeDifficulty, false);
        var won = result > 0 ? list?.Find(r => r.rewardData.RewardID == result) : null;
        if (won is null)
        {
            UITools.SetActive(objRootFail, true);
            return;
        }
        foreach (var row in rewards)
        {
            if (row.IsAlive() && row.SceneObject.ActiveSelf)
                row.ShowResult(result);
        }
        if (scriptReward is not null)
        {
            scriptReward.SetData(DataManager.Instance.GetChestRef(EItemType.Chest, won.rewardData.ChestID), UIObjectRewards.MAX_REWARD_VIEWCOUNT);
            scriptReward.SetDetailData(won.min, won.max, false);
            scriptReward.SceneObject.SetActive(true);
        }
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.ChallengeReward);
        CancelCall(ClaimCall);
        ScheduleCall(ClaimCall, AUTO_CLAIM_SECONDS);
    }

    /// <summary>The failure view's exit leaves; the claim button (or the timer) claims once.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        if (obj == btnFailExit)
            m_callbackQuit?.Invoke();
        else if (obj == btnClaim)
            _Claim();
    }

    /// <summary>The automatic claim.</summary>
    public void IvkClaim() => _Claim();

    /// <summary>The claim's reply: an error leaves the try through its notice.</summary>
    public void OnCallbackReward(EErrorCode error)
    {
        if (error == EErrorCode.SUCCESS)
            return;
        UIPopupPanelManager.Instance.SetNoticeError((int)error, NoticeButtonType.Ok, () => m_callbackQuit?.Invoke(), null, UIPopupLevel.Top);
    }

    private void _Claim()
    {
        CancelCall(ClaimCall);
        if (m_isSent)
            return;
        m_isSent = true;
        GolfNetworkManager.Instance.SendRewardShootOutChallengeReq();
    }

    private void _Distance(float dist)
    {
        if (labelMoveDist.IsAlive())
            labelMoveDist.Text = dist.ToString("F1", UIUtility.CultureInfo);
    }

    private static void _SetAll(SceneObject?[] objects, bool isActive)
    {
        foreach (var obj in objects)
            UITools.SetActive(obj, isActive);
    }
}
