namespace GolfGame.Game.Startup;

/// <summary>A messenger friend who plays.</summary>
public sealed record LineInAppUserInfo(string UserKey = "", string DisPlayName = "", string PictureUrl = "");
