using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// Keeps both hands on the club's grip in the animator's IK pass: the clips swing the grip (the hands bone the club
/// hangs from) and the shoulders; each arm's upper arm and forearm are then turned so that its wrist reaches its place
/// on the grip, the elbow bending toward its pole, and each hand takes the grip's turn. On a sloped lie the grip keeps
/// its place in the world while the leg IK moves the body, and ground that would bend the knees past a golf stance is
/// taken up by bending at the hips (see <see cref="minKneeAngle"/>).
/// </summary>
/// <remarks>
/// Lives on the object of the model's animator; the bones are found by name under it when first needed. Every solve
/// starts from the grip and the shoulders alone, so nothing carries over from one frame to the next.
/// </remarks>
public partial class CharArmIK : ScriptComponent, IAnimatorIK
{
    /// <summary>One arm's bones, the place of its wrist in the grip's space and the way its elbow bends.</summary>
    public struct ArmData
    {
        public string upperArm;
        public string forearm;
        public string hand;

        /// <summary>The wrist's place in the grip bone's space (its rest offset from the grip).</summary>
        public Vector3 wristOnGrip;

        /// <summary>The direction the elbow bends toward, in the space of the bone the upper arm hangs from.</summary>
        public Vector3 pole;
    }

    /// <summary>The bone the club hangs from, whose place and turn the hands follow.</summary>
    public string gripBone = SampleGolferBody.HandsName;

    public ArmData lead;
    public ArmData trail;

    // Found on the copy's own bones: a copied golfer never shares its original's.
    [NotCloned]
    private Transform? m_grip;

    [NotCloned]
    private Arm?[]? m_arms;

    /// <summary>The elbow's bend of the lead (0) or trail (1) arm in degrees at the last solve: 0 for a straight arm.</summary>
    public float ElbowBend(int arm) => m_arms?[arm]?.Bend ?? 0f;

    /// <inheritdoc />
    public void OnAnimatorIK(int layerIndex)
    {
        m_grip ??= Find(gripBone);
        if (m_grip is not null && SceneObject.GetComponent<Animator>() is { BoneMap: { Hips: { } hips } map } animator)
            TakeUpTheLie(animator, map, hips, m_grip);

        Solve();
    }

    /// <summary>Turns both arms to the grip as it stands now.</summary>
    public void Solve()
    {
        m_grip ??= Find(gripBone);
        if (m_grip is null)
            return;
        foreach (var arm in Arms())
            arm?.Solve(m_grip);
    }

    private Arm?[] Arms()
    {
        m_arms ??= new Arm?[2];
        m_arms[0] ??= Arm.Take(this, lead);
        m_arms[1] ??= Arm.Take(this, trail);
        return m_arms;
    }

    private Transform? Find(string name) =>
        name.Length == 0 ? null : SceneObject.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.SceneObject.Name == name);

    private sealed class Arm
    {
        private readonly Transform _upper, _fore, _hand;
        private readonly ArmData _data;

        private Arm(Transform upper, Transform fore, Transform hand, ArmData data)
        {
            _upper = upper;
            _fore = fore;
            _hand = hand;
            _data = data;
        }

        public float Bend { get; private set; }

        /// <summary>Where this arm's wrist goes on <paramref name="grip"/>, in the world.</summary>
        public Vector3 Wrist(Transform grip) => grip.TransformPoint(_data.wristOnGrip);

        /// <summary>The shoulder, in the world.</summary>
        public Vector3 Shoulder => _upper.Position;

        /// <summary>The farthest the wrist reaches from the shoulder, the arm all but straight.</summary>
        public float Reach => _fore.LocalPosition.Length() + _hand.LocalPosition.Length() - 1e-3f;

        public static Arm? Take(CharArmIK owner, ArmData data) =>
            owner.Find(data.upperArm) is { Parent: not null } upper && owner.Find(data.forearm) is { } fore && owner.Find(data.hand) is { } hand
                ? new Arm(upper, fore, hand, data)
                : null;

        public void Solve(Transform grip)
        {
            // Worked in the space of the bone the arm hangs from (the chest), where the arm's rest turns are none.
            var chest = _upper.Parent!;
            var toChest = Quaternion.Inverse(chest.Rotation);
            var restUpper = _fore.LocalPosition;
            var restFore = _hand.LocalPosition;
            float upperLength = restUpper.Length(), foreLength = restFore.Length();
            var shoulder = _upper.LocalPosition;
            var wrist = chest.InverseTransformPoint(grip.TransformPoint(_data.wristOnGrip));
            var gripTurn = Quaternion.Normalize(toChest * grip.Rotation);

            var reach = wrist - shoulder;
            float distance = reach.Length();
            if (distance < 1e-5f)
                return;
            var axis = reach / distance;
            // Out of reach the arm goes straight toward the wrist; nearer than the folded arm it folds no further.
            float span = Math.Clamp(distance, MathF.Abs(upperLength - foreLength) + 1e-4f, upperLength + foreLength - 1e-4f);
            float along = (upperLength * upperLength - foreLength * foreLength + span * span) / (2f * span);
            float height = MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0f));
            var bendDirection = Across(_data.pole, axis);
            var elbow = shoulder + axis * along + bendDirection * height;
            var hinge = Vector3.Cross(bendDirection, axis);

            var restHinge = Vector3.Cross(restUpper, restFore);
            restHinge = restHinge.LengthSquared() > 1e-10f ? Vector3.Normalize(restHinge) : hinge;
            var upperTurn = Align(Vector3.Normalize(restUpper), restHinge, Vector3.Normalize(elbow - shoulder), hinge);
            var wristAt = shoulder + axis * span;
            var foreTurn = Align(Vector3.Normalize(restFore), restHinge, Vector3.Normalize(wristAt - elbow), hinge);
            _upper.LocalRotation = upperTurn;
            _fore.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(upperTurn) * foreTurn);
            _hand.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(foreTurn) * gripTurn);
            float cosine = Vector3.Dot(Vector3.Normalize(elbow - shoulder), Vector3.Normalize(wristAt - elbow));
            Bend = MathF.Acos(Math.Clamp(cosine, -1f, 1f)) * 180f / MathF.PI;
        }

        // The part of the pole across the arm's line: which way the elbow goes out from it.
        private static Vector3 Across(Vector3 pole, Vector3 axis)
        {
            var across = pole - axis * Vector3.Dot(pole, axis);
            if (across.LengthSquared() < 1e-8f)
                across = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Vector3.Normalize(across);
        }

        // The turn taking a bone's rest direction to its new one and its rest hinge to the new hinge.
        private static Quaternion Align(Vector3 fromDirection, Vector3 fromHinge, Vector3 toDirection, Vector3 toHinge)
        {
            var first = FromTo(fromDirection, toDirection);
            var turned = Vector3.Transform(fromHinge, first);
            var a = turned - toDirection * Vector3.Dot(turned, toDirection);
            var b = toHinge - toDirection * Vector3.Dot(toHinge, toDirection);
            if (a.LengthSquared() < 1e-10f || b.LengthSquared() < 1e-10f)
                return first;
            float angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(a, b), toDirection), Vector3.Dot(a, b));
            return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(toDirection, angle) * first);
        }

        private static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            float dot = Vector3.Dot(from, to);
            if (dot > 0.999999f)
                return Quaternion.Identity;
            if (dot < -0.999999f)
            {
                var side = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
                return Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), MathF.PI);
            }
            var axis = Vector3.Normalize(Vector3.Cross(from, to));
            return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
        }
    }
}
