/*
 * Maps a notice kind to the localization terms it shows, so that a notice's wording is chosen by
 * data instead of by branches in the popup code. A caller passes the kind to Of, which looks it up
 * in one private table built when the type is first used, and gets back a shared, immutable record
 * or null. The record carries term keys, not finished text, so the caller still has to translate
 * them. Null and empty must be told apart before that step, because LocalizeUtility.Localize turns
 * both into an empty string and the difference between keeping a default and clearing it would be
 * lost.
 */
namespace GolfGame.Game.UI;

/// <summary>The terms a notice kind shows: title, message and centre button; null leaves the default, empty clears it.</summary>
/// <param name="Title">The title term; empty clears the title, null keeps "PopupCommon_Title".</param>
/// <param name="Body">The message term, or null to keep the caller's message.</param>
/// <param name="Button">The centre button term, or null to keep "Button_OK".</param>
public sealed record NoticeTerms(string? Title, string? Body, string? Button)
{
    /// <summary>
    /// Each row gives a title and a message, so null occurs here only as the button. For example,
    /// ErrorCode yields "NoticeType_ErrorTitle", "NoticeType_ErrorLabel" and a null button, which
    /// leaves "Button_OK" in place, while LineInviteReady has "" as its title and so shows none.
    /// None has no row, and Of answers null for it. The strings are lookup keys and must match the
    /// localization data letter for letter, since Localize gives empty text for a term without
    /// translation. Rows are set through the indexer, so a second row for the same kind would
    /// silently replace the first instead of throwing.
    /// </summary>
    private static readonly Dictionary<NoticeType, NoticeTerms> s_table = new()
    {
        [NoticeType.PatchFail] = new("NoticeType_PatchFailTitle", "NoticeType_PatchFail", "NoticeType_BtnPatchFail"),
        [NoticeType.PurchaseFail] = new("NoticeType_PurchaseFailTitle", "NoticeType_PurchaseFail", null),
        [NoticeType.ForceUpdateApp] = new("NoticeType_ForceUpdateTitle", "NoticeType_ForceUpdate", "NoticeType_BtnForceUpdate"),
        [NoticeType.UpdateApp] = new("NoticeType_UpdateAppTitle", "NoticeType_UpdateApp", "NoticeType_BtnUpdate"),
        [NoticeType.ResourceErrorCode] = new("NoticeType_ErrorTitle", "NoticeType_ErrorLabel", null),
        [NoticeType.ErrorCode] = new("NoticeType_ErrorTitle", "NoticeType_ErrorLabel", null),
        [NoticeType.NetworkUnStable] = new("NoticeType_NetworkUnstableTitle", "NoticeType_NetworkUnstable", null),
        [NoticeType.ReEntryMaching] = new("NoticeType_ReEntryMatchingTitle", "NoticeType_ReEntryMatching", null),
        [NoticeType.GameQuit] = new("NoticeType_GameQuitTitle", "NoticeType_GameQuit", "NoticeType_BtnGameQuit"),
        [NoticeType.ChangeQuest] = new("NoticeType_ChangeQuestTitle", "NoticeType_ChangeQuest", null),
        [NoticeType.FriendRemove] = new("NoticeType_FriendRemoveTitle", "NoticeType_FriendRemove", "NoticeType_BtnFriendRemove"),
        [NoticeType.DeclineFriendMatch] = new("NoticeType_DeclineFriendMatchTitle", "NoticeType_DeclineFriendMatch", null),
        [NoticeType.VideoRewardError_1] = new("NoticeType_VideoRewardError1Title", "NoticeType_VideoRewardError1", null),
        [NoticeType.VideoRewardError_2] = new("NoticeType_ViedoRewardError2Title", "NoticeType_VeidoRewardError2", null),
        [NoticeType.NoticeType_VeidoRewardError3] = new("NoticeType_ViedoRewardError3Title", "NoticeType_VeidoRewardError3", null),
        [NoticeType.GameCenterLoginFailed] = new("NoticeType_ErrorTitle", "PanelPopupSettings_LoginFailed_GPG", null),
        [NoticeType.ConfirmSoftPurchase] = new("ConfirmSoftPurchase_Title", "ConfirmSoftPurchase_Body", null),
        [NoticeType.ReplayError] = new("NoticeType_ErrorTitle", "Replay_Error01", null),
        [NoticeType.ReplayDelete] = new("ReplayDeleteSelectedReplaies_Title", "ReplayDeleteSelectedReplaies_Body", null),
        [NoticeType.ReplayFavoriteMax] = new("ReplayFavoriteMaxReached_Title", "ReplayFavoriteMaxReached_Body", null),
        [NoticeType.OfferWallAlert] = new("OfferwallInfo_Title", "OfferwallInfo_Bdy", "OfferwallInfo_Btn"),
        [NoticeType.Match_ExpiredTime] = new("Error_1004", "Result_Matchmaking_expired_msg", null),
        [NoticeType.ClanInviteMessage_Completed] = new("PanelPopupCommonBuy_Title", "ClanInviteMessage_Completed", null),
        [NoticeType.GuestLogin] = new("PopupCommon_Title", "NoticeType_GuestLogin", null),
        [NoticeType.SignInWithAppleLoginError] = new("NoticeType_ErrorTitle", "NoticeType_SignInWithAppleLoginError", null),
        [NoticeType.WithDraw_Completed] = new("WithdrawPopup_Complete_Title", "WithdrawPopup_Complete_Desc", null),
        [NoticeType.WithDraw_Timeover_1] = new("WithdrawTimeoverPopup_Title", "WithdrawTimeoverPopup_Desc", null),
        [NoticeType.WithDraw_Timeover_2] = new("WithdrawTimeoverPopup_Title", "WithdrawTimeoverPopup_Desc2", null),
        [NoticeType.LineLoginGuild] = new("LineLogin_Login_Title", "LineLogin_Login_Desc", null),
        [NoticeType.LineProfileGuide] = new("LineLogin_ProfileInfo_Title", "LineLogin_ProfileInfo_Desc", null),
        [NoticeType.LineLogout] = new("LineLogin_LogOut_Title", "LineLogin_LogOut_Desc", null),
        [NoticeType.LoginError_NewAccount] = new("SNS_Login_Error_Title", "SNS_Login_Error_newAccount", null),
        [NoticeType.LoginError_DiffAccount] = new("SNS_Login_Error_Title", "SNS_Login_Error_differentAccount", null),
        [NoticeType.LineInviteReady] = new("", "FriendTab_Invite_Friend_Confirm_msg", null),
        [NoticeType.LineInviteCompleted] = new("", "FriendTab_Invite_Friend_Complete_msg", null),
        [NoticeType.Ads_DailyFirstOptInCheck] = new("", "OptInInformationPopup_Msg", "OptInInformationPopup_Go"),
        [NoticeType.Ads_PopupWatchOptInCheck] = new("", "OptInCheckPopup_Msg", null),
        [NoticeType.MultiEventRewardBoxGuide] = new("", "PanelPopupCommonEventRewardReceive_Title", "PanelPopupCommonEventRewardReceive_Button"),
        [NoticeType.LineLoginDelete] = new("LineUserNotice_Title", "LineUserNotice_Desc", null),
    };

    /// <summary>The terms of <paramref name="type"/>, or null for a kind that sets nothing beyond the defaults.</summary>
    public static NoticeTerms? Of(NoticeType type) => s_table.GetValueOrDefault(type);
}
