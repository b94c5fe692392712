using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The sign-in and account popups over a lawn, one per scene name: the account-sync choice in its ordinary and its
/// withdrawal layout, the privacy notice, the pending-withdrawal choice, the dormant account, the account linking
/// popup, the messenger-account notice, the failed Apple sign-in, the lobby's link invitation and the targeted-ads consent.
/// </summary>
public static class SignInPopupsScene
{
    /// <summary>The account-sync choice, the other account an ordinary one.</summary>
    public const string SyncName = "signin-sync";

    /// <summary>The account-sync choice, the other account being withdrawn.</summary>
    public const string SyncWithdrawName = "signin-sync-withdraw";

    /// <summary>The privacy notice with the age answer.</summary>
    public const string GDPRName = "signin-gdpr";

    /// <summary>The pending-withdrawal choice.</summary>
    public const string PendingName = "signin-withdraw-pending";

    /// <summary>The dormant account.</summary>
    public const string DormantName = "signin-dormant";

    /// <summary>The account linking popup from the settings, one platform linked.</summary>
    public const string LinkingName = "signin-linking";

    /// <summary>The messenger-account notice, one platform linked.</summary>
    public const string LineName = "signin-line";

    /// <summary>The notice of a failed Apple sign-in.</summary>
    public const string AppleErrorName = "signin-apple-error";

    /// <summary>The lobby's invitation to link the social account.</summary>
    public const string InviteName = "signin-link-invite";

    /// <summary>The privacy options with the targeted-ads consent question over them.</summary>
    public const string AdConsentName = "signin-ad-consent";

    /// <summary>Loads the scene <paramref name="name"/> into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(name, _ => Build(host, name));
    }

    private static void Build(EngineHost host, string name)
    {
        NoticesScene.ImportTerms(host);
        var manager = UIPopupPanelManager.Instance;
        LobbyLawn.Lay();
        var account = GolfAccountManager.Instance;
        account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Guest, PlatformID = "7" }]);
        switch (name)
        {
            case SyncName:
            case SyncWithdrawName:
                var sync = TemplateManager.panelPopupAccountSync!;
                sync.SetAccountSyncType(new GS2CProtocolData.CCheckInterlockedPlatformPlayerAck(), name == SyncWithdrawName ? DateTime.UtcNow.AddHours(26) : null);
                sync.SetOtherInfo(EPlatform.Facebook, 12, "Fairway Fox", 4, 1250, 48000, 320, 15, 77, null);
                manager.PlayPopup(sync, true, UIPopupLevel.Bottom);
                break;
            case GDPRName:
                var notice = StartupSignInTemplates.panelPopupGDPRNotice!;
                manager.PlayPopup(notice, true, UIPopupLevel.Bottom);
                notice.SetType(PanelPopupGDPRNotice.NoticeType.PrivacyNotice_Sixteen);
                break;
            case PendingName:
                GolfNetworkManager.Instance.OnNotifyWithdrawPlayerInfo(new GS2CProtocolData.CNotifyWithdrawPlayerInfo
                {
                    PID = 7, Nickname = "Bunker Bea", Level = 9, Coin = 5200, Cash = 40, Trophy = 610, MaxUnlockStageID = 3,
                    WithdrawTime = DateTime.UtcNow.AddDays(6), PlatformTypes = [EPlatform.Guest, EPlatform.Facebook],
                });
                break;
            case LinkingName:
                account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.GooglePlayGames, PlatformID = "g-7" }]);
                var linking = TemplateManager.panelPopupLoginAccount!;
                linking.SetInfo(true, null);
                manager.PlayPopup(linking, true, UIPopupLevel.Bottom);
                break;
            case LineName:
                account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Line, PlatformID = "l-7" }, new CInterlockedPlaformInfo { PlatformType = EPlatform.GooglePlayGames, PlatformID = "g-7" }]);
                manager.PlayPopup(StartupSignInTemplates.panelPopupRemoveLineAccountNoti, true, UIPopupLevel.Bottom);
                break;
            case AdConsentName:
                account.IsAllowTargetedAds = true;
                manager.PlayPopup(TemplateManager.panelPopupGDPROption, true, UIPopupLevel.Bottom);
                var consent = StartupSignInTemplates.panelPopupGDPRAdReward!;
                consent.SetCallback(CommonDefine.GDPRRewardPopupType.SettingPopup, null);
                manager.PlayPopup(consent, true, UIPopupLevel.Bottom);
                break;
            case InviteName:
                manager.PlayPopup(StartupSignInTemplates.panelPopupAccountSyncNoti, false, UIPopupLevel.Bottom);
                break;
            case AppleErrorName:
                manager.SetNoticePopup(NoticeType.SignInWithAppleLoginError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
                break;
            default:
                var dormant = TemplateManager.panelPopupDormantNotice!;
                dormant.SetCallback(static _ => { }, 7, false);
                manager.PlayPopup(dormant, false, UIPopupLevel.Bottom);
                break;
        }
    }
}
