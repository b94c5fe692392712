/*
 * Records the physics callbacks of the object it sits on, so that tests can compare their kind and
 * order as plain text. The overrides all pass through `Write`, which adds a line such as
 * "begin:ground" and then hands it to `OnEvent`.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;

namespace GolfGame.Engine.Tests.Physics;

/// <summary>Writes every physics callback of its object as "kind:other" with the world's step count.</summary>
internal sealed class ContactLog : ScriptComponent
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Runs inside the physics callback, after the line is stored, so a test can change or step the
    /// world from the middle of a step.
    /// </summary>
    public Action<string>? OnEvent { get; set; }

    protected override void OnContactBegin(Contact contact) => Write("begin", contact.Collider);

    protected override void OnContactStay(Contact contact) => Write("stay", contact.Collider);

    protected override void OnContactEnd(Contact contact) => Write("end", contact.Collider);

    protected override void OnZoneEnter(Collider other) => Write("zone", other);

    private void Write(string kind, Collider other)
    {
        var line = $"{kind}:{other.Name}";
        Lines.Add(line);
        OnEvent?.Invoke(line);
    }
}
