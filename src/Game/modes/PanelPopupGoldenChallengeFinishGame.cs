using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>Confirms finishing a run that is over; stays open while the request is on its way.</summary>
public class PanelPopupGoldenChallengeFinishGame : UIPopupPanel
{
    /// <summary>Confirm; cancel.</summary>
    public SceneObject? btnOk, btnCancel;

    /// <summary>The second line: whether the next entry is paid or free.</summary>
    public UILabel? labelDesc2;

    /// <summary>The notice that the rungs reached and not claimed are paid with the finish; shown only when there are some.</summary>
    public UILabel? labelUnclaimed;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnOk, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(btnCancel, OnClickBtn);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        var golden = GoldenChallengeManager.Instance;
        string term = golden.joinCount > golden.freeEntryCount ? "PanelPopupGoldenChallengeFinishGame_Desc2" : "PanelPopupGoldenChallengeFinishGame_Desc2_Free";
        if (labelDesc2 is not null)
            UITemplateParts.Show(labelDesc2, UITemplateParts.Term(term, term));
        if (labelUnclaimed is not null)
        {
            labelUnclaimed.SceneObject.SetActive(HasUnclaimedReward(golden));
            UITemplateParts.Show(labelUnclaimed, UITemplateParts.Term("PanelPopupGoldenChallengeFinishGame_Unclaimed", "Rewards not yet claimed are paid to you now."));
        }
    }

    /// <summary>Whether a rung the run's wins reached is still unclaimed: the server pays those with the finish.</summary>
    public static bool HasUnclaimedReward(GoldenChallengeManager golden)
    {
        for (int i = 0; i < golden.rewardInfos.Count && i <= golden.winCount; i++)
        {
            if (golden.rewardInfos[i] is { RewardInfo: not null, RewardedTime: null })
                return true;
        }
        return false;
    }

    /// <summary>OK sends the finish; cancel closes.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (go == btnOk)
            GolfNetworkManager.Instance.SendFinishGoldenChallengeReq();
        else if (go == btnCancel)
            OutNow();
    }
}
