/*
 * Builds the card's widgets under the given transform and stores them in the slot's fields,
 * leaving the reward texts empty. Two pairs share a place, the reward group with the empty-reward
 * text and download with play, so one of each pair starts hidden.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

// The mode carousel's card of another game: banner, reward group or empty-reward text, download and play buttons.
public static partial class SelectStageTemplates
{
    private static readonly Color BannerBack = Color.FromBytes(24, 36, 60);
    private static readonly Color RewardBack = Color.FromBytes(40, 70, 118);
    private static readonly Color DownloadColor = Color.FromBytes(236, 170, 40);

    private static void CrossPromotionSlot(Transform card, PanelSelectStageCrossPromotionSlot slot)
    {
        slot.uiTexture = UITemplateParts.Box(card, "Banner", 360, 150, BannerBack, 3, new Vector2(0f, 60f));

        var reward = UITemplateParts.Box(card, "Reward", 360, 90, RewardBack, 3, new Vector2(0f, -75f));
        slot.rootReward = reward.SceneObject;
        // Icon and text hang under the reward box, so their offsets are relative to it and one
        // switch on rootReward hides both.
        slot.uiTextureReward = UITemplateParts.Box(reward.Transform, "Icon", 72, 72, Color.White, 4, new Vector2(-130f, 0f));
        slot.labelReward = UITemplateParts.Label(reward.Transform, "Text", string.Empty, 24, Gold, 4, new Vector2(40f, 0f), 260, 80);
        // Hidden because the empty-reward text sits at the same offset, y -75; showing both would
        // overlap them.
        reward.SceneObject.SetActive(false);

        var empty = UITemplateParts.Child(card, "EmptyReward", new Vector2(0f, -75f));
        slot.rootEmptyReward = empty;
        slot.labelEmptyReward = UITemplateParts.Label(empty.Transform, "Text", string.Empty, 24, Color.White, 4, default, 360, 80);

        slot.btnDownLoad = UITemplateParts.Button(card, "Download", UITemplateParts.Term("CrossPromotion_Download", "Download"), DownloadColor, 4, new Vector2(0f, -180f), 260, 76);
        // Looked up by child name: if the button has no direct child "Label", the field silently
        // becomes null.
        slot.labelDownloadBtn = slot.btnDownLoad.Transform.Find("Label")?.SceneObject.GetComponent<UILabel>();
        slot.btnPlay = UITemplateParts.Button(card, "Play", UITemplateParts.Term("CrossPromotion_Play", "Play"), PlayColor, 4, new Vector2(0f, -180f), 260, 76);
        // Both buttons share position and size, so showing play later requires hiding download.
        slot.btnPlay.SetActive(false);
    }
}
