using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One best shot on the replay tab: the shooter's name, picture and frame, the result, and a play button that downloads the shot's record and starts its replay.</summary>
public class UIArenaReplayMiniSlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UILabel? labelName, labelRecord;
    public UITexture? texPhoto, texKingdomFrame;
    public SceneObject? btnPlay;
#pragma warning restore SA1600, CS1591

    /// <summary>The social id whose picture was asked for last.</summary>
    public string? textureURL;

    /// <summary>The frame asset asked for last.</summary>
    public string assetKingdomFrameID = string.Empty;

    /// <summary>The entry's shot; none when cleared.</summary>
    public CArenaBestReplayInfo? replayInfo;

    /// <summary>A download this entry started is under way.</summary>
    public bool isBtnReplayClicked;

    /// <inheritdoc/>
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(btnPlay, OnClickFunction);

    /// <summary>Empties the entry: dashes, the default picture, no frame, no download under way.</summary>
    public void Clear()
    {
        replayInfo = null;
        SetText(labelName, "-");
        SetText(labelRecord, "-");
        if (texKingdomFrame.IsAlive())
        {
            texKingdomFrame.MainTexture = null;
            texKingdomFrame.Color = Color.FromBytes(0, 0, 0, 0);
        }
        textureURL = string.Empty;
        if (texPhoto.IsAlive())
            PhotoManager.Instance.GetPhoto(string.Empty, OnCompletePhoto);
        isBtnReplayClicked = false;
    }

    /// <summary>Fills the entry from a shot; <paramref name="index"/> is not used.</summary>
    public void SetData(CArenaBestReplayInfo? info, int index)
    {
        Clear();
        if (info is null)
            return;
        replayInfo = info;
        SetText(labelName, PlayerNames.Shown(info.Nickname, info.OwnerPID));
        if (texPhoto.IsAlive())
        {
            textureURL = info.FacebookID;
            PhotoManager.Instance.GetPhoto(info.FacebookID, OnCompletePhoto);
        }
        if (texKingdomFrame.IsAlive() && KingdomPictures.FrameAssetOf(info.PrevKingdomDivisionID) is { } frame)
        {
            assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(assetKingdomFrameID, OnKingdomFrameTexture);
        }
        if (RecordText(info) is { } text)
            SetText(labelRecord, text);
    }

    /// <summary>A shot's result: the hole score name for a hole-in on a known course, else its yards when above 0; null for neither.</summary>
    public static string? RecordText(CArenaBestReplayInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.IsHoleIn && ArenaManager.Instance.GetRefMap(info.MapID) is { } course)
            return LocalizeUtility.LocalizeFormat("ArenaScoreHoleIn", UIUtility.PointToString(RoundManager.GetPointTable(info.Round, course.parRound)));
        float yards = ArenaManager.GetArenaScore(info.Score);
        return yards > 0f ? LocalizeUtility.LocalizeFormat("ArenaScoreYard", yards) : null;
    }

    /// <summary>The play button: the shot's record downloaded (one download at a time per entry); nothing without a record path.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (isBtnReplayClicked || replayInfo is null || string.IsNullOrEmpty(replayInfo.Url))
            return;
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(nameof(UIArenaReplayMiniSlot), 0f, 1f);
        isBtnReplayClicked = true;
        ReplayManager.Instance.LoadArenaReplayData(ReplayManager.RecordAddress(replayInfo.Url), OnCompleteReplayDownloadPlay, replayInfo.MapID);
    }

    /// <summary>The download ended: the arena replay starts, or the replay error shows and the entry can be tapped again.</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult)
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        isBtnReplayClicked = false;
        if (string.IsNullOrEmpty(url) || replayInfo is null)
            return;
        if (isResult && ReplayManager.Instance.SetArenaReplayMapInfo(replayInfo, 0, 0))
        {
            PhaseManager.Instance.MovePhaseArenaReplayReady();
            return;
        }
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>A picture arrived for the entry.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is not null && texPhoto.IsAlive())
            texPhoto.MainTexture = tex;
    }

    /// <summary>A frame arrived; one other than the frame asked for last is dropped.</summary>
    public void OnKingdomFrameTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!texKingdomFrame.IsAlive() || name != assetKingdomFrameID)
            return;
        if (obj is TextureRef texture)
        {
            // The frame's box is see-through until a frame arrives.
            texKingdomFrame.MainTexture = texture;
            texKingdomFrame.Color = Color.White;
        }
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
