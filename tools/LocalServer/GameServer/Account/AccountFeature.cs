namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// One feature of the accounts, as the server puts it together: the tables it reads, the requests it answers and what
/// it follows of the matches. Each step is optional; the server runs every feature's tables, then every feature's
/// handlers, then every feature's subscriptions, each in the order of <see cref="AccountFeatures.All"/>.
/// </summary>
/// <param name="Name">What the feature is called in the list.</param>
/// <param name="Tables">Reads its tables, before the server's own configuration (which may replace them) and before anything answers.</param>
/// <param name="Handlers">Registers its answers, once the request-reply services answer; a later answer of a request replaces an earlier.</param>
/// <param name="Subscriptions">
/// Follows the matches (their single-slot hooks keep the order of the list: a feature that takes a slot whole comes
/// before those that chain onto it) and takes what other features made in their handlers.
/// </param>
public sealed record AccountFeature(
    string Name,
    Action<AccountFeatureContext>? Tables = null,
    Action<AccountFeatureContext>? Handlers = null,
    Action<AccountFeatureContext>? Subscriptions = null);
