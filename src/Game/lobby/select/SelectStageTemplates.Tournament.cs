/*
 * Builds the inner parts of the tournament mode card and hands them to the slot component through
 * its fields. ModeSlot, in the other half of this class, calls TournamentSlot once the card
 * carries its slot, and TournamentSlot calls TournamentMarker for each round marker. No tournament
 * state is read here: the code only makes objects, and several groups deliberately get the same
 * place on the card. Which of them is seen depends on the on and off states set here and on the
 * slot switching them later.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

// The tournament slot's parts: the round group with its markers and countdown, the interval and preview group, the
// enter and not-available buttons, the emblem, the lock and the offer banner.
public static partial class SelectStageTemplates
{
    private static void TournamentSlot(Transform card, PanelSelectStageTournamentSlot slot)
    {
        var dim = Color.FromBytes(190, 200, 220);
        slot.textureEmblem = UITemplateParts.Box(card, "Emblem", 56, 56, Color.White, 3, new Vector2(-160f, 215f));
        // Starts hidden, because the box is plain white and gets no picture here.
        slot.textureEmblem.SceneObject.SetActive(false);
        slot.labelRoundTitle = UITemplateParts.Label(card, "RoundTitle", string.Empty, 28, Gold, 4, new Vector2(0f, 120f), 380, 40);

        var info = UITemplateParts.Child(card, "RoundInfo");
        slot.objRoundInfo = info;
        var markers = UITemplateParts.Child(info.Transform, "Markers", new Vector2(0f, 70f));
        slot.uiGrid = markers.AddComponent<Engine.UI.UIGrid>();
        slot.uiGrid.Arrangement = Engine.UI.UIGridArrangement.Horizontal;
        // The marker boxes are 100 wide, so cells of 110 leave 10 between them, and three take 320
        // of the card's 400.
        slot.uiGrid.CellWidth = 110f;
        slot.uiGrid.Pivot = Engine.UI.UIPivot.Center;
        // Entry i of the list is the object named "Marker" + i, so list order and index agree.
        for (int i = 0; i < 3; i++)
            slot.listQualifyingRoundSlot.Add(TournamentMarker(markers.Transform, i));
        slot.labelTimeLeft = UITemplateParts.Label(info.Transform, "TimeLeftCaption", string.Empty, 20, dim, 4, new Vector2(0f, 20f), 360, 28);
        slot.labelRoundEndTime = UITemplateParts.Label(info.Transform, "RoundEndTime", string.Empty, 28, Color.White, 4, new Vector2(0f, -14f), 360, 36);

        // The interval group covers the same area as RoundInfo: both have lines at heights 20 and
        // -14. Only one of the two groups may be active at a time.
        var interval = UITemplateParts.Child(card, "RoundInterval");
        slot.objRoundInterval = interval;
        slot.objSumming_1 = UITemplateParts.Child(interval.Transform, "Summing1", new Vector2(0f, 60f));
        slot.labelSumming_1 = UITemplateParts.Label(slot.objSumming_1.Transform, "Text", string.Empty, 22, Color.White, 4, default, 360, 60);
        slot.objSumming_2 = UITemplateParts.Child(interval.Transform, "Summing2", new Vector2(0f, 20f));
        slot.labelSumming_2 = UITemplateParts.Localized(UITemplateParts.Label(slot.objSumming_2.Transform, "Text", "The next round starts in", 20, dim, 4, default, 360, 28), "Tournament_IntervalDesc2");
        slot.objSummingTime = UITemplateParts.Child(interval.Transform, "SummingTime", new Vector2(0f, -14f));
        slot.labelSummingTime = UITemplateParts.Label(slot.objSummingTime.Transform, "Time", string.Empty, 28, Color.White, 4, default, 360, 36);
        slot.objPreviewDec = UITemplateParts.Localized(UITemplateParts.Label(interval.Transform, "PreviewDesc", "The tournament starts in", 22, Color.White, 4, new Vector2(0f, 50f), 360, 40), "Tournament_PreviewDesc").SceneObject;
        // Sits at the same (0, -14) as SummingTime. Both sets stay active inside the hidden group,
        // so showing the interval also means switching off either the summing parts or the preview
        // parts.
        slot.objPreviewTime = UITemplateParts.Child(interval.Transform, "PreviewTime", new Vector2(0f, -14f));
        slot.labelPreviewTime = UITemplateParts.Label(slot.objPreviewTime.Transform, "Time", string.Empty, 28, Color.White, 4, default, 360, 36);
        interval.SetActive(false);

        slot.objLock = UITemplateParts.Box(card, "Lock", 60, 60, Color.FromBytes(30, 30, 40, 200), 5, new Vector2(150f, 200f)).SceneObject;
        slot.objLock.SetActive(false);
        slot.btnEnter = UITemplateParts.Button(card, "Enter", string.Empty, Color.FromBytes(236, 170, 40), 4, new Vector2(0f, -130f), 300, 80);
        // Looks the text up by the child name "Label"; if the button has no such child the field
        // stays null, so users of it must allow for that.
        slot.labelBtnEnter = slot.btnEnter.Transform.Find("Label")?.SceneObject.GetComponent<Engine.UI.UILabel>();
        // Same place and size as the enter button, so the two take turns; the enter button is the
        // one left showing.
        slot.btnNotAvailable = UITemplateParts.Button(card, "NotAvailable", string.Empty, Color.FromBytes(90, 96, 110), 4, new Vector2(0f, -130f), 300, 80);
        slot.labelBtnNotAvailable = slot.btnNotAvailable.Transform.Find("Label")?.SceneObject.GetComponent<Engine.UI.UILabel>();
        // Moves the main text up by 12 to make room in the 80-high button for the smaller line
        // centred at -20.
        if (slot.labelBtnNotAvailable is not null)
            slot.labelBtnNotAvailable.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        slot.labelBtnSubNotAvailable = UITemplateParts.Label(slot.btnNotAvailable.Transform, "Sub", string.Empty, 16, dim, 6, new Vector2(0f, -20f), 290, 26);
        slot.btnNotAvailable.SetActive(false);
        // The offer banner stands inside the card under the enter button, its texts left of the picture's middle.
        var offer = UITemplateParts.Child(card, "Offer", new Vector2(0f, -208f));
        var banner = offer.AddComponent<UITournamentOfferBanner>();
        slot.uiOffer = banner;
        // The banner component sits on the parent "Offer" and this child is what gets switched, so
        // hiding the offer leaves the component itself active.
        banner.btnOffer = UITemplateParts.Child(offer.Transform, "Banner");
        banner.textureOffer = UITemplateParts.Box(banner.btnOffer.Transform, "Picture", 340, 64, Color.White, 5);
        // The collider goes on the picture because btnOffer is an empty parent without a size of
        // its own.
        banner.textureOffer.SceneObject.AddComponent<Engine.UI.BoxColliderUI>();
        banner.labelOfferTitle = UITemplateParts.Label(banner.btnOffer.Transform, "Title", string.Empty, 16, Color.White, 7, new Vector2(-105f, 12f), 120, 24);
        banner.labelOfferTime = UITemplateParts.Label(banner.btnOffer.Transform, "Time", string.Empty, 16, Gold, 7, new Vector2(-105f, -14f), 120, 22);
        banner.btnOffer.SetActive(false);
    }

    /// <summary>
    /// Makes one round marker with its two looks, On and Off, as equal boxes in the same place.
    /// Both are left active, so the user of the marker must show one and hide the other.
    /// </summary>
    private static UITournamentMain.QualifyingRoundSlot TournamentMarker(Transform parent, int index)
    {
        var slot = UITemplateParts.Child(parent, "Marker" + index);
        var marker = new UITournamentMain.QualifyingRoundSlot { objSlot = slot };
        var on = UITemplateParts.Box(slot.Transform, "On", 100, 36, Color.FromBytes(60, 170, 80), 5);
        marker.objOn = on.SceneObject;
        marker.labelOnQualifyingNum = UITemplateParts.Label(on.Transform, "Num", string.Empty, 20, Color.White, 6, default, 96, 30);
        var off = UITemplateParts.Box(slot.Transform, "Off", 100, 36, Color.FromBytes(90, 96, 110), 5);
        marker.objOff = off.SceneObject;
        marker.labelOff = UITemplateParts.Label(off.Transform, "Num", string.Empty, 20, Color.FromBytes(170, 176, 190), 6, default, 96, 30);
        // Stands 30 above the marker's middle, clear of the 36-high boxes' centre, and hangs on
        // the marker itself, so it can be switched apart from On and Off.
        marker.objArrow = UITemplateParts.Label(slot.Transform, "Arrow", "v", 22, Gold, 6, new Vector2(0f, 30f), 40, 24).SceneObject;
        return marker;
    }
}
