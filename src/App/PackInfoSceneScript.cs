using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// Plays the pack-info scene: once the package popup has settled, "[Checkpoint] pack-info-package" (a screenshot);
/// then it closes, the gold chest's content popup opens through the item-information opener, and
/// "pack-info-content" follows.
/// </summary>
public sealed class PackInfoSceneScript : ScriptComponent
{
    private int m_Frames;
    private bool m_Content;
    private bool m_Done;

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_Done)
            return;
        m_Frames++;
        if (!m_Content && m_Frames == 40 && TemplateManager.panelPopupPackageInfo is { IsActive: true } package)
        {
            Checkpoint("package");
            return;
        }
        if (!m_Content && m_Frames == 80)
        {
            TemplateManager.panelPopupPackageInfo?.OutNow();
            UIPopupPanelManager.Instance.ShowPopupItemInfo(EItemType.Chest, PackInfoScene.ChestID, null, UIPopupLevel.Bottom);
            m_Content = true;
            m_Frames = 0;
            return;
        }
        if (m_Content && m_Frames == 40 && TemplateManager.panelPopupCommonPackInfo is { IsActive: true })
        {
            Checkpoint("content");
            m_Done = true;
        }
    }

    private void Checkpoint(string name)
    {
        Console.WriteLine($"[Checkpoint] pack-info-{name}");
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"pack-info-{name}.png";
    }
}
