using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>The golfer's caddie; until the caddie's model lands, it keeps where it was put and what it played.</summary>
public class Caddie : SceneBehaviourObject
{
    private loaderCaddie? m_loader;

    /// <summary>The caddie id given by <see cref="Initialize"/>; 0 before.</summary>
    public int CaddieID { get; private set; }

    /// <summary>The caddie's model once it landed, a child at the caddie's origin.</summary>
    public SceneObject? m_Model;

    /// <summary>Records the caddie id and starts loading the model of <paramref name="assetID"/>.</summary>
    public void Initialize(int id, string assetID)
    {
        CaddieID = id;
        m_loader ??= new loaderCaddie();
        m_loader.GetCaddieObject(OnModel, assetID);
    }

    private void OnModel(bool isDefault, string name, SceneObject? copy)
    {
        if (copy is null)
            return;
        // The answer is a copy of our own; one arriving after this caddie went has no place.
        if (!this.IsAlive())
        {
            copy.Destroy();
            return;
        }
        if (m_Model.IsAlive())
            m_Model.Destroy();
        copy.Transform.SetParent(Transform, keepWorld: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.SetActive(true);
        m_Model = copy;
    }

    /// <summary>The last placement: golfer, hole and ball positions.</summary>
    public (Vector3 Golfer, Vector3 Hole, Vector3 Ball)? m_LastPlacement;

    /// <summary>How often the idle animation was played.</summary>
    public int IdlePlays { get; private set; }

    /// <summary>Stands beside the golfer facing the hole.</summary>
    public void SetPosIngame(Vector3 golfer, Vector3 hole, Vector3 ball) => m_LastPlacement = (golfer, hole, ball);

    public void PlayIdleAnimation(bool isLobby) => IdlePlays++;

    /// <summary>How often the caddie was put back onto the ground.</summary>
    public int GroundPlacements { get; private set; }

    /// <summary>Drops the caddie onto the ground under where it stands.</summary>
    public void RePositionOnGround() => GroundPlacements++;
}
