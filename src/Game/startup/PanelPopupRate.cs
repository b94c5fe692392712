using System.Runtime.InteropServices;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Startup;

/// <summary>
/// Asks the player to rate the game in the store: no leads to the service's feedback page, yes to the store page,
/// with a reward for the first review where one is configured.
/// </summary>
public class PanelPopupRate : PanelPopupDisplay
{
    /// <summary>The popup's layouts.</summary>
    public enum PopUpRateType
    {
        None = -1,
        Base = 0,
        Forum = 1,
        RateNow = 2,
        RateNowReward = 3,
    }

    /// <summary>Close.</summary>
    public SceneObject? BtnClose;

    /// <summary>No.</summary>
    public SceneObject? BtnNo;

    /// <summary>Yes.</summary>
    public SceneObject? BtnYes;

    /// <summary>The action button of the feedback and store layouts.</summary>
    public SceneObject? BtnForum_Rate;

    /// <summary>Rate and take the reward.</summary>
    public SceneObject? BtnRateReward;

    /// <summary>The question's area.</summary>
    public SceneObject? objBase;

    /// <summary>The feedback and store area.</summary>
    public SceneObject? objForum_Rate;

    /// <summary>The reward area.</summary>
    public SceneObject? objRateReward;

    /// <summary>The question.</summary>
    public UILabel? labelBase;

    /// <summary>The feedback or store text.</summary>
    public UILabel? labelForum_Rate;

    /// <summary>The reward's count.</summary>
    public UILabel? labelItemNum;

    /// <summary>The reward's name.</summary>
    public UILabel? labelItemName;

    /// <summary>The reward text.</summary>
    public UILabel? labelRateReward;

    /// <summary>The action button's text.</summary>
    public UILabel? labelBtnForum_Rate;

    /// <summary>The reward's icon.</summary>
    public UITexture? textureReward;

    /// <summary>The layout shown.</summary>
    public PopUpRateType m_curType = PopUpRateType.None;

    /// <summary>The asset id of the reward icon asked for.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { BtnClose, BtnNo, BtnYes, BtnForum_Rate, BtnRateReward })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        GolfAccountManager.Instance.PopupRateStreakWinCnt = 0;
        SetType(PopUpRateType.Base, null);
    }

    /// <summary>The back key: the back action.</summary>
    public override void OnBackButton() => Back();

    /// <summary>Shows <paramref name="type"/>'s layout; the reward layout shows <paramref name="reward"/>.</summary>
    public void SetType(PopUpRateType type, CRefReward? reward)
    {
        m_curType = type;
        switch (type)
        {
            case PopUpRateType.Base:
                Areas(true, false, false);
                SafeText(labelBase, LocalizeUtility.Localize("StoreRatePopup1_body"));
                break;
            case PopUpRateType.Forum:
                Areas(false, true, false);
                SafeText(labelForum_Rate, LocalizeUtility.Localize("StoreRatePopup2_body"));
                SafeText(labelBtnForum_Rate, LocalizeUtility.Localize("StoreRatePopup2_Feedback"));
                break;
            case PopUpRateType.RateNow:
                Areas(false, true, false);
                SafeText(labelForum_Rate, LocalizeUtility.Localize("StoreRatePopup3_body"));
                SafeText(labelBtnForum_Rate, LocalizeUtility.Localize("StoreRatePopup3_Btn"));
                break;
            case PopUpRateType.RateNowReward when reward is not null:
                SetTexture((EItemType)reward.rewardType, reward.rewardKey);
                SafeText(labelItemNum, Utility.SafeStringFormat("X{0}", reward.rewardAmount));
                RewardManager.Instance.GetRewardItemInfo((EItemType)reward.rewardType, reward.rewardKey, out string name, out _, out _, out _, out _);
                SafeText(labelItemName, LocalizeUtility.Localize(name));
                Areas(false, false, true);
                break;
        }
    }

    /// <summary>A button of the popup.</summary>
    public void OnClickButton(SceneObject button)
    {
        var account = GolfAccountManager.Instance;
        if (button == BtnClose)
        {
            Back();
        }
        else if (button == BtnNo)
        {
            SetType(PopUpRateType.Forum, null);
        }
        else if (button == BtnYes)
        {
            var row = DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.AppReveiw, (int)CommonDefine.StoreType);
            SetType(row is null ? PopUpRateType.RateNow : PopUpRateType.RateNowReward, row);
        }
        else if (button == BtnForum_Rate)
        {
            account.IsRatePopUpReview = true;
            if (m_curType == PopUpRateType.RateNow)
                OpenStorePage();
            else
                OpenFeedbackPage();
        }
        else if (button == BtnRateReward)
        {
            account.IsRatePopUpReview = true;
            GolfNetworkManager.Instance.SendPlatformRewardReq(ERewardConditionType.FirstAppReview);
            OpenStorePage();
            Back();
        }
    }

    /// <summary>The feedback page's address: the configured format with store, build, player, device and system, spaces removed.</summary>
    public static string FeedbackAddress(string? format, long pid, string deviceModel, string operatingSystem)
    {
        if (string.IsNullOrEmpty(format))
            return string.Empty;
        string text = Utility.SafeStringFormat(format, CommonDefine.StoreType.ToString(), ClientVersion.BuildVersionDetailString, pid, deviceModel, operatingSystem);
        return text.Replace(" ", string.Empty, StringComparison.Ordinal).Trim();
    }

    private void OpenFeedbackPage()
    {
        string address = FeedbackAddress(DataManager.Instance.GetCommonConfig<string>("StoreRateFeedBackURL"), GolfAccountManager.Instance.PID,
            "PC", RuntimeInformation.OSDescription);
        if (WebLink.TryGetSafe(address, out string safe))
            Host.OpenUrl(safe);
    }

    private void OpenStorePage()
    {
        if (WebLink.TryGetSafe(DataManager.Instance.GetCommonConfig<string>("StoreRateStoreURL_aOS"), out string safe))
            Host.OpenUrl(safe);
    }

    // Unanswered, the retry cool-down starts now.
    private void Back()
    {
        var account = GolfAccountManager.Instance;
        if (!account.IsRatePopUpReview)
            account.RatePopUpReviewRetryTime = account.DetailServices.LocalNow;
        OutNow();
    }

    private void SetTexture(EItemType itemType, int rewardID)
    {
        if (!textureReward.IsAlive())
            return;
        RewardManager.Instance.GetRewardItemInfo(itemType, rewardID, out _, out string assetID, out _, out _, out _);
        if (itemType is < EItemType.Coin or > EItemType.PlayerExp)
            return;
        m_AssetID = assetID;
        RewardManager.Instance.GetRewardIcon(itemType, rewardID, m_AssetID, OnCallbackBaseIcon, false);
    }

    private void OnCallbackBaseIcon(string name, TextureRef image)
    {
        if (textureReward.IsAlive() && image is not null && name is not null && name.Contains(m_AssetID, StringComparison.Ordinal))
            textureReward.MainTexture = image;
    }

    private void Areas(bool isBase, bool forum, bool reward)
    {
        UITools.SetActive(objBase, isBase);
        UITools.SetActive(objForum_Rate, forum);
        UITools.SetActive(objRateReward, reward);
    }

    private static void SafeText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
