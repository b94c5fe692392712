using GolfGame.Engine.Core;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The device's runtime permission requests. The answer is not returned: it comes on a later frame as the engine
/// message <see cref="PermitMessage"/> or <see cref="NotPermitMessage"/> to the scene object named in the request.
/// </summary>
/// <remarks>Main thread only.</remarks>
public interface IPermissions
{
    /// <summary>The message sent when the permission is granted.</summary>
    const string PermitMessage = "OnPermit";

    /// <summary>The message sent when the permission is refused.</summary>
    const string NotPermitMessage = "NotPermit";

    /// <summary>Asks for <paramref name="permission"/>; the answer goes to the scene object named <paramref name="receiver"/>.</summary>
    void RequestPermission(string permission, string receiver);

    /// <summary>
    /// Asks for <paramref name="permission"/> after showing <paramref name="text"/> for <paramref name="durationMilliseconds"/>;
    /// the answer goes to the scene object named <paramref name="receiver"/>.
    /// </summary>
    void ShowDialogPermission(string permission, string text, int durationMilliseconds, string receiver);

    /// <summary>Sends the answers that are due to their scene objects on <paramref name="host"/>; called once a frame.</summary>
    void Deliver(EngineHost host);
}
