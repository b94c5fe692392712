/*
 * Builds the inside of a player card and the arena info box as scene nodes, and hands each node to
 * the component that updates it later. BuildCardInfo fills the fields of a PanelInGameUIProfile,
 * whose SetProfile then writes the texts and picks which info root shows; BuildArenaInfo does the
 * same for a PanelInGameUIArenaInfo and registers it on the match panel. Neither method calls the
 * other, and both leave the match-dependent parts hidden. The two mark counts size the arrays that
 * the profile indexes by tier and level.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame;

// A player card's contents: photo in its season frame, name, one info root per match kind (trophies, golden-challenge
// wins, kingdom division with its tier and level marks), the sponsor mark and the shot and turn numbers.
public static partial class PanelInGameUITemplate
{
    /// <summary>The kingdom tier marks a card holds.</summary>
    public const int CardTierMarks = 6;

    /// <summary>The division level marks a card holds.</summary>
    public const int CardLevelMarks = 5;

    /// <summary>
    /// Lowest tier first, so tier n uses index n - 1. It needs at least CardTierMarks entries,
    /// because the tier loop indexes it and the profile's six tier colours are copied from it.
    /// </summary>
    private static readonly Color[] TierColours =
    [
        Color.FromBytes(205, 127, 50), Color.FromBytes(200, 205, 215), Color.FromBytes(250, 205, 60),
        Color.FromBytes(120, 230, 220), Color.FromBytes(150, 190, 255), Color.FromBytes(230, 120, 255),
    ];

    /// <summary>
    /// Runs before the profile's SetProfile, which skips any field left null, so a part not
    /// assigned here simply never shows.
    /// </summary>
    private static void BuildCardInfo(PanelInGameUIProfile profile, UITexture card)
    {
        var t = card.Transform;
        profile.m_aniProfile = card.SceneObject.AddComponent<ClipPlayer>();
        profile.m_aniProfile.PlayAutomatically = false;
        var show = Clip("ShowProfile", 0.25f, "", CurveTarget.ScaleX, 0.9f, 1f);
        profile.m_aniProfile.AddClip(show);
        // SetPlay and ResetProfile find the clip through DefaultClip and do nothing without it.
        profile.m_aniProfile.DefaultClip = show;

        // The photo is the tap target, under the clock; the rest of the card lets drags through to the course.
        profile.m_texKingdomFrame = UITemplateParts.Box(t, "KingdomFrame", 50, 50, Color.FromBytes(40, 50, 70), 10, new Vector2(60f, 0f));
        var photo = UITemplateParts.Box(t, "Photo", 44, 44, Color.FromBytes(70, 90, 120), 11, new Vector2(60f, 0f));
        photo.SceneObject.AddComponent<BoxColliderUI>();
        profile.m_texPlayer = photo;
        profile.m_objTexture = photo.SceneObject;
        profile.m_labelName = UITemplateParts.Label(t, "Name", "", 20, Color.White, 12, new Vector2(-30f, 12f), 110, 26);
        // Sits on the card itself, not under an info root, because SetInfoType switches it
        // separately.
        profile.m_sponsorIcon = UITemplateParts.Box(t, "Sponsor", 12, 12, Color.FromBytes(255, 190, 40), 12, new Vector2(80f, 22f)).SceneObject;
        profile.m_sponsorIcon.SetActive(false);

        // The one info root left active, so the card has a layout before SetInfoType chooses by
        // match kind.
        var normal = UITemplateParts.Child(t, "InfoNormal");
        profile.m_objInfoNormalBase = normal;
        profile.m_labelTrophy = UITemplateParts.Label(normal.Transform, "Trophy", "", 18, ResultGold, 12, new Vector2(-30f, -14f), 110, 24);

        var golden = UITemplateParts.Child(t, "InfoGoldenChallenge");
        profile.m_objInfoGoldenChallengeBase = golden;
        // Same place and size as the trophy label; they don't collide because SetInfoType shows
        // one root at a time.
        profile.m_labelGoldenChallengeWins = UITemplateParts.Label(golden.Transform, "Wins", "", 18, ResultGold, 12, new Vector2(-30f, -14f), 110, 24);
        golden.SetActive(false);

        var kingdom = UITemplateParts.Child(t, "InfoKingdom");
        profile.m_objInfoKingdomBase = kingdom;
        profile.textureKingdomDiv = UITemplateParts.Box(kingdom.Transform, "DivIcon", 18, 18, Color.White, 12, new Vector2(-76f, -14f));
        profile.labelKingdomDiv = UITemplateParts.Label(kingdom.Transform, "Division", "", 16, Color.White, 12, new Vector2(-30f, -14f), 70, 22);
        // The profile switches tier marks only if this array is at least as long as the top tier.
        profile.objKingdomTier = new SceneObject?[CardTierMarks];
        for (var i = 0; i < CardTierMarks; i++)
        {
            // All tier marks share one spot, so only one may be active: tier 3 lights index 2,
            // "Tier3".
            profile.objKingdomTier[i] = UITemplateParts.Box(kingdom.Transform, $"Tier{i + 1}", 8, 18, TierColours[i], 12, new Vector2(-88f, -14f)).SceneObject;
            profile.objKingdomTier[i]!.SetActive(false);
        }
        var atlas = Atlas(kingdom);
        profile.spriteKingdomLevel = new UISprite?[CardLevelMarks];
        for (var i = 0; i < CardLevelMarks; i++)
        {
            // Marks stand 8 apart and are 6 wide, at x = 10, 18, 26, 34 and 42. The profile lights
            // just the one at level - 1, so level 3 shows the mark at 26.
            var mark = UITemplateParts.Child(kingdom.Transform, $"Level{i + 1}", new Vector2(10f + 8f * i, -14f)).AddComponent<UISprite>();
            mark.Atlas = atlas;
            mark.SpriteName = ArcSprite;
            mark.SetDimensions(6, 6);
            mark.Depth = 12;
            mark.SceneObject.SetActive(false);
            profile.spriteKingdomLevel[i] = mark;
        }
        (profile.m_tier1, profile.m_tier2, profile.m_tier3) = (TierColours[0], TierColours[1], TierColours[2]);
        (profile.m_tier4, profile.m_tier5, profile.m_tier6) = (TierColours[3], TierColours[4], TierColours[5]);
        kingdom.SetActive(false);

        var shotNormal = UITemplateParts.Child(t, "ShotNumberNormal");
        profile.goShotNumber_Normal = shotNormal;
        // On the photo's lower corner, the box whole on the card (its right edge at 90, its foot at -30).
        profile.m_labelTurn = UITemplateParts.Label(shotNormal.Transform, "Turn", "0", 14, Color.White, 12, new Vector2(78f, -20f), 20, 18);
        var shotArena = UITemplateParts.Child(t, "ShotNumberArena");
        profile.goShotNumber_Arena = shotArena;
        // Twice as wide as the turn label to hold "round/last round"; its centre is 10 further
        // left, so both end at x = 88.
        profile.labelShotNumber = UITemplateParts.Label(shotArena.Transform, "ShotNumber", "", 14, Color.White, 12, new Vector2(68f, -20f), 40, 18);
        shotArena.SetActive(false);
    }

    // Over the wind, shown for arena matches only.
    private static void BuildArenaInfo(PanelInGameUI panel, Transform c)
    {
        var box = UITemplateParts.Box(c, "ArenaInfo", 220, 60, PanelColor, 10, new Vector2(0f, 400f));
        var info = box.SceneObject.AddComponent<PanelInGameUIArenaInfo>();
        info.labelNow = UITemplateParts.Label(box.Transform, "Now", "", 22, Color.White, 11, new Vector2(0f, 12f), 200, 28);
        info.labelRecord = UITemplateParts.Label(box.Transform, "Record", "-", 18, ResultGold, 11, new Vector2(0f, -14f), 200, 24);
        // Hidden at first; enabling the box starts the distance routine through OnEnable.
        box.SceneObject.SetActive(false);
        panel.playerArenaInfo = box.SceneObject;
        panel.arenaInfo = info;
    }
}
