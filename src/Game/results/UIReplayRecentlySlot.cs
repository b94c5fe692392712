using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

/// <summary>One recent match of the Recently tab: date, course, opponent, like mark, and play, open or share.</summary>
/// <remarks>Main thread only; reused for other entries, so late pictures are matched against the current request.</remarks>
public class UIReplayRecentlySlot : SceneBehaviourObject
{
    /// <summary>Extra height under an open turn list.</summary>
    public const int CalculateHeight = 25;

    /// <summary>The lower background.</summary>
    public UIWidget? m_sprDownBack;

    /// <summary>The lower frame.</summary>
    public UIWidget? m_sprDownFrame;

    /// <summary>The slot background; its height is the closed height.</summary>
    public UIWidget? m_objBack;

    /// <summary>The slot back.</summary>
    public UIWidget? m_sprSlotBack;

    /// <summary>The opponent's photo.</summary>
    public UITexture? m_texPlayer;

    /// <summary>The opponent's kingdom frame.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The date.</summary>
    public UILabel? m_labelDate;

    /// <summary>Stage and map.</summary>
    public UILabel? m_labelStageName;

    /// <summary>The opponent's name.</summary>
    public UILabel? m_labelPlayerName;

    /// <summary>The play button.</summary>
    public SceneObject? m_btnPlayReplay;

    /// <summary>The not-playable marker.</summary>
    public SceneObject? m_btnNotUseData;

    /// <summary>The like mark.</summary>
    public SceneObject? m_objOnLike;

    /// <summary>The number of favourite turns on the like mark.</summary>
    public UILabel? m_labelOnLikeCount;

    /// <summary>The no-like mark.</summary>
    public SceneObject? m_objOffLike;

    /// <summary>The share-to-clan button.</summary>
    public SceneObject? m_btnClanShare;

    private byte m_SlotIndex;
    private int m_OriBackHeight = 145;
    private int m_CurrHeight = 140;
    private string m_FacebookID = string.Empty;
    private string m_CurrURL = string.Empty;
    private bool m_isSelectSlot;
    private bool m_isCompatibility;
    private string m_assetKingdomFrameID = string.Empty;

    /// <summary>The recent entry's key.</summary>
    public byte SlotIndex => m_SlotIndex;

    /// <summary>The closed height.</summary>
    public int OriBackHeight => m_OriBackHeight;

    /// <summary>The current lower height.</summary>
    public int CurrHeight => m_CurrHeight;

    /// <summary>The entry's record address.</summary>
    public string ReplayDataUrl => m_CurrURL;

    /// <summary>The turn list is open under this slot.</summary>
    public bool IsSelectSlot => m_isSelectSlot;

