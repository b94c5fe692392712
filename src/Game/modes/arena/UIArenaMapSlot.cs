using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>One hole of the arena screen's list: who holds it with which score, the player's stars, and the button to its ready popup.</summary>
public class UIArenaMapSlot : ScriptComponent
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UILabel? labelHoleNumber, labelScore, labelHolder;
    public SceneObject? goMedalIcon, btnWinner, btnConquer, btnChallenge, btnAnotherWin;
    public SceneObject?[] onStar = [];
    public SceneObject?[] offStar = [];
    public UITexture? texPhoto, texKingdomFrame;
#pragma warning restore SA1600, CS1591

    /// <summary>The full asset name of the kingdom frame asked for last; a frame of another name is dropped.</summary>
    public string assetKingdomFrameID = string.Empty;

    /// <summary>The row's arena map.</summary>
    public CRefArenaMap? mapInfo;

    /// <summary>The map's 0-based position in the player's list.</summary>
    public int index;

    /// <summary>The player's own record on the map.</summary>
    public CArenaRecordInfo? myRecordInfo;

    /// <summary>The record shown as the hole's holder.</summary>
    public CArenaRecordInfo? bestRecordInfo;

    /// <inheritdoc/>
    protected override void Wake()
    {
        foreach (var button in new[] { btnWinner, btnConquer, btnChallenge, btnAnotherWin })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <summary>Binds the row to a map and its list position and fills it.</summary>
    public void SetData(CRefArenaMap? info, int index)
    {
        Clear();
        if (info is null)
            return;
        mapInfo = info;
        this.index = index;
        _SetText(labelHoleNumber, LocalizeUtility.LocalizeFormat("ArenaHoleNo", ArenaManager.Instance.GetHoleNumber(info.MapID)));
        UpdateData();
    }

    /// <summary>Fills the row from its map's stored records.</summary>
    public void UpdateData()
    {
        if (mapInfo is null)
            return;
        long me = GolfAccountManager.Instance.m_PID;
        var list = ArenaManager.Instance.GetReplayRecordDic()?.GetValueOrDefault(mapInfo.MapID);
        if (list is not { Count: > 0 })
        {
            Clear();
            UITools.SetActive(btnConquer, true);
            return;
        }
        var mine = list.Find(r => r.PID == me);
        // Of the others, the record the server marks as holding the hole, else the first of them.
        var other = list.Find(r => r.PID != me && r.OccupyState != EArenaOccupyState.None) ?? list.Find(r => r.PID != me);
        if (list.Count == 1)
            SetRecordInfo(mine, mine ?? other);
        else if (other is null)
            SetRecordInfo(mine, mine);
        else if (mine is null)
            // Only other players' records: the hole still has its holder among them.
            SetRecordInfo(null, other);
        else if (mine.OccupyState is EArenaOccupyState.TempOccupy or EArenaOccupyState.FianlOccupy)
            SetRecordInfo(mine, mine);
        else
            SetRecordInfo(mine, other);
    }

    /// <summary>Empties the row: no score, no stars, no holder, every button hidden.</summary>
    public void Clear()
    {
        _SetText(labelScore, "-");
        _SetText(labelHolder, string.Empty);
        foreach (var star in onStar)
            UITools.SetActive(star, false);
        foreach (var go in new[] { goMedalIcon, btnWinner, btnConquer, btnChallenge, btnAnotherWin })
            UITools.SetActive(go, false);
        myRecordInfo = bestRecordInfo = null;
        assetKingdomFrameID = string.Empty;
        if (texKingdomFrame.IsAlive())
        {
            texKingdomFrame.MainTexture = null;
            texKingdomFrame.Color = Color.FromBytes(0, 0, 0, 0);
        }
        // The empty id is answered with the default picture.
        if (texPhoto.IsAlive())
            PhotoManager.Instance.GetPhoto(string.Empty, OnCompletePhoto);
    }

    /// <summary>Shows the holder's score and the button by who holds the hole and how.</summary>
    public void SetRecordInfo(CArenaRecordInfo? myInfo, CArenaRecordInfo? bestInfo)
    {
        (myRecordInfo, bestRecordInfo) = (myInfo, bestInfo);
        foreach (var go in new[] { btnWinner, btnConquer, btnChallenge, btnAnotherWin })
            UITools.SetActive(go, false);
        // Without an own record the earned stars are hidden, not left from the row's last fill.
        if (myInfo is not null)
            SetStar(GetStarMax(mapInfo?.FlagGainDistanceYard));
        else
            foreach (var star in onStar)
                UITools.SetActive(star, false);
        if (bestInfo is null)
        {
            UITools.SetActive(btnConquer, true);
            UITools.SetActive(goMedalIcon, false);
            return;
        }
        if (ScoreText(bestInfo) is { } score)
            _SetText(labelScore, score);
        bool own = bestInfo.PID == GolfAccountManager.Instance.m_PID;
        _SetText(labelHolder, PlayerNames.Shown(bestInfo.Nickname, bestInfo.PID));
        switch (bestInfo.OccupyState)
        {
            case EArenaOccupyState.TempOccupy:
                UITools.SetActive(own ? btnConquer : btnChallenge, true);
                UITools.SetActive(goMedalIcon, own);
                _RequestPhoto(bestInfo);
                break;
            case EArenaOccupyState.FianlOccupy:
                UITools.SetActive(own ? btnWinner : btnAnotherWin, true);
                UITools.SetActive(goMedalIcon, own);
                _RequestPhoto(bestInfo);
                _RequestKingdomFrame(bestInfo);
                break;
            default:
                UITools.SetActive(btnConquer, true);
                UITools.SetActive(goMedalIcon, false);
                break;
        }
    }

    /// <summary>Shows the map's star slots and the stars the own record earned.</summary>
    public void SetStar(int starMax)
    {
        for (int i = 0; i < offStar.Length; i++)
            UITools.SetActive(offStar[i], i < starMax);
        int earned = 0;
        if (mapInfo is not null && myRecordInfo is not null)
        {
            var arena = ArenaManager.Instance;
            earned = myRecordInfo.IsHoleIn ? arena.GetArenaMapMaxStarNumber(mapInfo.MapID)
                : arena.GetArenaMapScoreToStarNumber(mapInfo.MapID, ArenaManager.GetArenaScore(myRecordInfo.Score));
        }
        for (int i = 0; i < onStar.Length; i++)
            UITools.SetActive(onStar[i], i < earned);
    }

    /// <summary>A picture arrived for the row: any picture given is shown.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is not null && texPhoto.IsAlive())
            texPhoto.MainTexture = tex;
    }

    /// <summary>A frame arrived; one other than the frame asked for last is dropped.</summary>
    public void OnKingdomFrameTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!texKingdomFrame.IsAlive() || assetKingdomFrameID.Length == 0 || name != assetKingdomFrameID)
            return;
        if (obj is TextureRef texture)
        {
            texKingdomFrame.MainTexture = texture;
            texKingdomFrame.Color = Color.White;
        }
    }

    private void _RequestPhoto(CArenaRecordInfo record)
    {
        if (texPhoto.IsAlive())
            PhotoManager.Instance.GetPhoto(record.FacebookID, OnCompletePhoto);
    }

    // The holder's kingdom season-reward frame, when its previous kingdom division has a row.
    private void _RequestKingdomFrame(CArenaRecordInfo record)
    {
        if (!texKingdomFrame.IsAlive() || KingdomPictures.FrameAssetOf(record.PrevKingdomDivisionID) is not { } asset)
            return;
        assetKingdomFrameID = asset;
        ResourceManager.GetProfileFrame(assetKingdomFrameID, OnKingdomFrameTexture);
    }

    /// <summary>The number of comma-separated thresholds; 0 for none.</summary>
    public static int GetStarMax(string? text) => string.IsNullOrEmpty(text) ? 0 : text.Split(',').Length;

    /// <summary>Opens the hole's ready popup with the row's map, position and records.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (mapInfo is null || TemplateManager.panelPopupArenaReady is not { } ready)
            return;
        ready.SetData(mapInfo, index, myRecordInfo, bestRecordInfo);
        UIPopupPanelManager.Instance.PlayPopup(ready, false, UIPopupLevel.Bottom);
    }

    /// <summary>A record's score text: yards, or the hole score name for a hole-in; null when neither applies.</summary>
    public static string? ScoreText(CArenaRecordInfo record)
    {
        ArgumentNullException.ThrowIfNull(record);
        float yards = ArenaManager.GetArenaScore(record.Score);
        if (!record.IsHoleIn && yards > 0f)
            return LocalizeUtility.LocalizeFormat("ArenaScoreYard", yards);
        if (record.IsHoleIn && ArenaManager.Instance.GetRefMap(record.MapID) is { } course)
            return LocalizeUtility.LocalizeFormat("ArenaScoreHoleIn", UIUtility.PointToString(RoundManager.GetPointTable(record.Round, course.parRound)));
        return null;
    }

    private static void _SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
