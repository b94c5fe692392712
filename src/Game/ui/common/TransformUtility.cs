using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Common;

/// <summary>Moving nodes between parents.</summary>
public static class TransformUtility
{
    /// <summary>
    /// Puts <paramref name="trans"/> under <paramref name="targetTrans"/>: keeping its local position, scale and
    /// rotation when <paramref name="keepCoord"/>, else at the parent's origin with scale 1 and no rotation. Nothing
    /// happens when either is missing.
    /// </summary>
    /// <remarks>
    /// When the parent is on another layer, the parent's whole subtree is put on the parent's layer, so the moved node
    /// is seen by the cameras that see its new parent.
    /// </remarks>
    public static void ChangeParent(Transform? trans, Transform? targetTrans, bool keepCoord)
    {
        if (!trans.IsAlive() || !targetTrans.IsAlive())
            return;
        if (keepCoord)
        {
            var position = trans.LocalPosition;
            var scale = trans.LocalScale;
            var rotation = trans.LocalRotation;
            trans.SetParent(targetTrans);
            trans.LocalPosition = position;
            trans.LocalScale = scale;
            trans.LocalRotation = rotation;
        }
        else
        {
            trans.SetParent(targetTrans);
            trans.LocalPosition = Vector3.Zero;
            trans.LocalScale = Vector3.One;
            trans.LocalRotation = Quaternion.Identity;
        }

        var parent = targetTrans.SceneObject;
        if (parent.Layer != trans.SceneObject.Layer)
            UITools.SetLayer(parent, parent.Layer);
    }
}
