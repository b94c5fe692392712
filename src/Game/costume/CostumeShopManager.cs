using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>The costume shop's emote subscriptions and daily deals.</summary>
public class CostumeShopManager : Singleton<CostumeShopManager>
{
    public void Clear()
    {
    }
}
