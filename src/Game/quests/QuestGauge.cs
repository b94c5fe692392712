namespace GolfGame.Game.Quests;

/// <summary>The fill of the quest screens' gauges.</summary>
public static class QuestGauge
{
    /// <summary><paramref name="value"/> over <paramref name="dest"/>, within 0 to 1; empty for a divisor of 0 or less.</summary>
    public static float Fill(double value, double dest) => dest > 0 ? (float)Math.Clamp(value / dest, 0.0, 1.0) : 0f;
}
