using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The arena group's replies and notices, and the slots the arena screens and phases add their handlers to. These
// slots outlive a logout.
public partial class GolfNetworkManager
{
    /// <summary>Told the arena turn-result notice.</summary>
    public delegate void OnNotifyArenaPlayTurnResultInfoDelegate(GS2CProtocolData.CNotifyArenaPlayTurnResultInfo notice);

    /// <summary>The end-arena slot's type that no reply invokes.</summary>
    public delegate void OnEndArenaAckDelegate();

    /// <summary>Told the play-arena reply.</summary>
    public delegate void OnPlayArenaAckDelegate(GS2CProtocolData.CPlayArenaAck reply);

    /// <summary>Told the ranking-tab reply.</summary>
    public delegate void OnSearchArenaSeasonRankingTapInfoAckDelegate(GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck reply);

    /// <summary>Told the season-ranking reply.</summary>
    public delegate void OnSearchArenaSeasonRankingRecordAckDelegate(GS2CProtocolData.CSearchArenaSeasonRankingRecordAck reply);

    /// <summary>Told the end-arena reply.</summary>
    public delegate void OnEndArenaAck(GS2CProtocolData.CEndArenaAck reply);

    /// <summary>Told the best-replay reply.</summary>
    public delegate void OnSearchArenaBestReplayInfoAck(GS2CProtocolData.CSearchArenaBestReplayInfoAck reply);

    /// <summary>Told the flag notice; absent for an empty notice.</summary>
    public delegate void OnNotifyFlagInfo(GS2CProtocolData.CNotifyFlagInfo? notice);

    /// <summary>Told the arena offer notice; absent for an empty notice.</summary>
    public delegate void OnNotifyArenaOfferInfos(GS2CProtocolData.CNotifyArenaOfferInfos? notice);

    /// <summary>Told the cancel-arena reply.</summary>
    public delegate void OnCancelArenaAck(GS2CProtocolData.CCancelArenaAck reply);

    /// <summary>Told each successful arena turn result of a matched round.</summary>
    public OnNotifyArenaPlayTurnResultInfoDelegate? OnNotifyArenaPlayTurnResultInfoCallback;

    /// <summary>Kept for the arena phase; no reply invokes it (the end reply goes to <see cref="OnEndArenaCallback"/>).</summary>
    public OnEndArenaAckDelegate? OnEndArenaAckCallback;

    /// <summary>Told the play reply, success or not.</summary>
    public OnPlayArenaAckDelegate? OnPlayArenaAckCallback;

    /// <summary>Told a successful ranking-tab reply.</summary>
    public OnSearchArenaSeasonRankingTapInfoAckDelegate? OnSearchArenaSeasonRankingTapInfoAckCallback;

    /// <summary>Told a successful season-ranking reply.</summary>
    public OnSearchArenaSeasonRankingRecordAckDelegate? OnSearchArenaSeasonRankingRecordAckCallback;

    /// <summary>Told the end reply, success or not.</summary>
    public OnEndArenaAck? OnEndArenaCallback;

    /// <summary>Told a successful best-replay reply.</summary>
    public OnSearchArenaBestReplayInfoAck? OnSearchArenaBestReplayInfoCallback;

    /// <summary>Told every flag notice.</summary>
    public OnNotifyFlagInfo? OnNotifyFlagInfoCallback;

    /// <summary>Told every arena offer notice.</summary>
    public OnNotifyArenaOfferInfos? OnNotifyArenaOfferInfosCallback;

    /// <summary>Told the cancel reply, success or not.</summary>
    public OnCancelArenaAck? OnCancelArenaAckCallback;

    /// <summary>Told that an in-match equipment change was refused, so that the selection can reset.</summary>
    public Action? OnChangeEquipInMatchCallback;

    /// <summary>The season's ranking; the blocker closes last, whichever request raised it.</summary>
    public void OnSearchArenaSeasonRankingRecordAckEvent(GS2CProtocolData.CSearchArenaSeasonRankingRecordAck? record)
    {
        if (record is null)
            return;
        if (_IsSuccess(record.ErrorCode))
        {
            if (record.ArenaSeasonRankingRecordInfo is { } info)
                ArenaManager.Instance.UpdateArenaReplayRecordList(info);
            OnSearchArenaSeasonRankingRecordAckCallback?.Invoke(record);
        }
        _CloseTouchDefence();
    }

