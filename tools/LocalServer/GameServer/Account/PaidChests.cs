using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// A chest that a quest, a daily gift, a pass tier or a career-path step pays is drawn and granted with the claim; its
/// opening is sent by itself after the acknowledgement, as a gift's chest is, so that the card-pack opening shows what
/// it held.
/// </summary>
/// <remarks>Thread-safe.</remarks>
public sealed class PaidChests
{
    private readonly Dictionary<GameSession, CChestRewardInfo> m_Paid = new();

    /// <summary>Keeps the opening of a claim that succeeded, to be sent once its acknowledgement is.</summary>
    public void Keep(GameSession session, CChestRewardInfo? opened)
    {
        if (opened is null)
            return;
        lock (m_Paid)
            m_Paid[session] = opened;
    }

    /// <summary>Lets go of the opening kept for <paramref name="session"/>, which has ended.</summary>
    public void Forget(GameSession session)
    {
        lock (m_Paid)
            m_Paid.Remove(session);
    }

    /// <summary>Sends the opening kept for <paramref name="session"/>, if any.</summary>
    public void SendTo(GameSession session)
    {
        CChestRewardInfo? chest;
        lock (m_Paid)
            chest = m_Paid.Remove(session, out var paid) ? paid : null;
        if (chest is not null)
            session.Send(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = chest });
    }
}
