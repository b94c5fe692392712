using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The arena's card in the mode carousel: the window open (teaser, season, tally-up, closed) with its countdown, the
/// holes the player holds out of the list, the lock by stage; its enter button caches the arena's maps, then opens the
/// arena screen.
/// </summary>
public class PanelSelectStageArenaSlot : BaseSelectStageSlot
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the card's layout names them.
    public SceneObject? teaserBase, enterBase, tallyUpBase, closedBase;
    public UILabel? labelTeaserTimeLeft, labelTeaserLockUnlockStage;
    public SceneObject? goTeaserLockBase;
    public UILabel? labelHoleNumber, labelEnterTime, labelEnterTimeLeft, labelEnterLockUnlockStage, labelTallyUpTimeLeft;
    public UIProgressBar? spriteHoleGaugeBar, sprLoadingGauge;

    /// <summary>The arena's emblem, shown once its picture has loaded.</summary>
    public UITexture? textureEmblem;
    public SceneObject? goEnterLockBase, btnEnter, objRootGuage;
#pragma warning restore SA1600, CS1591

    /// <summary>Follows the arena maps' downloads before entering.</summary>
    public readonly AssetDownloadChecker assetChekcer = new();

    /// <summary>The label the countdown writes.</summary>
    public UILabel? m_targetLabel;

    /// <summary>The end of the window counted down.</summary>
    public DateTime m_endTime = DateTime.MaxValue;

    private System.Collections.IEnumerator? m_timer;

    /// <inheritdoc/>
    public override void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnEnter, OnClickFunction);
        Clear();
    }

    /// <inheritdoc/>
    public override void Clear()
    {
        foreach (var root in new[] { teaserBase, enterBase, tallyUpBase, closedBase })
            UITools.SetActive(root, false);
        base.Clear();
        _StopTimer();
    }

    /// <summary>Takes its carousel index, names itself by it and draws.</summary>
    public void SetIndex(int index)
    {
        SetChildIndex(index);
        SceneObject.Name = UIUtility.GetSortName(index);
        SetUI();
    }

    /// <summary>Shows the window open now: season, else teaser, else tally-up, else closed.</summary>
    public void SetUI()
    {
        var arena = ArenaManager.Instance;
        foreach (var root in new[] { teaserBase, enterBase, tallyUpBase, closedBase })
            UITools.SetActive(root, false);
        if (arena.IsAreanaSeasonActive())
        {
            UITools.SetActive(enterBase, true);
            if (arena.IsArenaParticipated())
            {
                int occupied = arena.GetOccupatedCount(GolfAccountManager.Instance.m_PID);
                int total = arena.GetCurrentArenaMapCount();
                _SetText(labelHoleNumber, string.Create(CultureInfo.InvariantCulture, $"{occupied}/{total}"));
                // No holes in the list: an empty gauge rather than a division by zero.
                if (spriteHoleGaugeBar is not null)
                    spriteHoleGaugeBar.Value = total > 0 ? (float)occupied / total : 0f;
            }
            else
            {
                _SetText(labelHoleNumber, "-");
                if (spriteHoleGaugeBar is not null)
                    spriteHoleGaugeBar.Value = 0f;
            }
            _Lock(goEnterLockBase, labelEnterLockUnlockStage);
            m_targetLabel = labelEnterTimeLeft;
            UpdateEnterInfo();
        }
        else if (arena.IsAreanaTeaserActive())
        {
            UITools.SetActive(teaserBase, true);
            _Lock(goTeaserLockBase, labelTeaserLockUnlockStage);
            m_targetLabel = labelTeaserTimeLeft;
            m_endTime = arena.TeaserEndTime();
            _StopTimer();
            if (arena.TeaserLeftTime() > TimeSpan.Zero)
                _StartTimer();
        }
        else if (arena.IsArenaTallyUpActive())
        {
            UITools.SetActive(tallyUpBase, true);
            m_targetLabel = labelTallyUpTimeLeft;
            m_endTime = arena.TallyUpEndTime();
            _StopTimer();
            if (arena.TallyUpLeftTime() > TimeSpan.Zero)
                _StartTimer();
        }
        else
        {
            UITools.SetActive(closedBase, true);
        }
        string emblem = DataManager.Instance.GetArenaConfig<string>("ArenaEmblemName") ?? string.Empty;
        if (textureEmblem.IsAlive() && emblem.Length > 0)
            ResourceManager.GetStageImage(emblem, OnCallbackTexture);
    }

    /// <summary>Shows the loaded emblem; the default stage picture that stands in meanwhile is not the emblem.</summary>
    public void OnCallbackTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (isDefault || image is not Engine.Rendering.TextureRef texture || !textureEmblem.IsAlive())
            return;
        textureEmblem.MainTexture = texture;
        textureEmblem.SceneObject.SetActive(true);
    }

    /// <summary>The entry countdown until entry closes (or the player joined), then the season's.</summary>
    public void UpdateEnterInfo()
    {
        var arena = ArenaManager.Instance;
        bool seasonCount = !arena.IsArenaEnterAvailable() || arena.IsArenaParticipated();
        _SetText(labelEnterTime, LocalizeUtility.Localize(seasonCount ? "ArenaTimeRemaining" : "ArenaEntryClosesIn"));
        m_endTime = seasonCount ? arena.SeasonEndTime() : arena.EntryEndTime();
        var left = seasonCount ? arena.SeasonLeftTime() : arena.EntryLeftTime();
        _StopTimer();
        if (left > TimeSpan.Zero)
            _StartTimer();
    }

    /// <summary>One tick of the countdown: the time left, or zero and the hand-over to the season's countdown.</summary>
    public void IvkUpdateTime()
    {
        if (m_targetLabel is null)
        {
            _StopTimer();
            return;
        }
        var left = m_endTime - VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime;
        if (left <= TimeSpan.Zero)
        {
            m_targetLabel.Text = UIUtility.GetTimeString(TimeSpan.Zero);
            _StopTimer();
            if (ArenaManager.Instance.IsAreanaSeasonActive())
                UpdateEnterInfo();
            return;
        }
        m_targetLabel.Text = UIUtility.GetTimeString(left);
    }

    /// <summary>Enter: on the centred card, with the maps cached and the arena unlocked, the arena screen opens.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_isCenter && go == btnEnter && !CheckExistDownloadableAssets() && !ArenaManager.Instance.IsLocked())
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Arena);
    }

    /// <inheritdoc/>
    public override bool CheckExistDownloadableAssets()
    {
        var list = AssetManager.Instance.SetCachingeArenaAssets();
        if (list is not { Count: > 0 })
            return false;
        if (assetChekcer.IsProcessing())
            return true;
        UITools.SetActive(objRootGuage, true);
        if (sprLoadingGauge is not null)
            sprLoadingGauge.Value = 0f;
        assetChekcer.CheckPreloadState(list, OnProgress);
        return true;
    }

    /// <summary>The download gauge; hidden again once the maps are in.</summary>
    public void OnProgress(float rate)
    {
        if (objRootGuage is null)
            return;
        if (sprLoadingGauge is not null)
            sprLoadingGauge.Value = rate >= 1f ? 0f : rate;
        if (rate >= 1f)
            objRootGuage.SetActive(false);
    }

    private void _Lock(SceneObject? root, UILabel? label)
    {
        bool locked = ArenaManager.Instance.IsLocked();
        UITools.SetActive(root, locked);
        if (locked)
            _SetText(label, LocalizeUtility.LocalizeFormat("ArenaLocked", DataManager.Instance.GetArenaConfig<int>("ArenaOpenMaxUnlockedStage")));
    }

    private void _StartTimer()
    {
        m_timer = _Timer();
        StartRoutine(m_timer);
    }

    private void _StopTimer()
    {
        if (m_timer is not null)
            StopRoutine(m_timer);
        m_timer = null;
    }

    private System.Collections.IEnumerator _Timer()
    {
        while (true)
        {
            IvkUpdateTime();
            yield return new WaitSeconds(1f);
        }
    }

    private static void _SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
