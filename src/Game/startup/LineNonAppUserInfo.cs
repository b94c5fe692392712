namespace GolfGame.Game.Startup;

/// <summary>A messenger friend who does not play, as the invitation list shows them.</summary>
public sealed record LineNonAppUserInfo(string ProviderKey, string DisPlayName, string PictureUrl)
{
    /// <summary>True once invited.</summary>
    public bool IsInvited { get; set; }
}
