using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>The shot-input prototype's tuning; the last one created is the one every piece of the prototype reads.</summary>
public class testDefine : ScriptComponent
{
    private static readonly SingletonSlot<testDefine> s_instance = new();

    /// <summary>How far (degrees) the knob may be dragged sideways from straight down.</summary>
    public float ClubMaxYawDegree = 45f;

    /// <summary>The longest pull, as a share of the guide's length.</summary>
    public float ClubMaxPowerRate = 1.5f;

    /// <summary>The launcher's sweep, degrees per frame.</summary>
    public float ClubRotateSpeed = 0.5f;

    /// <summary>How much faster the launcher sweeps at over-power.</summary>
    public float ClubOverSpeedRate = 3f;

    /// <summary>The pitch of a shot at full power.</summary>
    public float ClubMaxPitchDegree = 45f;

    /// <summary>The pitch of a shot at no power.</summary>
    public float ClubMinPitchDegree = 30f;

    /// <summary>Seconds a dragged shot's path takes to play.</summary>
    public float FlightPlayTime = 5f;

    /// <summary>The tuning of the current host's prototype, or null before one is created.</summary>
    public static testDefine? Instance => s_instance.Get(GameServices.Host) is { } found && found.IsAlive() ? found : null;

    /// <inheritdoc />
    protected override void Wake() => s_instance.Set(Host, this);
}
