using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Startup;

/// <summary>
/// The lobby's invitation to link the social account, with the reward for linking; the popup queue opens it on the
/// home screen when it is due. A made link closes it.
/// </summary>
public class PanelPopupAccountSyncNoti : PanelPopupDisplay
{
    /// <summary>Closes the invitation.</summary>
    public SceneObject? btnClose;

    /// <summary>Starts the social link.</summary>
    public SceneObject? btnFBLogin;

    /// <summary>The invitation's text.</summary>
    public UILabel? labelDesc;

    /// <summary>The reward icon.</summary>
    public UITexture? uiRewardTexture;

    private string m_assetid_reward = string.Empty;
    private bool m_isBound;
    private bool m_isListening;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickButton);
        ButtonEventUtility.SetSafeClickEvent(btnFBLogin, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        var account = GolfAccountManager.Instance;
        account.LastLoginPopupShowTime = CNetworkManager.Instance.ServerTime;
        account.LoginPopupCount += 1;
        if (!m_isListening)
        {
            m_isListening = true;
            GolfNetworkManager.Instance.OnInterlockPlatformCallBack += InterlockPlatformCallback;
        }
        UITools.SetActive(btnFBLogin, true);
        m_assetid_reward = string.Empty;
        if (DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.FacebookLogin, (int)CommonDefine.StoreType) is { } reward)
        {
            UITools.SetActive(uiRewardTexture?.SceneObject, false);
            var rewards = RewardManager.Instance;
            var itemType = (EItemType)reward.rewardType;
            rewards.GetRewardItemInfo(itemType, reward.rewardKey, out _, out m_assetid_reward, out _, out _, out _);
            rewards.GetRewardIcon(itemType, reward.rewardKey, m_assetid_reward, OnComplteTexture, false);
        }
        if (labelDesc.IsAlive())
            labelDesc.Text = LocalizeUtility.Localize("AccountSynNoti_SNSName_Facebook");
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (!m_isListening)
            return;
        m_isListening = false;
        GolfNetworkManager.Instance.OnInterlockPlatformCallBack -= InterlockPlatformCallback;
    }

    /// <inheritdoc />
    public override void OnBackButton() => Out();

    /// <summary>The reward icon arrived; only the one asked for last is shown.</summary>
    public void OnComplteTexture(string name, TextureRef icon)
    {
        if (name != m_assetid_reward || icon is null || !uiRewardTexture.IsAlive())
            return;
        uiRewardTexture.MainTexture = icon;
        uiRewardTexture.SceneObject.SetActive(true);
    }

    /// <summary>One of the invitation's buttons was pressed.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnClose)
        {
            Out();
            return;
        }
        if (button != btnFBLogin)
            return;
        AdjustManager.Instance.SNSConnect();
        if (GolfAccountManager.Instance.GetPlatformID(EPlatform.Facebook).Length == 0 && !FacebookManager.Instance.IsLoggedIn)
            FacebookManager.Instance.Login(null, true);
    }

    /// <summary>The link reply: a made link closes the invitation.</summary>
    public void InterlockPlatformCallback(EErrorCode error, long pid, string? accessKey, bool canReward, EPlatform platform, string? platformId)
    {
        if (error == EErrorCode.SUCCESS)
            Out();
    }
}
