using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// The chests a watched video grants: a ladder rung's chest and the match result's chest offers (the won chest opened
// at once, a second chest beside it). Each is drawn and credited with its claim's mark, its money, club and
// club-point notices go before the acknowledgement, and the opening follows it, so the client shows the draw.
// Both are granted by the grant table.
public sealed partial class AccountService
{
    private readonly Dictionary<GameSession, CChestRewardInfo> m_AdChests = new();

    // The opening of the chest a committed grant drew, kept for the session until the acknowledgement is sent.
    private void _KeepAdChest(GameSession session, Rewards.RewardGrant grant)
    {
        if (grant.Openings.Count == 0)
            return;
        lock (m_Lock)
            m_AdChests[session] = grant.Openings[0];
    }

    // After the acknowledgement: the opening of a chest the video granted.
    private void _SendAdChest(GameSession session, CProtocolData? request, CProtocolData ack)
    {
        CChestRewardInfo? opening;
        lock (m_Lock)
            opening = m_AdChests.Remove(session, out var kept) ? kept : null;
        if (opening is not null)
            session.Send(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = opening });
    }
}
