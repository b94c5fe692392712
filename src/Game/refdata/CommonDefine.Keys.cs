/*
 * Supplies the fixed strings by which stored values, scene objects and assets are looked up; it
 * holds no state and runs no code. Each member is a compile-time constant, so its text is copied
 * into the code that uses it, and an assembly built against an old value keeps that value until it
 * is rebuilt. The text, not the member name, is what has to agree with the stored data, scenes and
 * assets, and the two often differ.
 */
namespace GolfGame.Game.RefData;

// Names fixed at build time: keys of the stored settings, scene tags, scene layers and asset-name prefixes.
public static partial class CommonDefine
{
    /// <summary>The localization layer's key of the chosen language; no reader.</summary>
    public const string playerprefs_currlanguage = "Language";
    /// <summary>
    /// The text is the key itself: after a change, a value saved under the old text is no longer
    /// found. Some texts repeat the member name with its prefix and others drop it, so copy them
    /// exactly.
    /// </summary>
    public const string playerprefs_gameconnectcount = "gameconnectcount";
    public const string playerprefs_gamelogincount = "gamelogincount";
    public const string playerprefs_offerwallDismissCount = "offerwall_dismiss_count";
    /// <summary>
    /// This key and the next differ only in word order but are two separate entries; they can't be
    /// swapped or merged.
    /// </summary>
    public const string playerprefs_daily_Play_count = "playerprefs_daily_Play_count";
    public const string playerprefs_Play_count_daily = "playerprefs_Play_count_daily";
    public const string playerprefs_divisionID = "divisionID";
    public const string playerprefs_clientSec_count = "playerprefs_clientSec_count";
    public const string playerprefs_clientMinute_count = "playerprefs_clientMinute_count";
    public const string playerprefs_line_user_account_secure_cooltime = "playerprefs_line_user_account_secure_cooltime";
    /// <summary>
    /// The spelling "iine" is in the stored text too, unlike "line" in the key above, so correcting
    /// it would change the key.
    /// </summary>
    public const string playerprefs_iine_user_account_secure_display_cnt = "playerprefs_iine_user_account_secure_display_cnt";
    public const string Playerprefs_IsSponsorTutorialExposed = "Playerprefs_IsSponsorTutorialExposed";
    public const string Playerprefs_IsSponsorGoPopupExposed = "Playerprefs_IsSponsorGoPopupExposed";
    public const string Playerprefs_IsKingdomUnlockPopupExposed = "Playerprefs_IsKingdomUnlockPopupExposed";
    public const string Playerprefs_IsArenaUnlockPopupExposed = "Playerprefs_IsArenaUnlockPopupExposed";
    public const string Playerprefs_IsKingdomTutorialExposed = "Playerprefs_IsKingdomTutorialExposed";
    public const string Playerprefs_IsArenaTutorialExposed = "Playerprefs_IsArenaTutorialExposed";

    /// <summary>
    /// Case matters in these texts: this tag is "bottom" and the ball's is "ball", while "Wall" and
    /// "Hole" are capitalised.
    /// </summary>
    public const string tag_bottom = "bottom";
    public const string tag_OB = "OB";
    public const string tag_ball = "ball";
    public const string tag_wall = "Wall";
    public const string tag_hole = "Hole";
    public const string tag_holecheck = "HoleCheck";
    public const string tag_Fairway = "Fairway";
    public const string tag_Water = "Water";
    public const string tag_AreaAttribute = "AreaAttribute";
    public const string tag_Sand = "Sand";
    public const string tag_Rough = "Rough";
    /// <summary>
    /// Contains "Rough" as its beginning, so only a whole-text comparison tells the two tags apart.
    /// </summary>
    public const string tag_Rough2 = "Rough2";
    public const string tag_Green = "Green";
    public const string tag_TeeZone = "TeeZone";
    public const string tag_Fringe = "Fringe";
    public const string tag_Obstacle = "Obstacle";
    public const string tag_TriggerObstacle = "TriggerObstacle";
    public const string tag_Caddie = "Caddie";
    public const string tag_NoHideObstacle = "NoHideObstacle";

    public const string Layer_Water = "Water";
    public const string Layer_WaterFloor = "WaterFloor";
    public const string Layer_Wall = "Wall";
    public const string Layer_GuideObject = "GuideObject";
    public const string Layer_GroundObject = "GroundObject";
    public const string Layer_GroundObjectHide = "GroundObjectHide";
    public const string Layer_HoleCheck = "HoleCheck";
    public const string Layer_GUI = "GUI";
    /// <summary>
    /// The text is "TransparentBall", not the member's name; Layer_Projector differs likewise.
    /// </summary>
    public const string Layer_Transparent = "TransparentBall";
    /// <summary>
    /// Differs from tag_ball ("ball") by its capital, so the tag and layer constants are not
    /// interchangeable.
    /// </summary>
    public const string Layer_Ball = "Ball";
    public const string Layer_Wealth = "Wealth";
    public const string Layer_Default = "Default";
    public const string Layer_IgnoreBall = "IgnoreBall";
    public const string Layer_Player = "Player";
    public const string Layer_Caddie = "Caddie";
    public const string Layer_Sun = "Sun";
    public const string Layer_Projector = "TargetProjector";
    public const string Layer_Obstacle = "Obstacle";
    public const string Layer_TriggerObstacle = "TriggerObstacle";
    public const string Layer_Hole = "Hole";

    public const string Head_Texture = "Tex_";
    public const string Head_Trail = "Trail_";
    /// <summary>
    /// GetIconName writes the same prefix in its own format, turning "Club" into "Icon_Club";
    /// changing this constant does not change that method.
    /// </summary>
    public const string Head_Icon = "Icon_";
    /// <summary>
    /// Goes before a name, whereas GetClubIconName marks its small icons with the ending "_s".
    /// </summary>
    public const string Head_Small = "Small_";
}
