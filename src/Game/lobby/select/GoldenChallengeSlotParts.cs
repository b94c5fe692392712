using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The golden challenge slot's parts beyond its texts and enter button: the reward list's button, and the reason no entry is possible.</summary>
internal static class GoldenChallengeSlotParts
{
    private static readonly Color Gold = Color.FromBytes(255, 216, 0);

    /// <summary>Adds the parts to <paramref name="slot"/>'s card.</summary>
    public static void Add(PanelSelectStageGoldenChallengeSlot slot, Transform card)
    {
        slot.btnPrizeInfo = UITemplateParts.Button(card, "PrizeInfo", LocalizeUtility.Localize("SelectStage_GoldenPrizeInfo"), Color.FromBytes(120, 86, 20), 4, new Vector2(0f, -60f), 220, 52);
        slot.labelMatchUnavailable = UITemplateParts.Label(card, "Unavailable", string.Empty, 26, Gold, 5, new Vector2(0f, -150f), 320, 70);
        slot.labelMatchUnavailable.SceneObject.SetActive(false);
    }
}
