namespace GolfGame.LocalServer.Accounts;

/// <summary>The families of the offers the server keeps per player; each has its own notice.</summary>
public enum OfferKind
{
    /// <summary>A normal offer: an end and purchases.</summary>
    Normal = 1,

    /// <summary>An offer a stage unlock activated.</summary>
    Unlock = 2,

    /// <summary>An offer a purchase unlocked.</summary>
    PurchaseCondition = 3,

    /// <summary>Stock per week or month, renewed.</summary>
    Limited = 4,

    /// <summary>A tournament's offer: an end and purchases up to its stock.</summary>
    Tournament = 5,

    /// <summary>A kingdom season's offer: purchases up to its stock; its state holds the season it was made in.</summary>
    Kingdom = 6,

    /// <summary>An arena season's offer or flag package: purchases up to its stock; its state holds the season bought in.</summary>
    Arena = 7,
}
