using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>The lucky box.</summary>
public class LuckyBoxManager : Singleton<LuckyBoxManager>
{
    /// <summary>The lucky-box notice has arrived since login.</summary>
    public bool m_isLuckyBoxInfo;
}
