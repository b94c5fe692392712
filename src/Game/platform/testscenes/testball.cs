using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;

namespace GolfGame.Game.Platform.TestScenes;

// The prototype's own name, kept though it is all lower case.
#pragma warning disable CS8981
/// <summary>The prototype's ball: its contacts reach the shooter as the message "Collision".</summary>
public class testball : ScriptComponent
#pragma warning restore CS8981
{
    /// <summary>The name of the shooter's scene object.</summary>
    public const string ShooterName = "shooter";

    /// <inheritdoc />
    protected override void OnContactBegin(Contact contact) => Host.FindObject(ShooterName)?.SendMessage("Collision");
}
