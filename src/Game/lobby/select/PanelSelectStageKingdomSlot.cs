/*
 * Shows one phase of the kingdom season at a time and moves on by itself when that phase ends.
 * SetIndex calls SetUI, which hides the views, picks one from the manager's state and normally
 * hands _Count a label and an end time. _Count then runs _Tick, which rewrites the label through
 * IvkUpdateTime, or, once the end has passed, _Recheck, which calls SetUI again a second later.
 * Both routines are held in m_timer, so starting one stops the other. Time left is measured
 * against the server's clock, and Clear ends the timer and the language subscription.
 */
using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The kingdom's card in the mode carousel: the phase now (entry, tally, rewards, teaser) with its countdown, the
/// division's icon and points toward its cap, the lock until the opening stage, and the kingdom emblem. Its buttons
/// join the season or open the kingdom popup once the kingdom's maps are cached.
/// </summary>
public class PanelSelectStageKingdomSlot : BaseSelectStageSlot
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the card's layout names them.
    public UITexture? textureEmblem, texEnterDivisionIcon;
    public SceneObject? objEnter, btnEnter, objLock, objRewards, btnRewardEnter, btnRewardClose, objClose, objNotProgress, objRootGuage;
    public UILabel? labelKingdomGaugePoint, labelEnterLeftTime, labelEnterPoint, labelBtnLock, labelRewardLeftTime, labelCloseLeftTime, labelNotProgressLeftTime;
    public UIProgressBar? gaugeBarEnterPoint, sprLoadingGauge;
