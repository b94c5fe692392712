using GolfGame.Game.Modes;

namespace GolfGame.Game.UI;

// The golden challenge's screens.
public partial class TemplateManager
{
    /// <summary>The run's opening splash.</summary>
    public static PanelPopupGoldenChallengeSplash? panelPopupGoldenChallengeSplash => Entry<PanelPopupGoldenChallengeSplash>(GoldenChallengeTemplates.SplashPath);

    /// <summary>The splash when one was made, without making one.</summary>
    public static PanelPopupGoldenChallengeSplash? FindCachedGoldenChallengeSplash() => Instance.FindCached(GoldenChallengeTemplates.SplashPath) as PanelPopupGoldenChallengeSplash;

    /// <summary>The draw of the run's equipment.</summary>
    public static PanelPopupGoldenChallengeSelectEquip? panelPopupGoldenChallengeSelectEquip => Entry<PanelPopupGoldenChallengeSelectEquip>(GoldenChallengeTemplates.SelectEquipPath);

    /// <summary>The confirmation of the nine picks.</summary>
    public static PanelPopupGoldenChallengeConfirmEquip? panelPopupGoldenChallengeConfirmEquip => Entry<PanelPopupGoldenChallengeConfirmEquip>(GoldenChallengeTemplates.ConfirmEquipPath);

    /// <summary>The confirmation of a run's finish.</summary>
    public static PanelPopupGoldenChallengeFinishGame? panelPopupGoldenChallengeFinishGame => Entry<PanelPopupGoldenChallengeFinishGame>(GoldenChallengeTemplates.FinishGamePath);

    /// <summary>The congratulation of twelve wins.</summary>
    public static PanelPopupGoldenChallengeComplete? panelPopupGoldenChallengeComplete => Entry<PanelPopupGoldenChallengeComplete>(GoldenChallengeTemplates.CompletePath);

    /// <summary>The run's main popup.</summary>
    public static PanelPopupGoldenChallengeMain? panelPopupGoldenChallengeMain => Entry<PanelPopupGoldenChallengeMain>(GoldenChallengeTemplates.MainPath);

    /// <summary>The information of one of a run's items.</summary>
    public static PanelPopupGoldenChallengeEquipInfo? panelPopupGoldenChallengeEquipInfo => Entry<PanelPopupGoldenChallengeEquipInfo>(GoldenChallengeTemplates.EquipInfoPath);

    /// <summary>The ladder's rewards from the reference rows.</summary>
    public static PanelPopupGoldenChallengeRewardInfo? panelPopupGoldenChallengeRewardInfo => Entry<PanelPopupGoldenChallengeRewardInfo>(GoldenChallengeTemplates.RewardInfoPath);
}
