using System.Numerics;

namespace GolfGame.Game.InGame;

/// <summary>The spin widget of the match screen; its drawing comes with the spin indicator.</summary>
public class UIObjectSpin : RecordingWidget
{
    public void UpdateSpin(Vector3 dir, float power_rate) => Record($"UpdateSpin({dir},{power_rate})");
}
