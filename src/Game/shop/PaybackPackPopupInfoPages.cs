using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;
using Page = GolfGame.Game.UI.PopupInfoTopicTemplates.Page;

namespace GolfGame.Game.Shop;

/// <summary>The paged help popup's pay-back pack topic: the gauge, then the chest of the current level with its picture.</summary>
public class PaybackPackPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.PaybackPack;

    /// <summary>Adds the topic's pages under the help popup's template <paramref name="root"/>.</summary>
    public static void AddTo(SceneObject root)
    {
        var pages = PopupInfoTopicTemplates.AddTopic<PaybackPackPopupInfoPages>(root, "PaybackPack",
            new Page("Gauge", "Help_PaybackPack_Gauge_Title", "Pay-back pack", "Help_PaybackPack_Gauge_Desc",
                "The coins that flow through your account fill the pack's gauge. When it is full, the pack can be bought for its price in gold bars."),
            new Page("Chest", "Help_PaybackPack_Chest_Title", "The pack's chest", "Help_PaybackPack_Chest_Desc",
                "Each level of the pack holds a chest, and the next level starts once it is bought. The offer lasts until its countdown ends."));
        var chest = UITemplateParts.Child(pages.m_pages[1]!.Transform, "LevelChest", new Vector2(0f, -190f));
        chest.AddComponent<UIPayBackPopupInfo1>().texture = UITemplateParts.Box(chest.Transform, "Picture", 120, 100, Color.White, 4);
    }
}
