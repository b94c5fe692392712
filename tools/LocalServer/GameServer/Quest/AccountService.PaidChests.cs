using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Account;

// A chest that a quest, a daily gift, a pass tier or a career-path step pays is drawn and granted with the claim; its opening is sent by
// itself after the acknowledgement, as a gift's chest is, so that the card-pack opening shows what it held.
public sealed partial class AccountService
{
    private readonly Dictionary<GameSession, CChestRewardInfo> m_PaidChests = new();

    // Called under the lock by a claim that succeeded.
    private void _KeepPaidChest(GameSession session, CChestRewardInfo? opened)
    {
        if (opened is not null)
            m_PaidChests[session] = opened;
    }

    private void _SendPaidChest(GameSession session)
    {
        CChestRewardInfo? chest;
        lock (m_Lock)
            chest = m_PaidChests.Remove(session, out var paid) ? paid : null;
        if (chest is not null)
            session.Send(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = chest });
    }
}
