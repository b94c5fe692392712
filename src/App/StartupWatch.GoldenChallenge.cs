using System.Globalization;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The golden challenge's screens, opened as full-screen panels that the popup list does not name: the splash, the
// draw at its pick, the confirmation, the main popup with its lives, wins and claims, the finish and completion popups.
public sealed partial class StartupWatch
{
    private static string GoldenChallengeScreen()
    {
        var text = string.Empty;
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupGoldenChallengeSplash) is { IsActive: true })
            text += "-GoldenSplash";
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupGoldenChallengeSelectEquip) is { IsActive: true } draw)
            text += "-GoldenDraw" + GoldenChallengeManager.Instance.currentEquipInfo.Count.ToString(CultureInfo.InvariantCulture) + (draw.isWaitingForAnimationToEnd ? string.Empty : "-Ready");
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupGoldenChallengeConfirmEquip) is { IsActive: true })
            text += "-GoldenConfirm";
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupGoldenChallengeMain) is { IsActive: true } main)
        {
            var golden = GoldenChallengeManager.Instance;
            int claimed = golden.rewardInfos.Count(r => r?.RewardedTime is not null);
            text += string.Create(CultureInfo.InvariantCulture, $"-GoldenMain-W{golden.winCount}-L{golden.lifeCount}-C{claimed}");
            // A rung turned to its details, once it has stopped turning.
            for (int i = 0; i < main.rewardSlots.Length; i++)
            {
                if (main.rewardSlots[i] is { isSlotFlipping: false, backInfoBase.ActiveSelf: true })
                    text += string.Create(CultureInfo.InvariantCulture, $"-Back{i:D2}");
            }
        }
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupGoldenChallengeFinishGame) is { IsActive: true })
            text += "-GoldenFinish";
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupGoldenChallengeComplete) is { IsActive: true })
            text += "-GoldenComplete";
        return text;
    }
}
