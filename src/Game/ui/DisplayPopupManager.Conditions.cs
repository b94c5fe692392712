using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using VORN.Engine.NetClient;

namespace GolfGame.Game.UI;

// The conditions of the home screen's popups that this queue decides itself.
public partial class DisplayPopupManager
{
    /// <summary>Stored 1 once the sponsor popup was shown.</summary>
    public const string KeySponsorGoPopupExposed = "Playerprefs_IsSponsorGoPopupExposed";

    /// <summary>Stored 1 once the kingdom unlock popup was shown.</summary>
    public const string KeyKingdomUnlockPopupExposed = "Playerprefs_IsKingdomUnlockPopupExposed";

    /// <summary>Stored 1 once the arena unlock popup was shown.</summary>
    public const string KeyArenaUnlockPopupExposed = "Playerprefs_IsArenaUnlockPopupExposed";

    /// <summary>The last kingdom season whose end popup was shown.</summary>
    public const string KeyExposedEndPopupSeason = "Playerprefs_ExposedEndPopupSeason";

    /// <summary>Whether the social-login invitation is due (account age, no Facebook link, play count or win streak, cool-down).</summary>
    public bool IsInduceSNSLogin()
    {
        var account = GolfAccountManager.Instance;
        var now = CNetworkManager.Instance.ServerTime;
        if ((now - account.CreateTime).TotalMinutes <= Config("LoginPopupCondition_StartTime"))
            return false;
        if (account.IsPlatformLogin(EPlatform.Facebook))
            return false;
        if (account.GetStageTotalPlayCount() != Config("LoginPopupCondition_PlayCount") && Sources.CurrentWinStreak() != Config("LoginPopupCondition_WinCount"))
            return false;
        var last = account.LastLoginPopupShowTime;
        if (last == DateTime.MinValue)
            return true;
        int coolMinutes = account.LoginPopupCount < Config("LoginPopupCondition_ShowCount")
            ? Config("LoginPopupCondition_CoolTimeNormal")
            : Config("LoginPopupCondition_CoolTimeMoreThan5");
        return (now - last).TotalMinutes >= coolMinutes;
    }

    /// <summary>Queues the rating prompt when the store rating is switched on, unanswered, out of its cool-down and earned.</summary>
    public bool GetRatePopUpEvent()
    {
        var account = GolfAccountManager.Instance;
        int onOff = Config("StoreRateOnOff");
        if (onOff is not (2 or 3) || account.IsRatePopUpReview || account.IsReatePopReviewRetry)
            return false;
        if (account.GameConnectCount < Config("StoreRateSession") || account.MaxUnlockStageID <= Config("StoreRateUnlockStage")
            || account.PopupRateStreakWinCnt < Config("StoreRateWinStreak"))
            return false;
        Enqueue(new DisplayData { panel = Popup<Startup.PanelPopupRate>(), type = DisplayDataType.RatePopup, checkPos = CheckPosition.Home });
        return true;
    }

    /// <summary>Opens the sponsor popup once per installation when the lobby shows the sponsor; true when it opened.</summary>
    public bool GetSponsorPopup(ref bool isPopupActive)
    {
        if (!OpenOnce(KeySponsorGoPopupExposed, Sources.IsSponsorDisplayedAtPanelMain(), ref isPopupActive))
            return false;
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupGoSponsor, false, UIPopupLevel.Bottom);
        return true;
    }

    /// <summary>Opens the kingdom unlock popup once per installation when the kingdom opened to the player.</summary>
    public bool GetKingdomUnlockPopup(ref bool isPopupActive)
    {
        if (!OpenOnce(KeyKingdomUnlockPopupExposed, Sources.IsKingdomUnlockAvailable(), ref isPopupActive))
            return false;
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdomUnlock, false, UIPopupLevel.Bottom);
        return true;
    }

    /// <summary>Opens the arena unlock popup once per installation when the arena opened to the player.</summary>
    public bool GetArenaUnlockPopup(ref bool isPopupActive)
    {
        if (!OpenOnce(KeyArenaUnlockPopupExposed, Sources.IsArenaUnlockAvailable(), ref isPopupActive))
            return false;
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupArenaUnlock, false, UIPopupLevel.Bottom);
        return true;
    }

    private bool m_isLateOfferPending;

    /// <summary>
    /// Offers the one-time unlock notices again for a season pushed after home's queue ran (a busy connection can
    /// deliver it a few frames after the lobby opened), and the day's events popup for an event list that came late.
    /// They open once home shows outside its tutorial with nothing of the queue, no other popup and no input blocker
    /// up; until then the offer waits, and each keeps its own once-only rule.
    /// </summary>
    public void OfferLatePopups()
    {
        m_isLateOfferPending = true;
        TryLatePopups();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        TryHeldGrants();
        if (m_isLateOfferPending)
            TryLatePopups();
    }

    private void TryLatePopups()
    {
        if (TemplateManager.panelMain is not { IsActive: true, IsMainActive: true, IsHomeTutorial: false })
            return;
        var popups = UIPopupPanelManager.Instance;
        if (m_activatedData is not null || m_queuePopups.Count > 0 || popups.IsInputDefence || popups.IsOpenPanelPopup || popups.OpenPopups.Any())
            return;
        m_isLateOfferPending = false;
        bool isPopupActive = false;
        if (!GetKingdomUnlockPopup(ref isPopupActive) && !GetArenaUnlockPopup(ref isPopupActive))
            Sources.OpenMultiEvent(true);
    }

    /// <summary>Shows the kingdom season-end notice once per season; true when it was due.</summary>
    public bool GetKingdomSeasonEndPopup(ref bool isPopupActive)
    {
        int season = Sources.KingdomSeasonEndedWithRecord();
        if (season <= 0)
            return false;
        var settings = Host.Settings;
        if (settings.HasKey(KeyExposedEndPopupSeason) && settings.GetInt(KeyExposedEndPopupSeason) >= season)
            return false;
        settings.SetInt(KeyExposedEndPopupSeason, season);
        Sources.OpenKingdomSeasonEndNotice();
        isPopupActive = true;
        return true;
    }

    private bool OpenOnce(string key, bool due, ref bool isPopupActive)
    {
        if (!due || Host.Settings.GetInt(key) == 1)
            return false;
        Host.Settings.SetInt(key, 1);
        isPopupActive = true;
        return true;
    }

    private static int Config(string key) => DataManager.Instance.GetCommonConfig<int>(key);
}