#pragma warning restore SA1600, CS1591

    /// <summary>What a countdown shows once its phase is over.</summary>
    public const string ZeroTime = "00:00:00";

    /// <summary>Follows the kingdom maps' downloads before entering.</summary>
    public readonly AssetDownloadChecker assetChekcer = new();

    /// <summary>The label the countdown writes.</summary>
    public UILabel? m_targetLabel;

    /// <summary>The end of the phase counted down.</summary>
    public DateTime m_endTime;

    /// <summary>The division icon being loaded; empty when cleared.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The view shown: "Enter", "Close", "Rewards", "NotProgress", or empty when none.</summary>
    public string ShownView { get; private set; } = string.Empty;

    /// <summary>
    /// The running _Tick or _Recheck, or null when none is held; change it through _StartTimer and
    /// _StopTimer so that two countdowns never write at once.
    /// </summary>
    private IEnumerator? m_timer;
    /// <summary>
    /// Kept so that Clear can take off the very delegate _Enter subscribed; null until the card is
    /// first drawn locked.
    /// </summary>
    private Action? m_onLanguage;

    /// <inheritdoc/>
    public override void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnEnter, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnRewardEnter, OnClickFunction);
        // No view shows until SetUI has chosen one, whatever the layout left switched on.
        _HideViews();
    }

    /// <inheritdoc/>
    public override void Clear()
    {
        _StopTimer();
        _HideViews();
        m_assetID = string.Empty;
        // Without this the language event would go on calling into a card that has been cleared.
        if (m_onLanguage is not null)
            LocalizeUtility.ObserveLocalizeEvent(m_onLanguage, false);
        base.Clear();
    }

    /// <summary>Takes its carousel index, names itself by it and draws.</summary>
    public void SetIndex(int index)
    {
        SetChildIndex(index);
        SceneObject.Name = UIUtility.GetSortName(index);
        SetUI();
    }

    /// <summary>Shows the phase now: entry, else tally, else rewards (with pass rewards left), else teaser; otherwise the card goes.</summary>
    public void SetUI()
    {
        var kingdom = KingdomManager.Instance;
        _HideViews();
        // The order of the tests decides when several hold. The entry view covers both a season
        // that can be joined and one already running; OnClickFunction tells the two apart.
        if (kingdom.IsKingdomActiveAvailable() || kingdom.IsKingdomSeasonActive())
        {
            _Show(objEnter, "Enter");
            _Enter(kingdom);
        }
        else if (kingdom.IsCalcTime())
        {
            _Show(objClose, "Close");
            _Count(labelCloseLeftTime, kingdom.CalcEndTime());
        }
        else if (kingdom.IsRewardTime() && kingdom.IsPassRewardLeft())
        {
            _Show(objRewards, "Rewards");
            // The rewards view shows either way, but a player who took no part, or is below the
            // opening stage, gets the closed button in place of the enter button.
            bool canEnter = kingdom.ParticipationInfo is not null && KingdomManager.IsOpeningStageUnlocked();
            UITools.SetActive(btnRewardEnter, canEnter);
            UITools.SetActive(btnRewardClose, !canEnter);
            _Count(labelRewardLeftTime, kingdom.RewardEndTime());
        }
        else if (kingdom.IsSeasonStartTeasorTime())
        {
            _Show(objNotProgress, "NotProgress");
            if (RankingSeason() is { StartTime: { } start })
                _Count(labelNotProgressLeftTime, start);
        }
        else
        {
            // Clear stops the timer, so no later recheck brings the card back; nothing in this
            // class switches the object on again.
            Clear();
            SceneObject.SetActive(false);
            return;
        }
        string emblem = DataManager.Instance.GetKingdomConfig<string>("KingdomEmblemName") ?? string.Empty;
        if (textureEmblem is not null && !CommonDefine.IsNullString(emblem))
        {
            // The image may arrive after the widget is gone, hence the IsAlive test in the
            // callback. A default image is ignored, which leaves the emblem as it was.
            var target = textureEmblem;
            ResourceManager.GetStageImage(emblem, (isDefault, _, _, image) =>
            {
                if (!isDefault && image is Engine.Rendering.TextureRef texture && target.IsAlive())
                {
                    target.MainTexture = texture;
                    target.SceneObject.SetActive(true);
                }
            });
        }
    }

    /// <summary>One tick of the countdown: the time left, or "00:00:00" and the once-a-second phase check.</summary>
    public void IvkUpdateTime()
    {
        if (m_targetLabel is null)
        {
            _StopTimer();
            return;
        }
        var left = m_endTime - CNetworkManager.Instance.ServerTime;
        if (left <= TimeSpan.Zero)
        {
            m_targetLabel.Text = ZeroTime;
            // Starting the recheck also stops the _Tick that made this call, so the zero text
            // stays until SetUI draws again.
            _StartTimer(_Recheck());
            return;
        }
        m_targetLabel.Text = UIUtility.GetTimeString(left);
    }

    /// <summary>The card's buttons, only while it is the centred card.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (!m_isCenter)
            return;
        var kingdom = KingdomManager.Instance;
        if (go == btnEnter)
        {
            // The download check comes first because it also starts the download: the tap that
            // starts it ends here, and a later tap enters once nothing is left to fetch.
            if (CheckExistDownloadableAssets() || !KingdomManager.IsOpeningStageUnlocked())
                return;
            if (kingdom.IsKingdomActiveAvailable())
            {
                kingdom.SetKingdomPassInfo(null);
                GolfNetworkManager.Instance.SendParticipateKingdomSeasonReq();
            }
            else if (kingdom.IsKingdomSeasonActive())
            {
                UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
            }
        }
        else if (go == btnRewardEnter && KingdomManager.IsOpeningStageUnlocked() && kingdom.ParticipationInfo is not null)
        {
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        }
    }

    /// <inheritdoc/>
    public override bool CheckExistDownloadableAssets()
    {
        var list = SelectStageServices.Instance.CachingKingdomAssets();
        if (list is not { Count: > 0 })
            return false;
        // A tap during a download only reports that it is busy; going on would set the gauge back
        // to zero and start the check a second time.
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
        // A rate of 0.4 shows as 0.4, while 1 empties the bar as the gauge is hidden.
        if (sprLoadingGauge is not null)
            sprLoadingGauge.Value = rate >= 1f ? 0f : rate;
        if (rate >= 1f)
            UITools.SetActive(objRootGuage, false);
    }

    private static Galloran.Shared.CRankingSeasonInfo? RankingSeason() =>
        Social.RankingManager.Instance.GetRankingSeasonInfo(Galloran.Shared.ERankingType.Kingdom, false);

    private void _Enter(KingdomManager kingdom)
    {
        int stage = KingdomManager.GetKingdomOpenMaxUnlockedStage();
        // Reaching the opening stage is enough: with an opening stage of 20, a player at 19 is
        // locked and one at 20 is not.
        bool locked = GolfAccountManager.Instance.MaxUnlockStageID < stage;
        UITools.SetActive(objLock, locked);
        if (locked)
        {
            // Created once and reused on later draws. It reads the stage anew at each call, and it
            // is the only code here that writes the lock's text.
            m_onLanguage ??= () => _Set(labelBtnLock, LocalizeUtility.LocalizeFormat("KingdomLocked", KingdomManager.GetKingdomOpenMaxUnlockedStage()));
            LocalizeUtility.ObserveLocalizeEvent(m_onLanguage, true);
        }
        var standing = kingdom.ParticipationInfo;
        // A player without a standing is drawn in the initial division with 0 points.
        int division = standing?.DivisionID ?? KingdomManager.INITIAL_DIVISION;
        int points = standing?.Point ?? 0;
        var row = KingdomManager.GetRefKingdomDivision(division);
        if (row is not null)
        {
            m_assetID = AssetManager.Instance.GetFullAssetNameFromLookup(row.DivisionIconID);
            KingdomPictures.DivisionIcon(texEnterDivisionIcon, row.DivisionIconID);
        }
        // A missing division row counts as cap 0, which skips the division below and shows the
        // bare points over an empty bar.
        int cap = row?.PointCap ?? 0;
        if (cap != 0)
        {
            // Points above the cap fill the gauge, never more.
            if (gaugeBarEnterPoint is not null)
                gaugeBarEnterPoint.Value = Math.Clamp((float)points / cap, 0f, 1f);
            // The text is not clamped: 150 points of 200 give a bar of 0.75 and "150/200", while
            // 250 give a full bar and "250/200".
            _Set(labelEnterPoint, string.Create(CultureInfo.InvariantCulture, $"{points}/{cap}"));
        }
        else
        {
            if (gaugeBarEnterPoint is not null)
                gaugeBarEnterPoint.Value = 0f;
            _Set(labelEnterPoint, points.ToString(CultureInfo.InvariantCulture));
        }
        // Without a season or an end time no countdown starts and the time label is left
        // untouched.
        if (RankingSeason() is { EndTime: { } end })
            _Count(labelEnterLeftTime, end);
    }

    private void _Count(UILabel? label, DateTime end)
    {
        m_targetLabel = label;
        m_endTime = end;
        _StopTimer();
        // An end already past skips the ticking. If SetUI finds the same phase again, this branch
        // starts another recheck, giving one redraw a second until the manager reports a new
        // phase.
        if (end - CNetworkManager.Instance.ServerTime <= TimeSpan.Zero)
        {
            _Set(label, ZeroTime);
            _StartTimer(_Recheck());
            return;
        }
        _StartTimer(_Tick());
    }

    private IEnumerator _Tick()
    {
        while (true)
        {
            // Updates before the first wait, so the label does not keep its old text for a second.
            IvkUpdateTime();
            yield return new WaitSeconds(1f);
        }
    }

    // Once a second until the phase changes: stop, then draw the card again.
    private IEnumerator _Recheck()
    {
        yield return new WaitSeconds(1f);
        // Let go of before SetUI, whose _Count or Clear calls _StopTimer and would otherwise stop
        // this routine while it is still drawing.
        m_timer = null;
        SetUI();
    }

    private void _StartTimer(IEnumerator routine)
    {
        _StopTimer();
        // Stored before the start, because a first step run at once may end in IvkUpdateTime
        // replacing the timer, and a later assignment would overwrite the newer one.
        m_timer = routine;
        StartRoutine(routine);
    }

    private void _StopTimer()
    {
        if (m_timer is not null)
            StopRoutine(m_timer);
        m_timer = null;
    }

    private void _Show(SceneObject? view, string name)
    {
        UITools.SetActive(view, true);
        ShownView = name;
    }

    private void _HideViews()
    {
        // Covers the four views SetUI chooses from, so at most one is visible after _Show; the
        // lock and the download gauge are switched elsewhere.
        foreach (var view in new[] { objEnter, objRewards, objClose, objNotProgress })
            UITools.SetActive(view, false);
        ShownView = string.Empty;
    }

    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
