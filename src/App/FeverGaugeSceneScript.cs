using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Quests;

namespace GolfGame.App;

/// <summary>
/// The fever scene's owner: gives the gauge the scene's time every frame, shows its level and points, adds on "Add"
/// and holds on "Hold". Prints the buttons once drawn, then "[Checkpoint] fever-level-N" (a screenshot) as each level
/// is first reached and "[Fever] level L points P" after each click.
/// </summary>
public sealed class FeverGaugeSceneScript : ScriptComponent
{
    private int m_Frames;
    private int m_HighestLevel;

    /// <summary>The gauge.</summary>
    public FeverSystem? Fever { get; set; }

    /// <summary>The UI camera.</summary>
    public UI2DCamera? Camera { get; set; }

    /// <summary>Shows the level.</summary>
    public UILabel? LevelLabel { get; set; }

    /// <summary>Shows the points.</summary>
    public UILabel? PointsLabel { get; set; }

    /// <summary>The bar's fill.</summary>
    public UITexture? Fill { get; set; }

    /// <summary>The bar's track.</summary>
    public UITexture? Track { get; set; }

    /// <summary>The add button.</summary>
    public UITexture? AddButton { get; set; }

    /// <summary>The hold button.</summary>
    public UITexture? HoldButton { get; set; }

    /// <summary>Adds the level's points.</summary>
    public void OnAdd()
    {
        Fever?.AddFeverPoint();
        Report();
    }

    /// <summary>Holds the drain, or lets it go.</summary>
    public void OnHold()
    {
        if (Fever is null)
            return;
        Fever.SetFeverGageHold(!Fever.IsFeverHold);
        if (HoldButton?.SceneObject.GetComponentInChildren<UILabel>() is { } caption)
            caption.Text = Fever.IsFeverHold ? "Release" : "Hold";
        Report();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Fever is null)
            return;
        Fever.UpdateTime(Host.Time.Time);
        if (LevelLabel is not null)
            LevelLabel.Text = string.Create(CultureInfo.InvariantCulture, $"Level {Fever.CurrentFever}  bonus {Fever.CurrentScoreBonus:0}");
        if (PointsLabel is not null)
            PointsLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{Fever.CurrentFeverPoint:0} points, {Fever.FeverRemainTime:0.0} s left");
        if (Fill is not null)
            Fill.SetDimensions(Math.Max(1, (int)(FeverGaugeScene.BarWidth * Math.Clamp(Fever.FeverGauge, 0f, 1f))), 56);
        if (++m_Frames == 3 && Camera is not null)
        {
            if (AddButton is not null)
                TestSceneKit.Print(FeverGaugeScene.Name, "Fever/Add", AddButton, Camera);
            if (HoldButton is not null)
                TestSceneKit.Print(FeverGaugeScene.Name, "Fever/Hold", HoldButton, Camera);
            if (Track is not null)
                TestSceneKit.Print(FeverGaugeScene.Name, "Fever/Bar", Track, Camera);
            TestSceneKit.Checkpoint(Host, "fever-level-0");
        }
        if (Fever.CurrentFever > m_HighestLevel)
        {
            m_HighestLevel = Fever.CurrentFever;
            TestSceneKit.Checkpoint(Host, $"fever-level-{m_HighestLevel}");
        }
    }

    private void Report() =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Fever] level {Fever?.CurrentFever} points {Fever?.CurrentFeverPoint:0}"));
}
