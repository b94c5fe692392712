using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// The match result's video offers: the server's list, the one drawn at random, the rewarded video on the result
/// placement and the report of a watched video; the result screen applies the reward once the server confirms.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class VideoAdsManager : Singleton<VideoAdsManager>
{
    private GS2CProtocolData.CNotifyVideoAdsInfos? videoAdsInfo;

    /// <summary>The id of the offer drawn; 0 when none.</summary>
    public byte currentVideoAdsID;

    /// <summary>The kind of the offer drawn.</summary>
    public VideoAdsType currentVideoAdsType;

    /// <summary>Told when the server confirmed a watched video; the result screen listens while its chest step is in.</summary>
    public Action? OnCompleteVideoCallback;

    /// <summary>The last offer message, or null.</summary>
    public GS2CProtocolData.CNotifyVideoAdsInfos? VideoAdsInfo => videoAdsInfo;

    /// <summary>The offers of the last message; null without one.</summary>
    public List<CVideoAdsInfo>? VideoAdsInfoList => videoAdsInfo?.VideoAdsInfos;

    /// <summary>Keeps the server's offers and draws one; none clears them.</summary>
    public void SetVideoAdsInfo(GS2CProtocolData.CNotifyVideoAdsInfos? info)
    {
        if (info is null)
        {
            Clear();
            return;
        }
        videoAdsInfo = info;
        SetCurrentVideoAdsID();
    }

    /// <summary>Forgets the offers and the one drawn.</summary>
    public void Clear()
    {
        videoAdsInfo = null;
        currentVideoAdsID = 0;
        currentVideoAdsType = VideoAdsType.None;
    }

    /// <summary>An offer message with at least one offer is kept.</summary>
    public bool IsVideoAdsExisting() => videoAdsInfo?.VideoAdsInfos is { Count: > 0 };

    /// <summary>Draws the current offer uniformly from the list; an empty or missing list changes nothing.</summary>
    public void SetCurrentVideoAdsID()
    {
        if (videoAdsInfo?.VideoAdsInfos is not { Count: > 0 } list)
            return;
        int index = GameServices.Host.Random.Range(0, list.Count);
        byte id = list[index]?.ID ?? 0;
        currentVideoAdsID = id;
        currentVideoAdsType = id is >= 1 and <= 5 ? (VideoAdsType)id : VideoAdsType.None;
    }

    /// <summary>The chest of the first offer with the drawn id; 0 without one.</summary>
    public int GetCurrentChestID() => videoAdsInfo?.VideoAdsInfos?.Find(i => i is not null && i.ID == currentVideoAdsID)?.ChestID ?? 0;

    /// <summary>The result screen's video button: the rewarded video of the result placement.</summary>
    public void ClickVideoAdsBtn() => AdsManager.Instance.ShowRewardedVideo(AdsManager.eRewardedPos.Result, ShowRewardVideoCallBack);

    /// <summary>The video was watched to its reward: the server is told which offer.</summary>
    public void ShowRewardVideoCallBack() => GolfNetworkManager.Instance.SendCompleteVideoAdsAckEventReq(currentVideoAdsID);

    /// <summary>
    /// The server's answer to a watched video. A refused one shows its error and grants nothing on screen, so that a
    /// failure never reads as a reward; a confirmed one lets the result screen apply the offer's reward.
    /// </summary>
    public void OnCompleteVideo(EErrorCode errorCode)
    {
        if (errorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)errorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        OnCompleteVideoCallback?.Invoke();
    }

    /// <summary>Kept for the developer tools; does nothing.</summary>
    public void TESTCODE_SETDATA()
    {
    }
}
