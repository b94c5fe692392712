using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby;

// The top bar's left block: the profile, or once the sponsor is open the sponsor block in one of its five looks.
public partial class PanelMainTop
{
    /// <summary>The profile block.</summary>
    public SceneObject? normalProfileBase;

    /// <summary>The sponsor block.</summary>
    public SceneObject? sponsorBase;

    /// <summary>A free activation is possible.</summary>
    public SceneObject? sponsorFreeActivateBase;

    /// <summary>The cool time runs.</summary>
    public SceneObject? sponsorCoolTimeActivateBase;

    /// <summary>The level in the cool time.</summary>
    public UILabel? labelSponsorCoolTimeLevel;

    /// <summary>The time until the next activation.</summary>
    public UILabel? labelSponsorCoolTimeLeft;

    /// <summary>The sponsor is active.</summary>
    public SceneObject? sponsorActivatingBase;

    /// <summary>The active level.</summary>
    public UILabel? labelSponsorActivatingLevel;

    /// <summary>The active time left.</summary>
    public UILabel? labelSponsorActivatingTimeLeft;

    /// <summary>The active time left as a bar.</summary>
    public UIProgressBar? progressBarSponsorActivatingTimeLeft;

    /// <summary>The points towards the level's reward.</summary>
    public UILabel? labelSponsorActivatingReward;

    /// <summary>The points as a bar.</summary>
    public UIProgressBar? progressBarSponsorReward;

    /// <summary>Today's activations reached the limit.</summary>
    public SceneObject? sponsorExceededBase;

    /// <summary>Today's activations over the limit.</summary>
    public UILabel? labelSponsorExceededDay;

    /// <summary>A reward waits.</summary>
    public SceneObject? sponsorGetRewardBase;

    /// <summary>Opens the sponsor popup from the free-activation look.</summary>
    public SceneObject? btnSponsorFreeActivate;

    /// <summary>Opens the sponsor popup from the cool-time look.</summary>
    public SceneObject? btnSponsorCoolTimeActivate;

    /// <summary>Opens the sponsor popup from the activating look.</summary>
    public SceneObject? btnSponsorActivatingBase;

    /// <summary>Opens the sponsor popup from the day-limit look.</summary>
    public SceneObject? btnSponsorExceededBase;

    /// <summary>Opens the sponsor popup from the reward-waiting look.</summary>
    public SceneObject? btnSponsorGetRewardBase;

    /// <summary>Claims the waiting reward at once.</summary>
    public SceneObject? btnSponsorGetReward;

    /// <summary>The waiting reward's pack.</summary>
    public UITexture? textureSponsorGetReward;

    /// <summary>Opens the pack information while the sponsor is active.</summary>
    public SceneObject? btnSponsorActivatingReward;

    /// <summary>The pack the points reach while active.</summary>
    public UITexture? textureSponsorActivatingReward;

    private IEnumerator? m_SponsorActiveRoutine;
    private IEnumerator? m_SponsorCoolRoutine;

    /// <summary>True while the activating countdown runs.</summary>
    public bool IsSponsorActiveCountdownRunning => m_SponsorActiveRoutine is not null;

    /// <summary>The sponsor block once the sponsor is open (unless forced to the profile), else the profile block.</summary>
    public void SetMainTopLeftUI(bool isForceToNormal)
    {
        if (!normalProfileBase.IsAlive() || !sponsorBase.IsAlive())
            return;
        var sponsor = SponsorSystemManager.Instance;
        bool showSponsor = !isForceToNormal && sponsor.IsSponsorOn() && sponsor.IsMaxUnlockStageExeeded();
        normalProfileBase.SetActive(!showSponsor);
        sponsorBase.SetActive(showSponsor);
        if (showSponsor)
            SetSponsorBaseType();
    }

