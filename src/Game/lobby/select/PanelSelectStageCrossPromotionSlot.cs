using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The mode carousel's card of another of the maker's games: its banner, a download or play button by whether that
/// game is installed, and the reward for it. Either button on the centred card reports the click and opens the link.
/// </summary>
public class PanelSelectStageCrossPromotionSlot : BaseSelectStageSlot
{
    /// <summary>The banner.</summary>
    public UITexture? uiTexture;

    /// <summary>Download button: the game is not installed.</summary>
    public SceneObject? btnDownLoad;

    /// <summary>Play button: the game is installed.</summary>
    public SceneObject? btnPlay;

    /// <summary>Shown when the page carries a reward.</summary>
    public SceneObject? rootReward;

    /// <summary>Shown when it carries none.</summary>
    public SceneObject? rootEmptyReward;

    /// <summary>The reward's icon.</summary>
    public UITexture? uiTextureReward;

    /// <summary>The reward's text.</summary>
    public UILabel? labelReward;

    /// <summary>The text without a reward.</summary>
    public UILabel? labelEmptyReward;

    /// <summary>The download button's caption.</summary>
    public UILabel? labelDownloadBtn;

    /// <summary>The page shown.</summary>
    public CCrossPromotionLobbyPage? m_info;

    /// <summary>Asset id of the reward icon being loaded.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    public override void OnAwake()
    {
        foreach (var button in new[] { btnDownLoad, btnPlay })
        {
            if (button.IsAlive())
                UIEventListener.Get(button).Click += OnClickFunction;
        }
    }

    /// <summary>Shows <paramref name="info"/> at carousel position <paramref name="childindex"/>.</summary>
    public void SetCrossPromotionInfo(CCrossPromotionLobbyPage? info, int childindex)
    {
        SetChildIndex(childindex);
        m_info = info;
        var page = info;
        // A banner that arrives after the card moved on to another page is not this card's any more.
        CrossPromotionManager.Instance.GetCrossTexture(info, texture =>
        {
            if (ReferenceEquals(m_info, page))
                OnCrossTextureDelegate(texture);
        });
        SetBtn();
        SetReward();
    }

    /// <summary>Shows the banner.</summary>
    public void OnCrossTextureDelegate(TextureRef? pTexture2D)
    {
        if (!uiTexture.IsAlive() || pTexture2D is null)
            return;
        uiTexture.MainTexture = pTexture2D;
        // The template's colour stands in for a missing banner; the banner shows in its own colours.
        uiTexture.Color = Color.White;
    }

    /// <summary>The play button when the game is installed, else the download button; asked each time the card fills.</summary>
    public void SetBtn()
    {
        if (m_info is not { } info)
            return;
        bool installed = CrossPromotionUtility.IsAppInstalled(info.ProviderKey);
        btnDownLoad?.SetActive(!installed);
        btnPlay?.SetActive(installed);
    }

    /// <summary>The reward group with icon and texts, or the empty-reward text.</summary>
    public void SetReward()
    {
        if (m_info is not { } info)
            return;
        var reward = info.pReward;
        bool hasReward = reward.QuestID != 0;
        rootReward?.SetActive(hasReward);
        rootEmptyReward?.SetActive(!hasReward);
        if (!hasReward)
        {
            if (labelEmptyReward.IsAlive())
                labelEmptyReward.Text = LocalizeUtility.Localize(reward.strTextKey);
            return;
        }
        SetRewardTexture(reward.ItemType, reward.ItemKey);
        if (labelReward.IsAlive())
            labelReward.Text = LocalizeUtility.Localize(reward.strTextKey);
        if (labelDownloadBtn.IsAlive())
            labelDownloadBtn.Text = DownloadCaption(reward.strTextKey);
    }

    /// <summary>The term's "_btn" caption, or "SelectStage_CrossBtnDownload" when that term has no translation.</summary>
    public static string DownloadCaption(string textKey)
    {
        string term = textKey + "_btn";
        string caption = LocalizeUtility.Localize(term);
        return caption.Length == 0 || caption == term ? LocalizeUtility.Localize("SelectStage_CrossBtnDownload") : caption;
    }

    /// <summary>Loads the reward's icon; only the item kinds from coins to player experience have one.</summary>
    public void SetRewardTexture(EItemType type, int rewardID)
    {
        if (!uiTextureReward.IsAlive() || type is < EItemType.Coin or > EItemType.PlayerExp)
            return;
        var rewards = RewardManager.Instance;
        m_AssetID = rewards.GetRewardAssetID(type, rewardID);
        rewards.GetRewardIcon(type, rewardID, m_AssetID, OnCallbackBaseIcon, false);
    }

    /// <summary>Takes the icon unless it answers an earlier reward.</summary>
    public void OnCallbackBaseIcon(bool is_default, string name, Assets.Bundles.AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!uiTextureReward.IsAlive() || obj is null || string.IsNullOrEmpty(name) || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        uiTextureReward.MainTexture = obj as TextureRef;
    }

    /// <summary>Either button of the centred card: reports the click to the game server and opens the page's link.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        if (!m_isCenter || m_info is not { } info || obj is null || (obj != btnDownLoad && obj != btnPlay))
            return;
        GolfNetworkManager.Instance.NotifyCrosspromotionPopUpActionReq(ECrossPromotionPopUpActionType.Click, info.ID);
        if (WebLink.TryGetSafe(info.LinkURL, out string link))
            GameServices.Host.OpenUrl(link);
    }
}