    /// <summary>The previous seasons' results; on the lobby their popup opens.</summary>
    public void OnNotifyPrevArenaSeasonResultInfoEvent(GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo? record)
    {
        if (record?.PrevSeasonRankingRecordInfos is not { } results)
            return;
        ArenaManager.Instance.prevSeasonRankingRecordInfoList = results;
        if (PhaseManager.Instance.m_currentPhase == CommonDefine.Phase.GolfMain)
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupArenaResult, true, UIPopupLevel.Bottom);
    }

    /// <summary>The season was joined.</summary>
    public void OnParticipateArenaSeasonAckEvent(GS2CProtocolData.CParticipateArenaSeasonAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        ArenaManager.Instance.UpdateArenaParticipationInfo(record);
        _ArenaPanelIfActive()?.SetUI();
    }

    /// <summary>The season's ranking tabs.</summary>
    public void OnSearchArenaSeasonRankingTapInfoAckEvent(GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        if (record.ArenaSeasonRankingTapRecordInfos is { } tabs)
            ArenaManager.Instance.UpdateArenaRankingTabList(tabs);
        OnSearchArenaSeasonRankingTapInfoAckCallback?.Invoke(record);
    }

    /// <summary>A hole may be played: the matching can no longer be cancelled and the set-up starts.</summary>
    public void OnPlayArenaAckEvent(GS2CProtocolData.CPlayArenaAck? record)
    {
        if (record is null)
            return;
        if (_CloseAndCheck(record.ErrorCode))
        {
            if (TemplateManager.panelMatching is { IsActive: true } matching)
                matching.SetCancelAble(false, false);
            m_readyToStartArenaRoutine = StartRoutine(ReadyToStartArenaRoutine(record));
        }
        OnPlayArenaAckCallback?.Invoke(record);
    }

    /// <summary>The hole ended; the arena phase hears every outcome.</summary>
    public void OnEndArenaAckEvent(GS2CProtocolData.CEndArenaAck? record)
    {
        if (record is null)
            return;
        _CloseAndCheck(record.ErrorCode);
        OnEndArenaCallback?.Invoke(record);
    }

    /// <summary>The hole was given up; a refusal shows nothing and the waiting screen hears every outcome.</summary>
    public void OnCancelArenaAckEvent(GS2CProtocolData.CCancelArenaAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        if (record.ErrorCode == EErrorCode.SUCCESS && TemplateManager.panelMatching is { IsActive: true } matching)
            matching.CancelMatching();
        OnCancelArenaAckCallback?.Invoke(record);
    }

    /// <summary>The server took the turn's result; the arena phase hears it while the round is played as a match.</summary>
    public void OnNotifyArenaPlayTurnResultInfoEvent(GS2CProtocolData.CNotifyArenaPlayTurnResultInfo? record)
    {
        if (record is null || !_IsSuccess(record.ErrorCode))
            return;
        if (RoundManager.Instance.IsMatchingPlay)
            OnNotifyArenaPlayTurnResultInfoCallback?.Invoke(record);
    }

    /// <summary>The equipment change was accepted: the golfer switches and the opponent is told; a refusal resets the selection.</summary>
    public void OnChangeEquipInArenaAckEvent(GS2CProtocolData.CChangeEquipInArenaAck? record)
    {
        if (record is null)
            return;
        if (!_CloseAndCheck(record.ErrorCode))
        {
            OnChangeEquipInMatchCallback?.Invoke();
            return;
        }
        GolfPlayerManager.Instance.ChangeIngameEquipment(GolfAccountManager.Instance.PID, CommonDefine.GetClubType(record.ClubSlot),
            CommonDefine.GetSlotIndex(record.ClubSlot), record.BallID, true);
        var ai = AIManager.Instance;
        ai.SendPlayEventType(EActionEventType.ChangeEquip);
        ai.SendChangeEquip(record.ClubSlot, record.BallID);
    }

    /// <summary>The occupied holes; nothing reads the count.</summary>
    public void OnSearchArenaOccupyInfoAckEvent(GS2CProtocolData.CSearchArenaOccupyInfoAck? record)
    {
        if (record is not null)
            _IsSuccess(record.ErrorCode);
    }

    /// <summary>The best replays.</summary>
    public void OnSearchArenaBestReplayInfoAckEvent(GS2CProtocolData.CSearchArenaBestReplayInfoAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        if (record.ArenaBestReplayInfos is { } replays)
            ArenaManager.Instance.UpdateArenaBestReplayInfos(replays);
        OnSearchArenaBestReplayInfoCallback?.Invoke(record);
    }

    /// <summary>The player's participation in the season.</summary>
    public void OnNotifyArenaParticipationInfoEvent(GS2CProtocolData.CNotifyArenaParticipationInfo? record)
    {
        if (record is null)
            return;
        ArenaManager.Instance.SetArenaParticipationInfo(record.ArenaParticipationInfo);
        _ArenaPanelIfActive()?.SetUI();
    }

    /// <summary>
    /// A heart was spent. The heart notice that follows a spend closes its blocker; a refusal has no notice after it,
    /// so it closes the blocker itself.
    /// </summary>
    public void OnConsumeArenaHeartAckEvent(GS2CProtocolData.CConsumeArenaHeartAck? record)
    {
        if (record is null || record.ErrorCode == EErrorCode.SUCCESS)
            return;
        _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>
    /// Hearts were bought. The heart notice that follows a purchase ends it; a refusal has no notice after it, so it
    /// closes the blocker and ends the purchase itself.
    /// </summary>
    public void OnBuyArenaHeartAckEvent(GS2CProtocolData.CBuyArenaHeartAck? record)
    {
        if (record is null || record.ErrorCode == EErrorCode.SUCCESS)
            return;
        _CloseTouchDefence();
        ArenaManager.Instance.IsArenaHeartBuyReq = false;
        _IsSuccess(record.ErrorCode);
    }

    /// <summary>The player's arena profile.</summary>
    public void OnNotifyArenaProfileInfoEvent(GS2CProtocolData.CNotifyArenaProfileInfo? record)
    {
        if (record is not null)
            ArenaManager.Instance.arenaProfileInfo = record;
    }

    /// <summary>
    /// The player's hearts, after a purchase or a spend. The open refill popup refreshes, or, when a purchase was
    /// waiting, says so and closes.
    /// </summary>
    public void OnNotifyArenaHeartInfoEvent(GS2CProtocolData.CNotifyArenaHeartInfo? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        var arena = ArenaManager.Instance;
        arena.SetArenaHeartInfo(record.ArenaHeartInfo);
        _ArenaPanelIfActive()?.UpdateHeartFlagInfo();
        if (_IfShown(() => TemplateManager.panelPopupArenaRefill) is not { } refill)
            return;
        if (!arena.IsArenaHeartBuyReq)
        {
            refill.SetData();
            return;
        }
        _ShowToast("Arena_HeartRefilled", 2f, UIPopupLevel.Bottom);
        arena.IsArenaHeartBuyReq = false;
        refill.OutNow();
    }

    /// <summary>The player's flags; the listening screen hears every notice.</summary>
    public void OnNotifyFlagInfoEvent(GS2CProtocolData.CNotifyFlagInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.SetFlagInfo(record.Flag);
        OnNotifyFlagInfoCallback?.Invoke(record);
    }

    /// <summary>The arena's shop offers; the listening screen hears every notice.</summary>
    public void OnNotifyArenaOfferInfosEvent(GS2CProtocolData.CNotifyArenaOfferInfos? record)
    {
        if (record is not null)
        {
            ArenaManager.Instance.UpdateArenaOfferInfo(record);
            _RefreshOffers();
            _ArenaPanelIfActive()?.UpdateArenaShopData();
        }
        OnNotifyArenaOfferInfosCallback?.Invoke(record);
    }

    // A notice that comes before the arena screen was ever opened has nothing to refresh, and makes no screen to find that out.
    private static PanelArena? _ArenaPanelIfActive() => _IfShown(() => TemplateManager.panelArena);
}
