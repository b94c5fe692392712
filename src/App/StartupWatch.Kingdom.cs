using System.Globalization;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The kingdom popup's tab, its division overview, and on the pass tab the rewards taken, a card on its info side, a
// card's hint, the coins held and the premium pass: a tab switched, the overview opened, a reward claimed, a card
// turned, a hint shown or the pass bought is a screen to photograph; so are the lives the buy-lives popup shows.
public sealed partial class StartupWatch
{
    private static string KingdomScreen()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(KingdomTemplates.PanelPath) is not PanelPopupKingdom { IsActive: true } popup)
            return string.Empty;
        var text = string.Create(CultureInfo.InvariantCulture, $"-Kingdom{popup.currentTapType}");
        if (popup.kingdomPopupRank is { } overview && overview.SceneObject.ActiveInHierarchy)
            text += "-Divisions";
        if (popup.kingdomPassPage is { } page && page.SceneObject.ActiveInHierarchy)
        {
            int taken = page.passSlotList.Count(s => s.m_FreeItem?.m_objClaimed?.ActiveSelf == true) + page.passSlotList.Count(s => s.m_PremiumItem?.m_objClaimed?.ActiveSelf == true);
            bool hint = page.passSlotList.Any(s => s.m_FreeItem?.IsHintShown == true || s.m_PremiumItem?.IsHintShown == true);
            bool info = page.passSlotList.Any(s => s.m_FreeItem?.IsInfoSideShown == true || s.m_PremiumItem?.IsInfoSideShown == true);
            text += string.Create(CultureInfo.InvariantCulture, $"-Taken{taken}{(info ? "-Info" : string.Empty)}{(hint ? "-Hint" : string.Empty)}-Coins{GolfAccountManager.Instance.Coin}");
            if (KingdomManager.Instance.IsPremium())
                text += "-Premium";
        }
        if (TemplateManager.Instance_noneCreate?.FindCached(KingdomTemplates.BuyLivesPath) is PanelPopupBuyKingdomLives { IsActive: true } lives)
            text += "-Lives" + lives.labelKingdomLifeCount?.Text;
        return text;
    }
}
