/*
 * Builds the card's widget tree and hands each part the slot must change later to one of its
 * fields. Three sibling roots hang from the card: the open display, which stays active, and the
 * teaser and download gauge, which start hidden. Inside the open display both reward rows and the
 * four entry buttons also start hidden, so nothing can be entered until other code switches a
 * button on. Add creates parents before their children and uses the two private helpers for the
 * repeated pieces, the framed picture rows and the gold bar icon.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The golden challenge slot's parts: the season display (entries, time left with its hurry-up, the advertised rewards in
/// a row of four or of five pictures, the reward list's button, and the free, continue, paid and unavailable buttons in
/// one place), the teaser display with the time to the start, and the maps' download gauge.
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
        var open = UITemplateParts.Child(card, "Open");
        slot.openBase = open;
        var o = open.Transform;
        slot.labelMatchAvailable = UITemplateParts.Label(o, "Entry", string.Empty, 24, Color.White, 4, new Vector2(0f, 100f), 360, 36);
        // The wrapper carries the position and its label sits at offset zero, so hiding the
        // wrapper removes the countdown while the clip below scales only the text.
        slot.objEndTime = UITemplateParts.Child(o, "EndTime", new Vector2(0f, 60f));
        slot.labelEndTime = UITemplateParts.Label(slot.objEndTime.Transform, "Time", string.Empty, 24, Color.White, 4, default, 360, 36);
        slot.animationEndTime = slot.labelEndTime.SceneObject.AddComponent<ClipPlayer>();
        // Without this the pulse would not wait for the slot to start it.
        slot.animationEndTime.PlayAutomatically = false;
        slot.animationEndTime.DefaultClip = PanelInGameUITemplate.Clip(HURRY_UP_CLIP, 0.5f, "", CurveTarget.ScaleX, 1f, 1.25f, WrapMode.PingPong);

        slot.goFourPrize = UITemplateParts.Child(o, "FourPrize", new Vector2(0f, 5f));
        // Frames are 86 wide and 88 apart, leaving gaps of 2; the row spans 350 in all.
        var four = _Pictures(slot.goFourPrize.Transform, 4, 80, 88f);
        (slot.textureFourPrize_1, slot.textureFourPrize_2, slot.textureFourPrize_3, slot.textureFourPrize_4) = (four[0], four[1], four[2], four[3]);
        slot.goFivePrize = UITemplateParts.Child(o, "FivePrize", new Vector2(0f, 5f));
        // Smaller pictures keep five within nearly the same width: frames of 70 at a step of 72
        // span 358. The array runs left to right, so the first field gets the leftmost picture.
        var five = _Pictures(slot.goFivePrize.Transform, 5, 64, 72f);
        (slot.textureFivePrize_1, slot.textureFivePrize_2, slot.textureFivePrize_3, slot.textureFivePrize_4, slot.textureFivePrize_5) = (five[0], five[1], five[2], five[3], five[4]);
        // Both rows sit at the same spot and would overlap, so neither shows until one is chosen.
        slot.goFourPrize.SetActive(false);
        slot.goFivePrize.SetActive(false);
        slot.btnPrizeInfo = UITemplateParts.Button(o, "PrizeInfo", UITemplateParts.Term("SelectStage_GoldenPrizeInfo", "REWARDS"), Color.FromBytes(120, 86, 20), 4, new Vector2(0f, -60f), 220, 52);

        // The four buttons share one place; one shows at a time.
        var at = new Vector2(0f, -150f);
        slot.btnFreeJoin = UITemplateParts.Button(o, "FreeJoin", UITemplateParts.Term("GoldenChallenge_Slot_Free", "FREE"), Color.FromBytes(236, 170, 40), 4, at, 240, 80);
        slot.btnContinueJoin = UITemplateParts.Button(o, "ContinueJoin", UITemplateParts.Term("GoldenChallenge_Slot_Continue", "CONTINUE"), Color.FromBytes(236, 170, 40), 4, at, 240, 80);
        // No caption of its own, because the fee groups added below draw the button's content.
        slot.btnPaidJoin = UITemplateParts.Button(o, "PaidJoin", string.Empty, Color.FromBytes(236, 170, 40), 4, at, 240, 80);
        var paid = slot.btnPaidJoin.Transform;
        // Both fee groups are children of the paid button, so they appear only with it. The plain
        // one starts active and the sale one is hidden below, which makes the plain fee the
        // default.
        slot.objPaidJoinType1_NoSale = UITemplateParts.Child(paid, "NoSale");
        _GoldBar(slot.objPaidJoinType1_NoSale.Transform, new Vector2(-40f, 0f));
        slot.labelPaidJoinType1_Fee = UITemplateParts.Label(slot.objPaidJoinType1_NoSale.Transform, "Fee", string.Empty, 30, Color.White, 7, new Vector2(20f, 0f), 110, 44);
        slot.objPaidJoinType2_Sale = UITemplateParts.Child(paid, "Sale");
        var sale = slot.objPaidJoinType2_Sale.Transform;
        slot.labelPaidJoinType2_OriginalFee = UITemplateParts.Label(sale, "OriginalFee", string.Empty, 18, Color.FromBytes(90, 60, 20), 7, new Vector2(20f, 22f), 110, 26);
        // Shares the old fee's centre and lies one depth above it, so the line crosses the text;
        // its width is fixed at 70 whatever the fee's length.
        UITemplateParts.Box(sale, "Strike", 70, 2, Color.FromBytes(150, 30, 30), 8, new Vector2(20f, 22f));
        _GoldBar(sale, new Vector2(-40f, -10f));
        slot.labelPaidJoinType2_SaleFee = UITemplateParts.Label(sale, "SaleFee", string.Empty, 28, Color.White, 7, new Vector2(20f, -10f), 110, 40);
        slot.objPaidJoinType2_Sale.SetActive(false);
        slot.btnUnavailable = UITemplateParts.Button(o, "Unavailable", string.Empty, Color.FromBytes(110, 110, 110), 4, at, 320, 80);
        // Depends on the button helper naming its caption child "Label"; if no such child is
        // found, the field stays null.
        slot.labelMatchUnavailable = slot.btnUnavailable.Transform.Find("Label")?.SceneObject.GetComponent<UILabel>();
        // Hides the buttons themselves and leaves the fee groups' own states alone, so the paid
        // button comes back showing whichever group was last active.
        foreach (var button in new[] { slot.btnFreeJoin, slot.btnContinueJoin, slot.btnPaidJoin, slot.btnUnavailable })
            button.SetActive(false);

        // Its two labels use the same heights, 100 and 60, as the entry count and time left of the
        // open display, so the two roots are meant to alternate.
        var preOpen = UITemplateParts.Child(card, "PreOpen");
        slot.preOpenBase = preOpen;
        UITemplateParts.Label(preOpen.Transform, "Soon", UITemplateParts.Term("GoldenChallenge_Slot_Soon", "Coming soon"), 28, Gold, 4, new Vector2(0f, 100f), 360, 40);
        slot.labelPreOpenTime = UITemplateParts.Label(preOpen.Transform, "StartsIn", string.Empty, 24, Color.White, 4, new Vector2(0f, 60f), 360, 36);
        preOpen.SetActive(false);

        // Hangs from the card rather than from either display, so it can show with both. The
        // buttons end at -190 and the bar starts at -207, which keeps them apart.
        slot.objRootGuage = UITemplateParts.Child(card, "DownloadGauge", new Vector2(0f, -215f));
        slot.sprLoadingGauge = UITemplateParts.Gauge(slot.objRootGuage.Transform, "Bar", 300, 16, 6, Vector2.Zero, 0f, Gold);
        slot.objRootGuage.SetActive(false);
    }

    // The gold bars' picture beside a fee.
    private static void _GoldBar(Transform parent, Vector2 at)
    {
        var icon = UITemplateParts.Child(parent, "GoldBar", at).AddComponent<UISprite>();
        icon.Width = 34;
        icon.Height = 34;
        icon.Depth = 7;
        // The picture follows the shared icon name for the Cash cost type, so both fee groups show
        // the same icon.
        icon.SpriteName = UIUtility.GetCostIconName(Galloran.Shared.ECostType.Cash);
        UICostIconAtlas.Attach(icon);
    }

    // A row of framed pictures, centred, <paramref name="step"/> apart.
    private static UITexture[] _Pictures(Transform parent, int count, int side, float step)
    {
        var pictures = new UITexture[count];
        for (int i = 0; i < count; i++)
        {
            // Dividing by 2f keeps the half step an even count needs: for 4 pictures at 88 the
            // centres are -132, -44, 44 and 132, while 5 at 72 put the middle one at 0.
            var at = new Vector2((i - ((count - 1) / 2f)) * step, 0f);
            // Six units larger than the picture and one depth below it, so a border of 3 shows on
            // each side.
            UITemplateParts.Box(parent, "Frame" + (i + 1), side + 6, side + 6, Frame, 4, at);
            pictures[i] = UITemplateParts.Box(parent, "Prize" + (i + 1), side, side, Color.White, 5, at);
        }
        return pictures;
    }
}