    /// <summary>The record's build can be replayed by this client.</summary>
    public bool IsCompatibility => m_isCompatibility;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_objBack.IsAlive())
            m_OriBackHeight = m_objBack.Height;
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnPlayReplay, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClanShare, OnClickFunction);
    }

    /// <inheritdoc />
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        if (!state)
            SetDownHeight(m_OriBackHeight);
    }

    /// <summary>Fills the slot with <paramref name="info"/> at list position <paramref name="index"/>.</summary>
    public void SetSlotData(CMatchReplayInfo_V2? info, int index)
    {
        m_isCompatibility = false;
        _sceneObject.Name = UIUtility.GetSortName(index);
        SetDownHeight(m_OriBackHeight);
        if (info is null)
            return;
        m_SlotIndex = info.Index;
        m_CurrURL = info.S3FileURL ?? string.Empty;
        m_isSelectSlot = false;
        SetDownHeight(m_OriBackHeight);
        SetUIData(info);
        RefreshUI(info);
    }

    /// <summary>Date, opponent, course, buttons, photo and frame.</summary>
    public void SetUIData(CMatchReplayInfo_V2 info)
    {
        SetText(m_labelDate, FormatDate(info.CreatedTime));
        SetText(m_labelPlayerName, info.OpponentNickName ?? string.Empty);
        var stage = CReferenceManager.Instance.FindRefStage(info.StageID);
        var map = CReferenceManager.Instance.FindRefMap(info.MapID);
        SetText(m_labelStageName, StageText(stage, map));
        m_isCompatibility = IsCompatible(info.BuildVersion);
        if (ReplayManager.Instance.IsClanReplayShareBtn)
            SetClanShare();
        else
            SetVisiblePlay(map is not null && m_isCompatibility && m_CurrURL.Length > 0);
        m_FacebookID = info.OpponentFacebookID ?? string.Empty;
        PhotoManager.Instance.GetPhoto(m_FacebookID, OnCompletePhoto);
        if (KingdomPictures.FrameAssetOf(info.PrevKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
        }
    }

    /// <summary>"Replay_SlotDate" with the year, month, day, hour, minute and second.</summary>
    public static string FormatDate(DateTime time) =>
        LocalizeUtility.LocalizeFormat("Replay_SlotDate", time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second);

    /// <summary>"stage - map" with both rows, the one row's name with one, empty with none.</summary>
    public static string StageText(CRefStage? stage, CRefMap? map)
    {
        if (stage is not null && map is not null)
            return Utility.SafeStringFormat("{0} - {1}", LocalizeUtility.Localize(stage.stageName), LocalizeUtility.Localize(map.mapName));
        if (stage is not null)
            return LocalizeUtility.Localize(stage.stageName);
        return map is not null ? LocalizeUtility.Localize(map.mapName) : string.Empty;
    }

    /// <summary>Whether a record of <paramref name="buildVersion"/> falls in this client's replay-compatibility row.</summary>
    public static bool IsCompatible(string? buildVersion)
    {
        int own = DataManager.Instance.ValidCompatibility(ClientVersion.BuildVersionDetailString);
        return own > 0 && own == DataManager.Instance.ValidCompatibility(buildVersion);
    }

    /// <summary>The like mark with the count of favourite turns, or the no-like mark.</summary>
    public void RefreshUI(CMatchReplayInfo_V2? info)
    {
        info ??= ReplayManager.Instance.GetReplayInfo(m_SlotIndex);
        if (info is null)
            return;
        int count = info.FavoriteTurns?.Count ?? 0;
        m_objOffLike?.SetActive(count == 0);
        m_objOnLike?.SetActive(count > 0);
        if (count > 0)
            SetText(m_labelOnLikeCount, count.ToString(UIUtility.CultureInfo));
    }

    /// <summary>Selects or unselects the slot; an open list makes the lower part its height plus the closed height and a margin.</summary>
    public void SetSelect(bool isSelect, int height)
    {
        m_isSelectSlot = isSelect;
        SetDownHeight(isSelect && height > 0 ? height + m_OriBackHeight + CalculateHeight : m_OriBackHeight);
    }

    /// <summary>Sets the lower height.</summary>
    public void SetDownHeight(int h)
    {
        m_CurrHeight = h;
        if (m_sprDownBack.IsAlive())
            m_sprDownBack.Height = h;
        if (m_sprDownFrame.IsAlive())
            m_sprDownFrame.Height = h;
    }

    /// <summary>The play button when playable, else the not-playable marker; the share button hides.</summary>
    public void SetVisiblePlay(bool isAble)
    {
        m_btnPlayReplay?.SetActive(isAble);
        m_btnNotUseData?.SetActive(!isAble);
        m_btnClanShare?.SetActive(false);
    }

    /// <summary>Only the share button.</summary>
    public void SetClanShare()
    {
        m_btnPlayReplay?.SetActive(false);
        m_btnNotUseData?.SetActive(false);
        m_btnClanShare?.SetActive(true);
    }

    /// <summary>The body opens or closes the turn list, the play button plays, the share button shares.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var replays = ReplayManager.Instance;
        if (go == m_btnPlayReplay)
        {
            if (m_CurrURL.Length > 0)
                replays.LoadReplayData(m_CurrURL, OnCompleteReplayDownloadPlay);
            return;
        }
        if (go == m_btnClanShare)
        {
            if (replays.GetReplayInfo(m_SlotIndex) is { } entry)
                Clan.PanelPopupClanReplay.Share(EClanChatType.ShareMatchReplay, entry.Index, 0);
            return;
        }
        if (go != _sceneObject)
            return;
        if (m_isSelectSlot)
            PanelPopupReplay.Shown?.HideTurnInfoList(this);
        else if (m_CurrURL.Length > 0)
            replays.LoadReplayData(m_CurrURL, OnCompleteReplayDownload);
    }

    /// <summary>The body's load: success opens the turn list here, failure (outside clan-share mode) marks the slot not playable.</summary>
    public void OnCompleteReplayDownload(string url, bool isResult)
    {
        if (string.IsNullOrEmpty(url) || url != m_CurrURL)
            return;
        if (isResult)
            PanelPopupReplay.Shown?.SetTurnInfoList(this);
        else if (!ReplayManager.Instance.IsClanReplayShareBtn)
            SetVisiblePlay(false);
    }

    /// <summary>The play button's load: prepares the whole match and goes to the ready phase, or shows the replay error.</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult)
    {
        if (string.IsNullOrEmpty(url) || url != m_CurrURL)
            return;
        if (!isResult)
        {
            SetVisiblePlay(false);
            ShowReplayError();
            return;
        }
        if (ReplayManager.Instance.SetReplayMapInfo(false, m_SlotIndex, 0))
            PhaseManager.Instance.MovePhaseReplayReady();
        else
            ShowReplayError();
    }

    /// <summary>The replay error notice with one OK, on top.</summary>
    public static void ShowReplayError() => UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);

    /// <summary>Shows the photo when it is still this slot's request.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is not null && m_texPlayer.IsAlive() && (textureURL ?? string.Empty) == m_FacebookID)
            m_texPlayer.MainTexture = tex;
    }

    /// <summary>Shows the kingdom frame when it is still this slot's request.</summary>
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
