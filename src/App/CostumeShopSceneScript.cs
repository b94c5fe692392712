/*
 * Steps through the costume shop by counting frames while its view is on screen: a first
 * checkpoint, a change of tab, then a second checkpoint. Update drives the steps, and Checkpoint
 * reports each picture.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// Plays the costume-shop scene: once the random-box tab has laid out its boxes, "[Checkpoint] costume-shop-boxes"
/// (a screenshot); then the daily-deal tab's toggle and "costume-shop-daily-deal".
/// </summary>
public sealed class CostumeShopSceneScript : ScriptComponent
{
    /// <summary>
    /// Frames with the shop view active; back to zero at the tab change, so the later 30 counts
    /// from the click.
    /// </summary>
    private int m_Frames;
    private bool m_isDailyDeal;
    private bool m_isDone;

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_isDone || TemplateManager.panelCostume?.ShopCostume is not { } view || !view.SceneObject.ActiveInHierarchy)
            return;
        m_Frames++;
        if (!m_isDailyDeal && m_Frames == 90)
        {
            Checkpoint("boxes");
            return;
        }
        // The boxes tab stays up 30 frames past its checkpoint (90 to 120), because Checkpoint
        // only requests the picture.
        if (!m_isDailyDeal && m_Frames == 120 && view.m_curToggleController is { } group)
        {
            var deals = group.ListToggles.OfType<UICostumeShopToggle>().FirstOrDefault(t => t.CostumeShopTabType == CommonDefine.CostumeShopTabType.CostumeDailyDeal);
            deals?.Click();
            m_isDailyDeal = true;
            m_Frames = 0;
            return;
        }
        if (m_isDailyDeal && m_Frames == 30)
        {
            Checkpoint("daily-deal");
            m_isDone = true;
        }
    }

    private void Checkpoint(string name)
    {
        Console.WriteLine($"[Checkpoint] costume-shop-{name}");
        // Without a StartupWatch in the host, only the console line is written.
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"costume-shop-{name}.png";
    }
}
