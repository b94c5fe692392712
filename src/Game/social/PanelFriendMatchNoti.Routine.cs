using GolfGame.Game.Modes;
using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Social;

// The watch routine: once the quest toasts queued at the lobby's opening are gone, each waiting invitation is shown
// in turn, held until its time is up or it is finished, and slid out before the next.
public partial class PanelFriendMatchNoti
{
    /// <summary>Watches the friend manager's queue while the panel is open.</summary>
    public IEnumerator UpdateRoutine()
    {
        var player = Player;
        if (player is null || m_AniIntroClip is null || m_AniOuttroClip is null)
            yield break;
        while (QuestManager.Instance.GetQueueProgressQuestCount > 0)
            yield return null;
        while (true)
        {
            _CheckRefusedAcceptance();
            switch (m_CurrStep)
            {
                case CommonDefine.PopupNotiStep.None:
                    if (FriendManager.Instance.GetQueueMatchInfoCount > 0)
                    {
                        SetIntro();
                        yield return null;
                    }
                    break;
                case CommonDefine.PopupNotiStep.Intro when !player.IsPlaying:
                    while (TimeHelper.time < m_NotiEndTime && !m_isCancel)
                    {
                        _CheckRefusedAcceptance();
                        yield return null;
                    }
                    SetOuttro();
                    break;
                case CommonDefine.PopupNotiStep.Outtro when !player.IsPlaying:
                    InitStep();
                    break;
            }
            yield return new WaitSeconds(0.1f);
        }
    }

    /// <summary>Shows the first waiting invitation when it can be shown; otherwise it is dropped and the step stays None.</summary>
    public void SetIntro()
    {
        var info = FriendManager.Instance.DequeueMatchInfo;
        if (info is null || !SetFriendMatchInfo(info))
            return;
        m_isCancel = false;
        m_CurrStep = CommonDefine.PopupNotiStep.Intro;
        AniUtility.SafePlay(Player, m_AniIntroClip);
    }

    /// <summary>Declines the invitation if still due, then slides the card out.</summary>
    public void SetOuttro()
    {
        SendFriendMatchCancel();
        m_CurrStep = CommonDefine.PopupNotiStep.Outtro;
        AniUtility.SafePlay(Player, m_AniOuttroClip);
    }

    /// <summary>Fills the card from <paramref name="_info"/>; false when it expires too soon or its friend is not on the list.</summary>
    public bool SetFriendMatchInfo(CWaitingFriendMatchInfo _info)
    {
        ArgumentNullException.ThrowIfNull(_info);
        double left = (_info.ExpirationTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
        if (left <= MinimumLeftSec)
            return false;
        m_NotiEndTime = TimeHelper.time + (left > m_WaitingSec ? m_WaitingSec : (float)left);
        if (FriendManager.Instance.GetFriendInfo(_info.RequesterPID) is not { } friend)
            return false;
        m_StageID = _info.StageID;
        m_PID = _info.RequesterPID;
        m_FacebookID = friend.FacebookID ?? string.Empty;
        UITools.SetActive(m_objBack, true);
        UITools.SetActive(m_objContents, true);
        PhotoManager.Instance.GetPhoto(m_FacebookID, OnCompletePhoto);
        if (KingdomPictures.FrameAssetOf(friend.PrevKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
        }
        // A game friend has no social name: the card names it as the friend list does, by its nickname, before the id.
        if (m_labelName.IsAlive())
            m_labelName.Text = !string.IsNullOrEmpty(friend.FacebookName) ? friend.FacebookName
                : PlayerNames.Shown(friend.Nickname, _info.RequesterPID);
        if (m_labelStage.IsAlive() && DataManager.Instance.GetGolfStageData(m_StageID) is { } stage)
            m_labelStage.Text = LocalizeUtility.Localize(stage.stageName);
        return true;
    }
}
