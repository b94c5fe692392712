using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

// The IK pass: after a layer marked for it is sampled, the components of the animator's object place the foot goals
// and the body, and the animator solves each leg of its bone map. What the pass changed is put back before the next
// sampling, so bones the clips do not animate never drift from one frame's solve to the next.
public sealed partial class Animator
{
    /// <summary>The skeleton the IK pass moves; none leaves the pass to the components alone.</summary>
    public AnimatorBoneMap? BoneMap;

    [NotCloned]
    private readonly Goal[] _goals = [new(), new()];

    [NotCloned]
    private readonly List<(Transform Bone, Vector3 Position, Quaternion Rotation)> _ikUndo = new();

    [NotCloned]
    private bool _inIKPass;

    [NotCloned]
    private Vector3 _bodyPosition;

    [NotCloned]
    private List<IAnimatorIK>? _ikReceivers;

    /// <summary>The body (hips) position of the pass in world space; set during the pass to move the body.</summary>
    public Vector3 BodyPosition
    {
        get => _inIKPass ? _bodyPosition : BoneMap?.Hips?.Position ?? Transform.Position;
        set
        {
            if (_inIKPass && float.IsFinite(value.X + value.Y + value.Z))
                _bodyPosition = value;
        }
    }

    /// <summary>The goal's position: its animated foot position until set in this pass.</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[(int)goal].Position;

    /// <summary>The goal's rotation: its animated foot rotation until set in this pass.</summary>
    public Quaternion GetIKRotation(AvatarIKGoal goal) => _goals[(int)goal].Rotation;

    /// <summary>The goal's animated foot position in this pass.</summary>
    public Vector3 GetAnimatedIKPosition(AvatarIKGoal goal) => _goals[(int)goal].AnimatedPosition;

    /// <summary>The goal's animated foot rotation in this pass.</summary>
    public Quaternion GetAnimatedIKRotation(AvatarIKGoal goal) => _goals[(int)goal].AnimatedRotation;

    /// <summary>The goal's position weight (0 keeps the animated foot, 1 reaches the goal); 0 at the start of a pass.</summary>
    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[(int)goal].PositionWeight;

    /// <summary>The goal's rotation weight; 0 at the start of a pass.</summary>
    public float GetIKRotationWeight(AvatarIKGoal goal) => _goals[(int)goal].RotationWeight;

    /// <summary>Sets the goal's position for this pass; outside a pass, or not finite, it is ignored.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position)
    {
        if (_inIKPass && float.IsFinite(position.X + position.Y + position.Z))
            _goals[(int)goal].Position = position;
    }

    /// <summary>Sets the goal's rotation for this pass; outside a pass, or not finite, it is ignored.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation)
    {
        if (_inIKPass && float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            _goals[(int)goal].Rotation = rotation;
    }

    /// <summary>Sets the goal's position weight for this pass, kept within 0 and 1.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight)
    {
        if (_inIKPass)
            _goals[(int)goal].PositionWeight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    /// <summary>Sets the goal's rotation weight for this pass, kept within 0 and 1.</summary>
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight)
    {
        if (_inIKPass)
            _goals[(int)goal].RotationWeight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Moves a bone to a world position for this pass only: it is put back before the next sampling, as the legs'
    /// solve is. Outside a pass, or not finite, it is ignored.
    /// </summary>
    public void SetBonePositionInPass(Transform bone, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(bone);
        if (!_inIKPass || !float.IsFinite(position.X + position.Y + position.Z))
            return;
        Remember(bone);
        bone.Position = position;
    }

    /// <summary>
    /// Turns a bone to a world rotation for this pass only: it is put back before the next sampling, as the legs'
    /// solve is. Outside a pass, or not finite, it is ignored.
    /// </summary>
    public void SetBoneRotationInPass(Transform bone, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(bone);
        if (!_inIKPass || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            return;
        Remember(bone);
        bone.Rotation = rotation;
    }

    // Puts back what the last pass moved, so the next sampling starts from the animated pose.
    private void UndoIK()
    {
        for (var i = _ikUndo.Count - 1; i >= 0; i--)
        {
            var (bone, position, rotation) = _ikUndo[i];
            if (bone.SceneObject.IsDestroyed)
                continue;
            bone.LocalPosition = position;
            bone.LocalRotation = rotation;
        }

        _ikUndo.Clear();
    }

    private void RunIKPass(int layerIndex)
    {
        var map = BoneMap;
        _bodyPosition = map?.Hips?.Position ?? Transform.Position;
        var startBody = _bodyPosition;
        for (var g = 0; g < _goals.Length; g++)
        {
            var foot = map?.Leg((AvatarIKGoal)g).Foot;
            var goal = _goals[g];
            goal.AnimatedPosition = goal.Position = foot?.Position ?? Transform.Position;
            goal.AnimatedRotation = goal.Rotation = foot?.Rotation ?? Transform.Rotation;
            goal.PositionWeight = goal.RotationWeight = 0f;
        }

        _ikReceivers ??= new List<IAnimatorIK>();
        _ikReceivers.Clear();
        foreach (var component in SceneObject.Components)
        {
            if (component is IAnimatorIK receiver && component is not ScriptComponent { Enabled: false } && !component.IsDestroyed)
                _ikReceivers.Add(receiver);
        }

        _inIKPass = true;
        try
        {
            foreach (var receiver in _ikReceivers)
                receiver.OnAnimatorIK(layerIndex);
        }
        finally
        {
            _inIKPass = false;
            _ikReceivers.Clear();
        }

        if (map is null)
            return;
        if (map.Hips is { } hips && _bodyPosition != startBody)
        {
            Remember(hips);
            hips.Position = _bodyPosition;
        }

        for (var g = 0; g < _goals.Length; g++)
            SolveLeg(map, (AvatarIKGoal)g, _goals[g]);
    }

    private void SolveLeg(AnimatorBoneMap map, AvatarIKGoal which, Goal goal)
    {
        var (thigh, calf, foot) = map.Leg(which);
        if (thigh is null || calf is null || foot is null || (goal.PositionWeight <= 0f && goal.RotationWeight <= 0f))
            return;
        // The foot's own animated turn is kept through the leg's solve, then blended towards the goal's.
        var footRotation = foot.Rotation;
        if (goal.PositionWeight > 0f)
        {
            Remember(thigh);
            Remember(calf);
            var target = Vector3.Lerp(goal.AnimatedPosition, goal.Position, goal.PositionWeight);
            // A straight leg bends forward: about the body's right axis.
            TwoBoneIK.Solve(thigh, calf, foot, target, Vector3.Transform(Vector3.UnitX, Transform.Rotation));
        }

        Remember(foot);
        foot.Rotation = goal.RotationWeight > 0f ? Quaternion.Slerp(footRotation, goal.Rotation, goal.RotationWeight) : footRotation;
    }

    private void Remember(Transform bone)
    {
        foreach (var (known, _, _) in _ikUndo)
        {
            if (ReferenceEquals(known, bone))
                return;
        }

        _ikUndo.Add((bone, bone.LocalPosition, bone.LocalRotation));
    }

    private sealed class Goal
    {
        public Vector3 AnimatedPosition;
        public Quaternion AnimatedRotation = Quaternion.Identity;
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public float PositionWeight;
        public float RotationWeight;
    }
}
