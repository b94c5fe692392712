using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Sim;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>
/// The debug tool's in-game time panel: the server clock, the turn under way (what is left of it on this device and on
/// the server, against its length) and the frames and seconds since the program started. It only reads; a label is
/// written when its text changes.
/// </summary>
public class IngameTimeView : ScriptComponent
{
    /// <summary>The server clock.</summary>
    public UILabel? serverLabel;

    /// <summary>The turn under way.</summary>
    public UILabel? turnLabel;

    /// <summary>Frames and seconds since the start.</summary>
    public UILabel? runLabel;

    /// <inheritdoc />
    protected override void LateUpdate() => Refresh();

    /// <summary>Writes the three readouts from the clocks as they are now.</summary>
    public void Refresh()
    {
        var players = GolfPlayerManager.Instance;
        Set(serverLabel, ServerText(players.ServerTime()));
        Set(turnLabel, TurnText(players.RemainTime == default ? null : players.PlayerRemainTime, players.ServerPlayerRemainTime, players.PlayerTurnTime));
        Set(runLabel, RunText(Host.Time.FrameCount, Host.Time.RealTime));
    }

    /// <summary>"Server 2026-12-30 04:40:12" (UTC, whole seconds).</summary>
    public static string ServerText(DateTime serverTime) =>
        "Server " + serverTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>"Turn 12.3 / 30.0 s, server 12.8 s"; "Turn -" while no turn has started.</summary>
    public static string TurnText(float? left, float serverLeft, float length) =>
        left is not { } local
            ? "Turn -"
            : string.Create(CultureInfo.InvariantCulture, $"Turn {local:0.0} / {length:0.0} s, server {serverLeft:0.0} s");

    /// <summary>"Frame 1234, 56 s".</summary>
    public static string RunText(int frames, double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"Frame {frames}, {Math.Floor(Math.Max(0d, seconds)):0} s");

    private static void Set(UILabel? label, string text)
    {
        if (label is not null && label.Text != text)
            label.Text = text;
    }
}
