using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The link-check reply table of the account linking popup and the messenger notice: another owner offers the
/// account-sync choice, a dormant owner the release, nobody links the platform here, anything else shows its error.
/// </summary>
public static class PlatformLinkReply
{
    /// <summary>
    /// Handles <paramref name="reply"/> for <paramref name="platform"/>; <paramref name="resend"/> sends the check again
    /// after a dormant owner was released.
    /// </summary>
    public static void Handle(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply, EPlatform platform, Action resend)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(resend);
        var popups = UIPopupPanelManager.Instance;
        switch (reply.ErrorCode)
        {
            case EErrorCode.SUCCESS:
            case EErrorCode.REGIST_WITHDRAW_PLAYER:
                if (TemplateManager.panelPopupAccountSync is not { } sync)
                    return;
                sync.SetAccountSyncType(reply);
                sync.SetOtherInfo(platform, reply.Level, reply.Nickname, reply.MaxUnlockStageID, reply.Trophy, reply.Coin, reply.Cash, reply.Credit, reply.PID, choice =>
                {
                    if (choice == CommonDefine.OverWriteLoginTypes.Other)
                        GolfAccountManager.Instance.SwitchAccount(false, platform);
                });
                popups.PlayPopup(sync, true, UIPopupLevel.Bottom);
                break;
            case EErrorCode.DORMANCY_PLAYER:
                if (TemplateManager.panelPopupDormantNotice is not { } dormant)
                    return;
                dormant.SetCallback(released =>
                {
                    if (released)
                        resend();
                }, reply.PID, false);
                popups.PlayPopup(dormant, false, UIPopupLevel.Bottom);
                break;
            case EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(true, platform);
                break;
            default:
                popups.SetNoticeError((int)reply.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
                break;
        }
    }
}
