namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A clan mail in a player's inbox: the clan as it was when sent (id, badge, name, location), the kind (the protocol's
/// mail number) and for a system mail the membership change it reports, the sender, the receiver, the title and text,
/// and when it expires, which is also what the receiver knows it by.
/// </summary>
public sealed record StoredClanMail(int ClanID, short Icon, string? Name, short Location, int MailType, int ChangeMemberType, long SenderPID,
    string? SenderName, long ReceiverPID, string? Title, string? Message, DateTime ExpirationTime);
