/*
 * Builds the object tree of the arena card in code and hands the slot a reference to each part
 * that has to change later. Four sibling roots (teaser, season, tally-up, closed) share the card's
 * area, so the layout counts on at most one being active at a time. Labels created with an empty
 * text get no content here; whoever holds the slot fills them. Every root ends up inactive, so a
 * newly built card shows none of them until one is activated.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The arena card's four window roots inside the mode carousel's card.
public static partial class ArenaTemplates
{
    /// <summary>Builds the arena card's teaser, season, tally-up and closed roots, its enter button and download gauge under <paramref name="card"/>.</summary>
    public static void AddCardRoots(PanelSelectStageArenaSlot slot, Transform card)
    {
        // Both checks run before any object is created, so a null argument throws without leaving
        // a half-built card.
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(card);
        // Beside the mode's name, as on the kingdom's card; shown once its picture has come.
        slot.textureEmblem = UITemplateParts.Box(card, "Emblem", 90, 90, Color.White, 3, new Vector2(150f, 170f));
        slot.textureEmblem.SceneObject.SetActive(false);
        var teaser = UITemplateParts.Child(card, "TeaserBase");
        UITemplateParts.Label(teaser.Transform, "Caption", T("ArenaStartsIn", "Starts in"), 24, Text, 4, new Vector2(0f, 80f), 360, 34);
        slot.labelTeaserTimeLeft = UITemplateParts.Label(teaser.Transform, "TimeLeft", string.Empty, 30, Gold, 4, new Vector2(0f, 40f), 360, 40);
        // The lock is a child of the teaser root and hides with it, but it is not switched off
        // here: activating the root does not settle whether the lock shows, so set it separately
        // through the slot.
        slot.goTeaserLockBase = UITemplateParts.Box(teaser.Transform, "Lock", 360, 60, Dim, 4, new Vector2(0f, -60f)).SceneObject;
        slot.labelTeaserLockUnlockStage = UITemplateParts.Label(slot.goTeaserLockBase.Transform, "Stage", string.Empty, 22, Text, 5, Vector2.Zero, 350, 34);

        var enter = UITemplateParts.Child(card, "EnterBase");
        UITemplateParts.Label(enter.Transform, "HolesTitle", T("ArenaOccupation", "Holes held"), 22, Text, 4, new Vector2(0f, 110f), 360, 30);
        slot.labelHoleNumber = UITemplateParts.Label(enter.Transform, "HoleNumber", string.Empty, 34, Gold, 4, new Vector2(0f, 75f), 200, 44);
        slot.spriteHoleGaugeBar = UITemplateParts.Gauge(enter.Transform, "HoleGauge", 280, 16, 4, new Vector2(0f, 40f), 0f, Gold);
        slot.labelEnterTime = UITemplateParts.Label(enter.Transform, "EnterTime", string.Empty, 22, Text, 4, new Vector2(0f, 0f), 360, 30);
        slot.labelEnterTimeLeft = UITemplateParts.Label(enter.Transform, "EnterTimeLeft", string.Empty, 28, Gold, 4, new Vector2(0f, -34f), 360, 38);
        // Being under the season root, the button cannot be seen or pressed while another window
        // is up.
        slot.btnEnter = UITemplateParts.Button(enter.Transform, "Enter", T("Arena_Enter", "ENTER"), Color.FromBytes(236, 170, 40), 5, new Vector2(0f, -150f), 240, 80);
        // As with the teaser's lock, its own active state must be set apart from its root's.
        slot.goEnterLockBase = UITemplateParts.Box(enter.Transform, "Lock", 360, 60, Dim, 6, new Vector2(0f, -80f)).SceneObject;
        slot.labelEnterLockUnlockStage = UITemplateParts.Label(slot.goEnterLockBase.Transform, "Stage", string.Empty, 22, Text, 7, Vector2.Zero, 350, 34);

        var tally = UITemplateParts.Child(card, "TallyUpBase");
        UITemplateParts.Label(tally.Transform, "Caption", T("ArenaTallyUp", "Tallying the season"), 24, Text, 4, new Vector2(0f, 80f), 360, 34);
        slot.labelTallyUpTimeLeft = UITemplateParts.Label(tally.Transform, "TimeLeft", string.Empty, 30, Gold, 4, new Vector2(0f, 40f), 360, 40);

        // The caption is fixed when built, so the slot keeps only the root.
        var closed = UITemplateParts.Child(card, "ClosedBase");
        UITemplateParts.Label(closed.Transform, "Caption", T("ArenaClosed", "No season now"), 24, Text, 4, new Vector2(0f, 40f), 360, 34);

        // A child of the card, not of a window root, so it can show whichever window is active.
        // The bar sits at offset zero inside it: moving or hiding this object carries the bar
        // along.
        slot.objRootGuage = UITemplateParts.Child(card, "DownloadGauge", new Vector2(0f, -210f));
        slot.sprLoadingGauge = UITemplateParts.Gauge(slot.objRootGuage.Transform, "Bar", 300, 14, 6, Vector2.Zero, 0f, Gold);
        slot.objRootGuage.SetActive(false);
        (slot.teaserBase, slot.enterBase, slot.tallyUpBase, slot.closedBase) = (teaser, enter, tally, closed);
        // A root added to the card must join this array too, or it starts out visible over the
        // others.
        foreach (var root in new[] { teaser, enter, tally, closed })
            root.SetActive(false);
    }
}
