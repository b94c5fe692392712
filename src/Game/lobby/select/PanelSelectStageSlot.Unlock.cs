using System.Collections;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

// The slot's moving parts: the unlock animation, the course download, the centre and the emblem.
public partial class PanelSelectStageSlot
{
    private IEnumerator? m_LockInfoRoutine;
    private IEnumerator? m_DownloadEndRoutine;

    /// <summary>The unlock animation in progress, if any.</summary>
    public bool IsUnlockPlaying => m_LockInfoRoutine is not null;

    /// <inheritdoc />
    public override void PlayUnlock(Action? callback)
    {
        if (m_LockInfoRoutine is not null)
            return;
        if (m_aniLockInfo is not { DefaultClip: not null } animation)
        {
            FinishUnlock();
            callback?.Invoke();
            return;
        }
        AudioManager.Instance.PlayAudioClip(m_audioclipUnlock, AudioType.Effect);
        animation.SceneObject.SetActive(true);
        animation.Stop();
        animation.Rewind();
        animation.Play();
        UtilRoutine.PlayRoutine(ref m_LockInfoRoutine, LockInfoRoutine(animation, callback), this);
    }

    /// <inheritdoc />
    public override bool CheckExistDownloadableAssets()
    {
        var list = SelectStageServices.Instance.CachingMapAssets(m_StageID);
        if (list is null || list.Count == 0)
            return false;
        if (m_assetChekcer.IsProcessing())
            return true;
        if (sprLoadingGauge is not null)
            sprLoadingGauge.FillAmount = 0f;
        objRootGuage?.SetActive(true);
        m_assetChekcer.CheckPreloadState(list, OnProgress);
        return true;
    }

    /// <summary>
    /// The course download's progress; the gauge hides once it is complete, and a course still missing then (its
    /// download given up: refused, cut or damaged) is told with the notice of a failed download.
    /// </summary>
    public void OnProgress(float rate)
    {
        if (sprLoadingGauge is not null)
            sprLoadingGauge.FillAmount = rate;
        if (rate < 1f)
            return;
        if (sprLoadingGauge is not null)
            sprLoadingGauge.FillAmount = 0f;
        objRootGuage?.SetActive(false);
        UtilRoutine.PlayRoutine(ref m_DownloadEndRoutine, DownloadEndRoutine(), this);
    }

    // The last bundle's progress is reported before the asset manager files it in the cache: the check waits a frame.
    private IEnumerator DownloadEndRoutine()
    {
        yield return null;
        m_DownloadEndRoutine = null;
        if (!SelectStageServices.Instance.MapAssetsMissing(m_StageID))
            yield break;
        // The notice is the generic one; the log keeps which course failed, so that a stage whose maps the content
        // does not hold can be told from a download that was cut.
        List<string> missing = [];
        AssetManager.Instance.GetMapAssetsToLoad(m_StageID, missing, null);
        Log.Warning("SelectStage", $"stage {m_StageID}: its course is not on the device after the download; missing [{string.Join(", ", missing)}]");
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ResourceErrorCode, NoticeButtonType.Ok);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        foreach (var row in m_dicStageSuffix.Values)
            LocalizeUtility.ObserveLocalizeEvent(row, false, null);
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        UtilRoutine.ClearRoutine(ref m_LockInfoRoutine, this);
        UtilRoutine.ClearRoutine(ref m_DownloadEndRoutine, this);
        if (sprLoadingGauge is not null)
            sprLoadingGauge.FillAmount = 0f;
        objRootGuage?.SetActive(false);
        m_assetChekcer.Clear();
    }

    /// <inheritdoc />
    public override void OnScrollViewCenter(bool isCenter)
    {
        // A forced centring never stops a moving view, so the centred slot shows its info button at once.
        SetInfoButton();
        if (m_aniEntryFee is not { DefaultClip: not null } animation)
            return;
        if (isCenter && !m_isLock && !animation.IsPlaying)
        {
            animation.Play();
        }
        else if (!isCenter && animation.IsPlaying)
        {
            animation.Stop();
            animation.Rewind();
        }
    }

    /// <summary>The emblem's picture arrived.</summary>
    public void OnCallbackImage(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (m_texStage is null)
            return;
        // Without a picture (not even the built-in default) the widget stays hidden rather than a blank card.
        var texture = image as TextureRef;
        m_texStage.MainTexture = texture;
        m_texStage.SceneObject.SetActive(texture is not null);
    }

    private IEnumerator LockInfoRoutine(Engine.Animation.ClipPlayer animation, Action? callback)
    {
        while (animation.IsPlaying)
            yield return null;
        FinishUnlock();
        m_LockInfoRoutine = null;
        callback?.Invoke();
    }

    private void FinishUnlock()
    {
        m_isLock = false;
        m_aniLockInfo?.SceneObject.SetActive(false);
        var sponsor = SponsorSystemManager.Instance;
        if (sponsor.IsSponsorActive())
        {
            objSponsorBase?.SetActive(true);
            m_btnFriendMatch?.SetActive(false);
            sponsor.GetSponsorWinLosePoint(m_StageID, out int win, out int lose);
            if (labelWin is not null)
                labelWin.Text = win.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (labelLose is not null)
                labelLose.Text = lose.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            objSponsorBase?.SetActive(false);
            m_btnFriendMatch?.SetActive(m_isFriend);
        }
        m_btnEntryFee?.SetActive(true);
    }
}
