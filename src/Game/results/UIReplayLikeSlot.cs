using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

/// <summary>One favourite of the Like tab: title, date, whose turn on which hole, opponent, play, play turn, rename, share and tick.</summary>
/// <remarks>Main thread only; reused for other favourites, so late answers are matched against the current address.</remarks>
public class UIReplayLikeSlot : SceneBehaviourObject
{
    /// <summary>The opponent's picture.</summary>
    public UITexture? m_texPlayer;

    /// <summary>The opponent's kingdom frame.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The record's date.</summary>
    public UILabel? m_labelDate;

    /// <summary>The favourite's title.</summary>
    public UILabel? m_labelStageName;

    /// <summary>Whose turn it was, and on which hole.</summary>
    public UILabel? m_labelPlayerName;

    /// <summary>Play the match.</summary>
    public SceneObject? m_btnPlayReplay;

    /// <summary>The match button's unavailable look.</summary>
    public SceneObject? m_btnNotUseData;

    /// <summary>Play this turn.</summary>
    public SceneObject? m_btnPlayReplayTurn;

    /// <summary>The turn button's unavailable look.</summary>
    public SceneObject? m_btnNotUseDataTurn;

    /// <summary>The row's check box.</summary>
    public SceneObject? m_btnCheckBox;

    /// <summary>The check box's ticked look.</summary>
    public SceneObject? m_objCheckOn;

    /// <summary>The rename button.</summary>
    public SceneObject? m_btnNameChange;

    /// <summary>The share-to-clan button.</summary>
    public SceneObject? m_btnClanShare;

    private bool m_isCheckBox;
    private int m_Turn;
    private string m_CurrURL = string.Empty;
    private string m_FacebookID = string.Empty;
    private bool m_isCompatibility;
    private int m_SlotIndex;
    private string m_FavoriteName = string.Empty;
    private string m_assetKingdomFrameID = string.Empty;

    /// <summary>The row is ticked.</summary>
    public bool IsCheckBox => m_isCheckBox;

    /// <summary>The favourite's index; 0 for none.</summary>
    public int SlotIndex => m_SlotIndex;

