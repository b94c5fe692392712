using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The golden challenge slot's parts beyond its texts and enter button: the advertised rewards in a row of four or of
/// five pictures, the reward list's button, the reason no entry is possible, the maps' download gauge and the time
/// left's hurry-up.
/// </summary>
internal static class GoldenChallengeSlotParts
{
    /// <summary>The hurry-up clip of the time left.</summary>
    public const string HURRY_UP_CLIP = "GoldenChallengeHurryUp";

    private static readonly Color Gold = Color.FromBytes(255, 216, 0);
    private static readonly Color Frame = Color.FromBytes(70, 50, 12);

    /// <summary>Adds the parts to <paramref name="slot"/>'s card.</summary>
    public static void Add(PanelSelectStageGoldenChallengeSlot slot, Transform card)
    {
        slot.goFourPrize = UITemplateParts.Child(card, "FourPrize", new Vector2(0f, 5f));
        var four = _Pictures(slot.goFourPrize.Transform, 4, 80, 88f);
        (slot.textureFourPrize_1, slot.textureFourPrize_2, slot.textureFourPrize_3, slot.textureFourPrize_4) = (four[0], four[1], four[2], four[3]);
        slot.goFivePrize = UITemplateParts.Child(card, "FivePrize", new Vector2(0f, 5f));
        var five = _Pictures(slot.goFivePrize.Transform, 5, 64, 72f);
        (slot.textureFivePrize_1, slot.textureFivePrize_2, slot.textureFivePrize_3, slot.textureFivePrize_4, slot.textureFivePrize_5) = (five[0], five[1], five[2], five[3], five[4]);
        slot.goFourPrize.SetActive(false);
        slot.goFivePrize.SetActive(false);

        slot.btnPrizeInfo = UITemplateParts.Button(card, "PrizeInfo", LocalizeUtility.Localize("SelectStage_GoldenPrizeInfo"), Color.FromBytes(120, 86, 20), 4, new Vector2(0f, -60f), 220, 52);
        slot.labelMatchUnavailable = UITemplateParts.Label(card, "Unavailable", string.Empty, 26, Gold, 5, new Vector2(0f, -150f), 320, 70);
        slot.labelMatchUnavailable.SceneObject.SetActive(false);

        slot.objRootGuage = UITemplateParts.Child(card, "DownloadGauge", new Vector2(0f, -215f));
        slot.sprLoadingGauge = UITemplateParts.Gauge(slot.objRootGuage.Transform, "Bar", 300, 16, 6, Vector2.Zero, 0f, Gold);
        slot.objRootGuage.SetActive(false);

        if (slot.labelTime is { } time)
        {
            slot.animationEndTime = time.SceneObject.AddComponent<ClipPlayer>();
            slot.animationEndTime.PlayAutomatically = false;
            slot.animationEndTime.DefaultClip = PanelInGameUITemplate.Clip(HURRY_UP_CLIP, 0.5f, "", CurveTarget.ScaleX, 1f, 1.25f, WrapMode.PingPong);
        }
    }

    // A row of framed pictures, centred, <paramref name="step"/> apart.
    private static UITexture[] _Pictures(Transform parent, int count, int side, float step)
    {
        var pictures = new UITexture[count];
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2((i - ((count - 1) / 2f)) * step, 0f);
            UITemplateParts.Box(parent, "Frame" + (i + 1), side + 6, side + 6, Frame, 4, at);
            pictures[i] = UITemplateParts.Box(parent, "Prize" + (i + 1), side, side, Color.White, 5, at);
        }
        return pictures;
    }
}
