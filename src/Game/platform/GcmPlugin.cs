using GolfGame.Engine.Core;

namespace GolfGame.Game.Platform;

/// <summary>The old bridge of a native registration plugin: only its forwarding of a registration id is left.</summary>
/// <remarks>Main thread only.</remarks>
public class GcmPlugin : ScriptComponent
{
    /// <summary>The old plugin's sender id; nothing reads it.</summary>
    public string sender_id = string.Empty;

    /// <summary>Does nothing.</summary>
    public void CheckID()
    {
    }

    /// <summary>Does nothing.</summary>
    public void RequestRegID()
    {
    }

    /// <summary>Forwards <paramref name="reg_id"/> to the "Registeration" receiver of this scene object.</summary>
    public void NotiRegID(string reg_id) => SceneObject.SendMessage("Registeration", reg_id);

    /// <summary>Does nothing.</summary>
    public void NotiRegEnd(string temp)
    {
    }
}
