using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// Permission requests answered as a test says: each request is kept, and <see cref="Answer"/> queues an answer that
/// reaches the receiver on the next <see cref="Deliver"/>. With <see cref="AutoAnswer"/> set, each request is answered
/// so by itself on a later frame, as the desktop does.
/// </summary>
public class ScriptedPermissions : IPermissions
{
    private const string LogTag = "Permission";

    private readonly List<PermissionRequest> _requests = [];
    private readonly List<(string Receiver, bool Permit, int Frame)> _answers = [];
    private int _frame;

    /// <summary>Every request, in order.</summary>
    public IReadOnlyList<PermissionRequest> Requests => _requests;

    /// <summary>The answer given by itself to each request on a later frame; null leaves every answer to <see cref="Answer"/>.</summary>
    public bool? AutoAnswer { get; set; }

    /// <inheritdoc />
    public void RequestPermission(string permission, string receiver) => Add(new PermissionRequest(permission, receiver, null, 0));

    /// <inheritdoc />
    public void ShowDialogPermission(string permission, string text, int durationMilliseconds, string receiver) =>
        Add(new PermissionRequest(permission, receiver, text ?? string.Empty, durationMilliseconds));

    /// <summary>Queues the answer <paramref name="permit"/> to the scene object named <paramref name="receiver"/>.</summary>
    public void Answer(string receiver, bool permit)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        _answers.Add((receiver, permit, -1));
    }

    /// <inheritdoc />
    public void Deliver(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _frame = host.Time.FrameCount;
        // An answer queued during this frame's scripts waits for the next frame, as the device's would.
        var due = _answers.FindAll(a => a.Frame < _frame);
        _answers.RemoveAll(a => a.Frame < _frame);
        foreach (var (receiver, permit, _) in due)
        {
            var target = host.FindObject(receiver);
            if (target is null)
            {
                Log.Warning(LogTag, $"no object \"{receiver}\" for the answer");
                continue;
            }
            target.SendMessage(permit ? IPermissions.PermitMessage : IPermissions.NotPermitMessage);
        }
    }

    private void Add(PermissionRequest request)
    {
        ArgumentNullException.ThrowIfNull(request.Permission, nameof(request.Permission));
        ArgumentNullException.ThrowIfNull(request.Receiver, nameof(request.Receiver));
        _requests.Add(request);
        Log.Info(LogTag, $"request {request.Permission}");
        if (AutoAnswer is { } permit)
            _answers.Add((request.Receiver, permit, EngineHost.CurrentInFlow?.Time.FrameCount ?? _frame));
    }
}
