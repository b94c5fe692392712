/*
 * Builds the card's widgets under the given transform and stores them in the slot's fields, so the
 * slot can later write the two empty labels and drive the entry button. Everything is created in
 * one call to Fill.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.InGame;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The parts of the shoot-out challenge's carousel card: subtitle, countdown and the entry that breathes while open.</summary>
public static class ChallengeSlotTemplate
{
    /// <summary>The entry's breathing clip.</summary>
    public const string ENTRY_CLIP = "ChallengeEntry";

    private static readonly Color Entry = Color.FromBytes(236, 170, 40);

    /// <summary>Puts the card's parts on <paramref name="card"/>.</summary>
    public static void Fill(PanelSelectStageChallengeSlot slot, Transform card)
    {
        ArgumentNullException.ThrowIfNull(slot);
        slot.labelExtra = UITemplateParts.Label(card, "Extra", string.Empty, 24, Color.White, 4, new Vector2(0f, 100f), 380, 60);
        slot.labelTime = UITemplateParts.Label(card, "Time", string.Empty, 24, Color.White, 4, new Vector2(0f, 30f), 380, 36);
        slot.btnEntry = UITemplateParts.Localized(UITemplateParts.Button(card, "Entry", "ENTER", Entry, 4, new Vector2(0f, -150f), 240, 80), "Challenge_Entry");
        // Looked up on the button made just above, so the button has to exist first.
        slot.scriptEntryColor = slot.btnEntry.GetComponent<UIStyleButton>();
        slot.aniEntry = slot.btnEntry.AddComponent<ClipPlayer>();
        slot.aniEntry.PlayAutomatically = false;
        // Only the width swings, between 1 and 1.04 times its size; with automatic play off, the
        // clip waits for an explicit start.
        slot.aniEntry.DefaultClip = PanelInGameUITemplate.Clip(ENTRY_CLIP, 1.2f, "", CurveTarget.ScaleX, 1f, 1.04f, WrapMode.PingPong);
        // Holds the countdown alone; the subtitle and entry stay outside this group.
        slot.objInSeasons = [slot.labelTime.SceneObject];
    }
}