    /// <summary>The title shown.</summary>
    public string FavoriteName => m_FavoriteName;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnCheckBox, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnPlayReplay, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnPlayReplayTurn, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnNameChange, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClanShare, OnClickFunction);
    }

    /// <inheritdoc />
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        if (state)
            return;
        m_SlotIndex = 0;
        m_CurrURL = string.Empty;
        m_Turn = 0;
        m_isCheckBox = false;
        m_FavoriteName = string.Empty;
    }

    /// <summary>Fills the row with <paramref name="info"/> at list position <paramref name="index"/>.</summary>
    public void SetSlotData(CFavoriteMatchReplayTurnInfo_V2? info, int index)
    {
        SetCheckBox(false);
        if (info is null)
            return;
        m_CurrURL = info.S3FileURL ?? string.Empty;
        m_SlotIndex = info.Index;
        m_Turn = info.Turn;
        _sceneObject.Name = UIUtility.GetSortName(index);
        RefreshUI(info);
        SetText(m_labelDate, UIReplayRecentlySlot.FormatDate(info.CreatedTime));
        string own = GolfAccountManager.Instance.NickName;
        string name = info.IsMyTurn ? own : info.OpponentNickName ?? string.Empty;
        SetText(m_labelPlayerName, info.IsShootOut
            ? LocalizeUtility.LocalizeFormat(info.IsMyTurn ? "Replay_ShootOutTurnInfo_Player" : "Replay_ShootOutTurnInfo_Rival", name)
            : LocalizeUtility.LocalizeFormat(info.IsMyTurn ? "Replay_TurnInfo_Player" : "Replay_TurnInfo_Rival", name, (info.Turn - 1) / 2 + 1));
        if (ReplayManager.Instance.IsClanReplayShareBtn)
            SetClanShare();
        else
        {
            m_isCompatibility = UIReplayRecentlySlot.IsCompatible(info.BuildVersion);
            bool isAble = m_isCompatibility && m_CurrURL.Length > 0;
            SetVisiblePlay(isAble);
            SetVisiblePlayTurn(isAble);
            m_btnClanShare?.SetActive(false);
        }
        m_FacebookID = info.OpponentFacebookID ?? string.Empty;
        PhotoManager.Instance.GetPhoto(m_FacebookID, OnCompletePhoto);
        if (KingdomPictures.FrameAssetOf(info.PrevKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
        }
    }

    /// <summary>The title: the favourite's name, or its stage and map; false when neither the record nor a favourite of this index exists.</summary>
    public bool RefreshUI(CFavoriteMatchReplayTurnInfo_V2? info)
    {
        info ??= ReplayManager.Instance.GetReplayTurnInfo(m_SlotIndex);
        if (info is null)
            return false;
        m_FavoriteName = string.IsNullOrEmpty(info.Name)
            ? UIReplayRecentlySlot.StageText(CReferenceManager.Instance.FindRefStage(info.StageID), CReferenceManager.Instance.FindRefMap(info.MapID))
            : info.Name;
        SetText(m_labelStageName, m_FavoriteName);
        return true;
    }

    /// <summary>Ticks or unticks the row.</summary>
    public void SetCheckBox(bool isCheck)
    {
        m_isCheckBox = isCheck;
        m_objCheckOn?.SetActive(isCheck);
    }

    /// <summary>Only the share button.</summary>
    public void SetClanShare()
    {
        m_btnClanShare?.SetActive(true);
        m_btnPlayReplay?.SetActive(false);
        m_btnPlayReplayTurn?.SetActive(false);
        m_btnNotUseData?.SetActive(false);
        m_btnNotUseDataTurn?.SetActive(false);
    }

    /// <summary>The match button or its unavailable look.</summary>
    public void SetVisiblePlay(bool isAble)
    {
        m_btnPlayReplay?.SetActive(isAble);
        m_btnNotUseData?.SetActive(!isAble);
    }

    /// <summary>The turn button or its unavailable look.</summary>
    public void SetVisiblePlayTurn(bool isAble)
    {
        m_btnPlayReplayTurn?.SetActive(isAble);
        m_btnNotUseDataTurn?.SetActive(!isAble);
    }

    /// <summary>Tick, play the match, play the turn, rename or share.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var replays = ReplayManager.Instance;
        if (go == m_btnCheckBox)
        {
            SetCheckBox(!m_isCheckBox);
            PanelPopupReplay.Shown?.SetSelectLikeSlot();
        }
        else if (go == m_btnPlayReplayTurn)
        {
            if (m_CurrURL.Length > 0)
                replays.LoadReplayData(m_CurrURL, m_Turn, OnCompleteReplayDownloadTurnPlay);
        }
        else if (go == m_btnPlayReplay)
        {
            if (m_CurrURL.Length > 0)
                replays.LoadReplayData(m_CurrURL, OnCompleteReplayDownloadPlay);
        }
        else if (go == m_btnNameChange)
            PanelPopupReplay.Shown?.SetFavroiteNamechange(m_FavoriteName, m_SlotIndex);
        else if (go == m_btnClanShare)
            Clan.PanelPopupClanReplay.Share(EClanChatType.ShareFavoriteMatchReplay, m_SlotIndex, 0);
    }

    /// <summary>The match load's answer.</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult) => _Complete(url, isResult, 0);

    /// <summary>The turn load's answer.</summary>
    public void OnCompleteReplayDownloadTurnPlay(string url, bool isResult) => _Complete(url, isResult, m_Turn);

    private void _Complete(string url, bool isResult, int turn)
    {
        if (string.IsNullOrEmpty(url) || url != m_CurrURL)
            return;
        if (!isResult)
        {
            SetVisiblePlay(false);
            UIReplayRecentlySlot.ShowReplayError();
            return;
        }
        if (ReplayManager.Instance.SetReplayMapInfo(true, m_SlotIndex, turn))
            PhaseManager.Instance.MovePhaseReplayReady();
        else
            UIReplayRecentlySlot.ShowReplayError();
    }

    /// <summary>Shows the picture when it is still this row's request.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is not null && m_texPlayer.IsAlive() && (textureURL ?? string.Empty) == m_FacebookID)
            m_texPlayer.MainTexture = tex;
    }

    /// <summary>Shows the frame when it is still this row's request.</summary>
    public void OnKingdomFrameTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID)
            m_texKingdomFrame.MainTexture = obj as TextureRef;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
