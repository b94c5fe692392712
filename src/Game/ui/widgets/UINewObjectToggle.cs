using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A toggle with a badge that marks new content, with a count.</summary>
public class UINewObjectToggle : UIObjectToggle
{
    /// <summary>The badge.</summary>
    public SceneObject? m_objNew;

    /// <summary>The count label.</summary>
    public UILabel? m_labelNewCount;

    /// <summary>Element 0 is the count: the badge shows above 0, the label shows the count.</summary>
    public override void SetData(object?[]? arg)
    {
        if (arg is not { Length: > 0 } || arg[0] is not int n)
            return;
        UITools.SetActive(m_objNew, n > 0);
        if (m_labelNewCount.IsAlive())
            m_labelNewCount.Text = n.ToString(CultureInfo.InvariantCulture);
    }
}