    /// <summary>Shows the one sponsor look that fits the state: active, reward waiting, free, cool time, or the day limit.</summary>
    public void SetSponsorBaseType()
    {
        var sponsor = SponsorSystemManager.Instance;
        var info = sponsor.SponsorInfo;
        SceneObject? look;
        if (sponsor.IsSponsorActive())
        {
            look = sponsorActivatingBase;
            if (info is not null)
            {
                SetText(labelSponsorActivatingLevel, LocalizeUtility.LocalizeFormat("Sponsor_MainTop_ActivatingLv", info.SponsorLevel));
                if (SceneObject.ActiveInHierarchy)
                    UtilRoutine.PlayRoutine(ref m_SponsorActiveRoutine, SponsorActiveLeftTimeRoutine(), this);
                WriteSponsorReward(sponsor, info.SponsorLevel);
            }
        }
        else if (sponsor.IsRewardAvailable())
        {
            look = sponsorGetRewardBase;
            if (info is not null && sponsor.GetRefSponsorReward(info.SponsorLevel) is { } reward)
                LoadSponsorPack(reward, textureSponsorGetReward);
        }
        else if (sponsor.IsFreeActivation())
            look = sponsorFreeActivateBase;
        else if (sponsor.IsCoolTime())
        {
            look = sponsorCoolTimeActivateBase;
            if (SceneObject.ActiveInHierarchy)
                UtilRoutine.PlayRoutine(ref m_SponsorCoolRoutine, CooltimeTimeLeftRoutine(), this);
        }
        else
        {
            look = sponsorExceededBase;
            if (info is not null && sponsor.GetRefSponsor(info.SponsorLevel) is { } row)
                SetText(labelSponsorExceededDay, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.DailyActiveCount, row.DayLimitCount));
        }
        foreach (var each in new[] { sponsorActivatingBase, sponsorGetRewardBase, sponsorFreeActivateBase, sponsorCoolTimeActivateBase, sponsorExceededBase })
        {
            if (each.IsAlive())
                each.SetActive(each == look);
        }
    }

    // The level's reward progress: full with "Sponsor_Max" at the group's last bracket, else the points over the bracket's top + 1.
    private void WriteSponsorReward(SponsorSystemManager sponsor, int level)
    {
        if (sponsor.GetRefSponsorReward(level) is not { } reward || sponsor.GetRefSponsorRewardList(level) is not { Count: > 0 } group)
            return;
        if (group[^1].Pointmin == reward.Pointmin)
        {
            SetText(labelSponsorActivatingReward, LocalizeUtility.Localize("Sponsor_Max"));
            SetBar(progressBarSponsorReward, 1f);
        }
        else
        {
            long points = Account.GolfAccountManager.Instance.SponsorPoint;
            SetText(labelSponsorActivatingReward, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", points, reward.PointMax + 1));
            SetBar(progressBarSponsorReward, LobbyMath.Fraction(points, reward.PointMax + 1.0));
        }
        LoadSponsorPack(reward, textureSponsorActivatingReward);
    }

    // The bracket's pack picture, when its chest row exists.
    private static void LoadSponsorPack(CRefSponsorReward reward, UITexture? target)
    {
        if (!target.IsAlive() || SponsorNotices.Pack(reward) is not { } pack)
            return;
        SponsorNotices.LoadPack(pack, texture =>
        {
            if (target.IsAlive())
                target.MainTexture = texture;
        });
    }

    // Every look's button opens the sponsor popup as the stage selection's way in; the claim and the pack
    // information have their own buttons.
    private void BindSponsor()
    {
        foreach (var button in new[] { btnSponsorFreeActivate, btnSponsorCoolTimeActivate, btnSponsorActivatingBase, btnSponsorExceededBase, btnSponsorGetRewardBase })
            ButtonEventUtility.SetSafeClickEvent(button, _ => SponsorEntry.OpenPopup(null, ESponsorEnterType.FromStageSelect));
        ButtonEventUtility.SetSafeClickEvent(btnSponsorGetReward, _ => Account.GolfNetworkManager.Instance.SendRewardSponsorAckEventReq());
        ButtonEventUtility.SetSafeClickEvent(btnSponsorActivatingReward, _ => PanelPopupSponsorPackInfo.Open());
    }

    private IEnumerator SponsorActiveLeftTimeRoutine()
    {
        var sponsor = SponsorSystemManager.Instance;
        while (true)
        {
            var info = sponsor.SponsorInfo;
            if (info?.ExpirationTime is not { } end)
                break;
            var left = end - CNetworkManager.Instance.ServerTime;
            if (left.TotalSeconds <= 0)
                break;
            SetText(labelSponsorActivatingTimeLeft, UIUtility.GetTimeString(left.TotalSeconds));
            // A level without its row (or an active period of 0) shows an empty bar rather than dividing by it.
            int minutes = sponsor.GetRefSponsor(info.SponsorLevel)?.ActivateMinute ?? 0;
            SetBar(progressBarSponsorActivatingTimeLeft, LobbyMath.ActivatingFill(left, minutes));
            yield return new WaitSeconds(1f);
        }
        SetText(labelSponsorActivatingTimeLeft, UIUtility.GetTimeString(0));
        yield return null;
        m_SponsorActiveRoutine = null;
        SetSponsorBaseType();
    }

    private IEnumerator CooltimeTimeLeftRoutine()
    {
        var sponsor = SponsorSystemManager.Instance;
        if (sponsor.SponsorInfo is { } info)
            SetText(labelSponsorCoolTimeLevel, LocalizeUtility.LocalizeFormat("Sponsor_MainTop_SponsorLv", info.SponsorLevel));
        while (sponsor.SponsorInfo?.CoolExpirationTime is { } cool && cool > CNetworkManager.Instance.ServerTime)
        {
            SetText(labelSponsorCoolTimeLeft, LocalizeUtility.LocalizeFormat("Sponsor_MainTop_NextAvailable", UIUtility.GetTimeString((cool - CNetworkManager.Instance.ServerTime).TotalSeconds)));
            yield return new WaitSeconds(1f);
        }
        SetText(labelSponsorCoolTimeLeft, UIUtility.GetTimeString(0));
        yield return null;
        m_SponsorCoolRoutine = null;
        SetSponsorBaseType();
    }

    private static void SetBar(UIProgressBar? bar, float value)
    {
        if (bar.IsAlive())
            bar.Value = value;
    }
}
