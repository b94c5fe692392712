using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.App;

/// <summary>
/// Drives the widgets screen by script: fills the list once it has woken, then flings it downward for a few frames
/// and lets it glide, so the shot shows a scrolled list with the player's own row pinned to its edge.
/// </summary>
public sealed class WidgetsSceneScript : ScriptComponent
{
    private int _frame;

    /// <summary>The ranking list.</summary>
    public CustomUIWrapContent? List { get; set; }

    /// <summary>The list's scroll view.</summary>
    public UIScrollView? Scroll { get; set; }

    /// <summary>The round gauge, filled once its thumb's place is known (after the scene has woken).</summary>
    public UICircleProgressbar? Gauge { get; set; }

    /// <summary>The first frame of the fling.</summary>
    public const int FlingStart = 5;

    /// <summary>How many frames the fling pushes.</summary>
    public const int FlingFrames = 12;

    /// <inheritdoc />
    protected override void Update()
    {
        _frame++;
        if (List is null || Scroll is null)
            return;
        if (_frame == 2)
        {
            List.ResetContents(1000);
            Scroll.SceneObject.GetComponent<FixedScrollObject>()?.Activate(WidgetsScene.OwnRow);
            Gauge?.SetFillAmount(7f, 10f, false);
        }
        if (_frame >= FlingStart && _frame < FlingStart + FlingFrames)
            Scroll.MoveRelative(new Vector3(0f, 30f, 0f));
        if (_frame == FlingStart + FlingFrames - 1)
            Scroll.CurrentMomentum = Scroll.Transform.TransformDirection(new Vector3(0f, 12f, 0f));
    }
}
