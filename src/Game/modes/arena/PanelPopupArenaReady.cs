using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>A hole's ready popup: its number, course and stroke limit, the holder's and the player's records, stars, and Play.</summary>
public class PanelPopupArenaReady : UIPopupPanel
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? btnX, btnPlay, btnPlayRecord, btnNoRecord, btnStarInfo, goMedalIcon;
    public UILabel? labelHoleNumber, labelMapName, labelShotNumber, labelTopPlayerName, labelTopPlayerScore, labelMyScore;
    public SceneObject?[] onStar = [];
    public SceneObject?[] offStar = [];
    public UITexture? texPhoto, texKingdomFrame;
#pragma warning restore SA1600, CS1591

    /// <summary>The full asset name of the frame asked for last; empty for none.</summary>
    public string assetKingdomFrameID = string.Empty;

    /// <summary>The hole's arena map.</summary>
    public CRefArenaMap? mapInfo;

    /// <summary>The hole's position handed in by its row.</summary>
    public int index;

    /// <summary>The player's own record on the hole.</summary>
    public CArenaRecordInfo? myRecordInfo;

    /// <summary>The hole's best record.</summary>
    public CArenaRecordInfo? bestRecordInfo;

    /// <summary>A replay download is running.</summary>
    public bool isBtnReplayClicked;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnX, btnPlay, btnPlayRecord, btnStarInfo })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <summary>Fills the popup for a hole and its records.</summary>
    public void SetData(CRefArenaMap? mapInfo, int index, CArenaRecordInfo? myRecordInfo, CArenaRecordInfo? bestRecordInfo)
    {
        Clear();
        if (mapInfo is null)
            return;
        (this.mapInfo, this.index) = (mapInfo, index);
        var arena = ArenaManager.Instance;
        _SetText(labelHoleNumber, LocalizeUtility.LocalizeFormat("ArenaHoleNo", arena.GetHoleNumber(mapInfo.MapID)));
        _SetText(labelShotNumber, LocalizeUtility.LocalizeFormat("ArenaShotLimit", arena.GetMapMaxShotNumber(mapInfo.MapID)));
        if (DataManager.Instance.GetGolfMapData(mapInfo.MapID) is { } course)
            _SetText(labelMapName, LocalizeUtility.Localize(course.mapName));
        SetRecordInfo(myRecordInfo, bestRecordInfo);
    }

    /// <summary>Empties the records, stars and medal; the replay button hidden.</summary>
    public void Clear()
    {
        _SetText(labelTopPlayerName, string.Empty);
        _SetText(labelTopPlayerScore, "-");
        _SetText(labelMyScore, "-");
        UITools.SetActive(goMedalIcon, false);
        UITools.SetActive(btnPlayRecord, false);
        UITools.SetActive(btnNoRecord, true);
        foreach (var star in onStar)
            UITools.SetActive(star, false);
        myRecordInfo = bestRecordInfo = null;
        isBtnReplayClicked = false;
        _ClearHolderPicture();
    }

    // No holder: the default picture (asked for by the empty id) and no frame.
    private void _ClearHolderPicture()
    {
        assetKingdomFrameID = string.Empty;
        if (texKingdomFrame.IsAlive())
        {
            texKingdomFrame.MainTexture = null;
            texKingdomFrame.Color = Color.FromBytes(0, 0, 0, 0);
        }
        if (texPhoto.IsAlive())
            PhotoManager.Instance.GetPhoto(string.Empty, OnCompletePhoto);
    }

    /// <summary>The holder's picture arrived: any picture given is shown.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is not null && texPhoto.IsAlive())
            texPhoto.MainTexture = tex;
    }

    /// <summary>A frame arrived; one other than the frame asked for last is dropped.</summary>
    public void OnKingdomFrameTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!texKingdomFrame.IsAlive() || assetKingdomFrameID.Length == 0 || name != assetKingdomFrameID || obj is not TextureRef texture)
            return;
        texKingdomFrame.MainTexture = texture;
        texKingdomFrame.Color = Color.White;
    }

    /// <summary>Shows the own record with its stars, then the best record's holder, score and medal.</summary>
    public void SetRecordInfo(CArenaRecordInfo? myInfo, CArenaRecordInfo? bestInfo)
    {
        if (bestInfo is null)
        {
            _ClearHolderPicture();
            _SetText(labelTopPlayerName, "-");
            _SetText(labelTopPlayerScore, "-");
            UITools.SetActive(goMedalIcon, false);
            UITools.SetActive(btnPlayRecord, false);
            UITools.SetActive(btnNoRecord, true);
        }
        if (myInfo is null)
        {
            _SetText(labelMyScore, "-");
            foreach (var star in onStar)
                UITools.SetActive(star, false);
        }
        (myRecordInfo, bestRecordInfo) = (myInfo, bestInfo);
        SetStar(UIArenaMapSlot.GetStarMax(mapInfo?.FlagGainDistanceYard));
        if (myInfo is not null && UIArenaMapSlot.ScoreText(myInfo) is { } mine)
            _SetText(labelMyScore, mine);
        if (bestInfo is null)
            return;
        UITools.SetActive(btnPlayRecord, true);
        UITools.SetActive(btnNoRecord, false);
        _SetText(labelTopPlayerName, PlayerNames.Shown(bestInfo.Nickname, bestInfo.PID));
        if (UIArenaMapSlot.ScoreText(bestInfo) is { } best)
            _SetText(labelTopPlayerScore, best);
        if (texPhoto.IsAlive())
            PhotoManager.Instance.GetPhoto(bestInfo.FacebookID, OnCompletePhoto);
        if (texKingdomFrame.IsAlive() && KingdomPictures.FrameAssetOf(bestInfo.PrevKingdomDivisionID) is { } frame)
        {
            assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(assetKingdomFrameID, OnKingdomFrameTexture);
        }
        UITools.SetActive(goMedalIcon, bestInfo.OccupyState is EArenaOccupyState.TempOccupy or EArenaOccupyState.FianlOccupy
            && bestInfo.PID == GolfAccountManager.Instance.m_PID);
    }

    /// <summary>Shows the map's star outlines and the stars the own record earned.</summary>
    public void SetStar(int starMax)
    {
        for (int i = 0; i < offStar.Length; i++)
            UITools.SetActive(offStar[i], i < starMax);
        int earned = StarsOf(mapInfo, myRecordInfo);
        for (int i = 0; i < onStar.Length; i++)
            UITools.SetActive(onStar[i], i < earned);
    }

    /// <summary>The stars a record earned on a map: every star for a hole-in; 0 without both.</summary>
    public static int StarsOf(CRefArenaMap? map, CArenaRecordInfo? record)
    {
        if (map is null || record is null)
            return 0;
        var arena = ArenaManager.Instance;
        return record.IsHoleIn ? arena.GetArenaMapMaxStarNumber(map.MapID) : arena.GetArenaMapScoreToStarNumber(map.MapID, ArenaManager.GetArenaScore(record.Score));
    }

    /// <summary>Close, play (a heart spent by the match), the best replay, the star table.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var arena = ArenaManager.Instance;
        if (go == btnX)
        {
            OutNow();
        }
        else if (go == btnPlay && arena.GetCurrentHeartCount() > 0)
        {
            if (mapInfo is null)
                return;
            arena.selectedMapID = mapInfo.MapID;
            arena.selectedHoleNumber = arena.GetHoleNumber(mapInfo.MapID);
            arena.IsArenaStageSelectMove = true;
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.ArenaReady)
                PhaseManager.Instance.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);
        }
        else if (go == btnPlay)
        {
            if (arena.IsArenaTicketSaleAvailableByPatch())
                UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupArenaBuyTicket, false, UIPopupLevel.Top);
            else
                UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupArenaRefill, false, UIPopupLevel.Bottom);
            OutNow();
        }
        else if (go == btnPlayRecord)
        {
            // One download at a time, and only of a best record the server keeps a play record of.
            if (isBtnReplayClicked || bestRecordInfo is not { Url.Length: > 0 } best)
                return;
            isBtnReplayClicked = true;
            ReplayManager.Instance.LoadArenaReplayData(ReplayManager.RecordAddress(best.Url), OnCompleteReplayDownloadPlay, best.MapID);
        }
        else if (go == btnStarInfo && mapInfo is not null && TemplateManager.panelPopupArenaStarInfo is { } stars)
        {
            stars.SetData(mapInfo, myRecordInfo);
            UIPopupPanelManager.Instance.PlayPopup(stars, true, UIPopupLevel.Bottom);
        }
    }

    /// <summary>The best record's download ended: its arena replay starts, or the replay error shows and the button works again.</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult)
    {
        isBtnReplayClicked = false;
        if (string.IsNullOrEmpty(url) || bestRecordInfo is null)
            return;
        if (isResult && ReplayManager.Instance.SetArenaReplayMapInfo(bestRecordInfo, 0, 0))
        {
            PhaseManager.Instance.MovePhaseArenaReplayReady();
            return;
        }
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    private static void _SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
