using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Equipment;

/// <summary>A club-type tab of the equipment screen: the new mark with its count, or the upgrade mark when nothing is new.</summary>
public class UIEquipToggle : UINewObjectToggle
{
    /// <summary>Shown when no club is new and one is ready to level up.</summary>
    public SceneObject? m_objUpgrade;

    /// <summary>Takes the new count and the upgrade count; fewer than two values change nothing.</summary>
    public override void SetData(object?[]? arg)
    {
        if (arg is not { Length: >= 2 } || arg[0] is not int newCount || arg[1] is not int upgradeCount)
            return;
        base.SetData(arg);
        UITools.SetActive(m_objUpgrade, newCount < 1 && upgradeCount > 0);
    }
}
