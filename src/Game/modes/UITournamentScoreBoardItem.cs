using System.Globalization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One cell of the tournament score card: the hole number above, the shots below, in an active or an inactive look.</summary>
public class UITournamentScoreBoardItem : SceneBehaviourObject
{
    /// <summary>The upper part: its back and the hole number.</summary>
    public UIWidget? sprHole;

    /// <inheritdoc cref="sprHole"/>
    public UILabel? labelHole;

    /// <summary>The lower part: its back and the shots.</summary>
    public UIWidget? sprShot;

    /// <inheritdoc cref="sprShot"/>
    public UILabel? labelShot;

    /// <summary>The colours of the active look.</summary>
    public Color colorActivatedSprUp = Color.White, colorActivatedLabelUp = Color.White, colorActivatedSprDown = Color.White, colorActivatedLabelDown = Color.White;

    /// <summary>The colours of the inactive look.</summary>
    public Color colorInactivatedSprUp = Color.White, colorInactivatedLabelUp = Color.White, colorInactivatedSprDown = Color.White, colorInactivatedLabelDown = Color.White;

    /// <summary>Whether the cell shows the active look.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>Gives the four parts the colours of the active or the inactive look.</summary>
    public void SetEnable(bool enable)
    {
        IsEnabled = enable;
        _Tint(sprHole, enable ? colorActivatedSprUp : colorInactivatedSprUp);
        _Tint(labelHole, enable ? colorActivatedLabelUp : colorInactivatedLabelUp);
        _Tint(sprShot, enable ? colorActivatedSprDown : colorInactivatedSprDown);
        _Tint(labelShot, enable ? colorActivatedLabelDown : colorInactivatedLabelDown);
    }

    /// <summary>Shows hole <paramref name="hole"/> ("-" below 1) and <paramref name="shots"/>.</summary>
    public void SetData(int hole, string? shots)
    {
        SafeUtility.SafeSetData(labelHole, hole < 1 ? "-" : hole.ToString(CultureInfo.InvariantCulture));
        SetShots(shots);
    }

    /// <summary>Shows <paramref name="shots"/>, or "-" when empty.</summary>
    public void SetShots(string? shots) => SafeUtility.SafeSetData(labelShot, string.IsNullOrEmpty(shots) ? "-" : shots);

    private static void _Tint(UIWidget? widget, Color color)
    {
        if (widget.IsAlive())
            widget.Color = color;
    }
}
