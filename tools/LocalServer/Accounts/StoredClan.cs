namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A clan as the server keeps it: its name, tag and badge, how players join it (the protocol's clan type) and what it
/// asks of them, its location, and when it was made and last renamed.
/// </summary>
public sealed record StoredClan(int ClanID, string Name, string Tag, string Description, short Icon, int Type, int RequireTrophies, int RequireDivision, short Location, DateTime ChangeNameTime, DateTime CreatedTime);
