namespace GolfGame.LocalServer.Accounts;

/// <summary>A gift one player sent another, waiting in the receiver's gift box.</summary>
public sealed record StoredFriendGift(long Receiver, long Sender, int GiftType, int ItemType, int Amount, DateTime RegistrationTime);

/// <summary>Until when a player can send a friend no gift, and until when it can take no gift of that friend.</summary>
public sealed record StoredGiftCooldown(DateTime? SendUntil, DateTime? RecvUntil);

/// <summary>A player suggested to an owner: a real player (by id) or a computer player (id 0, by nickname).</summary>
public sealed record StoredSuggestion(long Owner, long PID, string Nickname, bool IsAI, int Trophy, DateTime LatestPlayedTime, DateTime ExpirationTime);

/// <summary>A friend invitation a sender gave a receiver.</summary>
public sealed record StoredInvitation(long Receiver, long Sender, int InvitationType, string? TeamName, string Nickname, int Trophy, DateTime RegistrationTime, DateTime ExpirationTime);
