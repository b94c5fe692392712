using GolfGame.Engine.Platform;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// Runtime permission requests: the device answers later with an engine message to this component's scene object,
/// and the answer runs the callback of the latest request once.
/// </summary>
/// <remarks>Main thread only; one per host, kept across scene loads. The callbacks belong to the host's manager.</remarks>
public partial class PermissionManager : SceneSingleton<PermissionManager>
{
    /// <summary>The name of the scene object the device sends its answers to.</summary>
    public const string ReceiverName = "_PermissionManager";

    /// <summary>The device's permission class.</summary>
    public const string PackageClassName = "com.vornworks.permissionmanager.PermissionManager";

    /// <summary>Runs once when the pending request is granted.</summary>
    public Action? permitCallBack;

    /// <summary>Runs once when the pending request is refused.</summary>
    public Action? notPermitCallBack;

    private static IPermissions Permissions => Device.Services.Permissions;

    /// <summary>The system name of <paramref name="permission"/>.</summary>
    public static string GetPermittionStr(AndroidPermission permission) => "android.permission." + permission;

    /// <summary>Asks for <paramref name="permission"/>; the pair replaces any pair still waiting for its answer.</summary>
    public static void RequestPremission(AndroidPermission permission, Action? onPermit, Action? notPermit)
    {
        var manager = Instance;
        manager.SetCallBacks(onPermit, notPermit);
        Permissions.RequestPermission(GetPermittionStr(permission), ReceiverName);
    }

    /// <summary>As <see cref="RequestPremission"/>, after showing <paramref name="text"/> for <paramref name="durationMS"/>.</summary>
    public static void ShowDialogPremission(AndroidPermission permission, string text, int durationMS, Action? onPermit, Action? notPermit)
    {
        var manager = Instance;
        manager.SetCallBacks(onPermit, notPermit);
        Permissions.ShowDialogPermission(GetPermittionStr(permission), text ?? string.Empty, durationMS, ReceiverName);
    }

    /// <summary>The device granted the request: its callback runs once and both are cleared.</summary>
    public void OnPermit()
    {
        var callback = permitCallBack;
        ResetCallBacks();
        callback?.Invoke();
    }

    /// <summary>The device refused the request: its callback runs once and both are cleared.</summary>
    public void NotPermit()
    {
        var callback = notPermitCallBack;
        ResetCallBacks();
        callback?.Invoke();
    }

    /// <summary>The device's log line; nothing is done with it.</summary>
    public void OnLog(string strLog)
    {
    }

    /// <summary>Clears both callbacks.</summary>
    public void ResetCallBacks()
    {
        permitCallBack = null;
        notPermitCallBack = null;
    }

    /// <inheritdoc />
    public override void OnAwake()
    {
        SceneObject.Name = ReceiverName;
        SceneObject.KeepAcrossLoads();
    }

    /// <inheritdoc />
    protected override void Update() => Permissions.Deliver(Host);

    private void SetCallBacks(Action? onPermit, Action? notPermit)
    {
        permitCallBack = onPermit;
        notPermitCallBack = notPermit;
    }
}
