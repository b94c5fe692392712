using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Sim.Golfer;

// The stance over a sloped lie. The model stands level with the ground at the ball, where its clips put the club head
// at the ball, and the leg IK then puts each foot on its own ground: it sinks the body onto lower ground and bends the
// knees onto higher ground. On a steep bank that bend is a squat; a golfer on such a lie keeps a stance's flex in the
// knees and bends further over the ball at the hips instead. Either way the grip keeps its place and turn in the
// world, so the club head stays where the clip puts it, and the arms reach it from where the body now is.
public partial class CharArmIK
{
    /// <summary>
    /// The least angle, in degrees, a knee closes to on higher ground (180: straight). Past it the body rises and bends
    /// further at the hips instead. A knee the clip itself bends further is left as the clip bends it.
    /// </summary>
    /// <remarks>
    /// 35° of flex: a golf stance flexes the knees some 20–30°, a little more into a bank; past that it reads as a squat.
    /// </remarks>
    public float minKneeAngle = 145f;

    /// <summary>The bone whose turn bends the body at the hips: the spine, from its base on the pelvis.</summary>
    public string spineBone = GolfPlayer.CHARACTER_SPINE2;

    /// <summary>
    /// The spine's forward bend at address and the arms' hang forward of straight down there, in degrees: the sample
    /// golfer's address clips bend the spine 25° and hang the grip about 20° forward for a full shot and a putt alike.
    /// </summary>
    /// <remarks>
    /// The bend at the hips that takes up a rise of the body is the one that keeps the arms' reach from the chest to the
    /// grip as long as at address, so the arms hold the club as on level ground; it follows the rise (and barely the
    /// grip's reach from the chest), so it holds nearly still through the swing, as a golfer keeps his spine's angle.
    /// </remarks>
    public float addressBend = 25f;

    /// <inheritdoc cref="addressBend"/>
    public float addressHang = 20f;

    /// <summary>The most, in degrees, the hips bend beyond the clip's bend on a steep lie.</summary>
    public float maxHipBend = 35f;

    [NotCloned]
    private Transform? m_spine;

    /// <summary>The bend at the hips, in degrees, added over the clip's at the last pass: 0 but on a steep bank.</summary>
    public float HipBend { get; private set; }

    private void TakeUpTheLie(Animator animator, AnimatorBoneMap map, Transform hips, Transform grip)
    {
        var place = grip.Position;
        var turn = grip.Rotation;
        HipBend = 0f;
        float rise = KneeRise(animator, map, hips);
        if (rise > 0f)
        {
            animator.BodyPosition += Vector3.UnitY * rise;
            BendAtTheHips(animator, hips, grip, rise);
        }

        // The body is moved after every component's pass, carrying the grip with it: it is put where that move takes
        // it back to its place.
        var moved = animator.BodyPosition - hips.Position;
        if (moved.LengthSquared() < 1e-12f && HipBend == 0f)
            return;
        animator.SetBonePositionInPass(grip, place - moved);
        animator.SetBoneRotationInPass(grip, turn);
        KeepInReach(animator, grip);
    }

    // The hands never let go: where the body's new place leaves a wrist's place on the grip out of its arm's reach, the
    // grip comes in toward that shoulder until it is in reach. At address and impact the bend leaves both in reach, or
    // all but (a centimetre on a 20 cm bank), so this moves the club along the swing's way, by what the arms lack.
    private void KeepInReach(Animator animator, Transform grip)
    {
        var arms = Arms();
        for (int pass = 0; pass < 4; pass++)
        {
            bool moved = false;
            foreach (var arm in arms)
            {
                if (arm is null)
                    continue;
                var wrist = arm.Wrist(grip);
                var reach = wrist - arm.Shoulder;
                float over = reach.Length() - arm.Reach;
                if (over <= 1e-4f)
                    continue;
                animator.SetBonePositionInPass(grip, grip.Position - Vector3.Normalize(reach) * (over + 1e-4f));
                moved = true;
            }

            if (!moved)
                return;
        }
    }

    // How far the body must rise for neither knee to close past the stance's angle on its way to the foot's goal, and
    // no further than both legs still reach their goals.
    private float KneeRise(Animator animator, AnimatorBoneMap map, Transform hips)
    {
        var body = animator.BodyPosition - hips.Position;
        float rise = 0f, most = float.PositiveInfinity;
        foreach (var goal in (ReadOnlySpan<AvatarIKGoal>)[AvatarIKGoal.LeftFoot, AvatarIKGoal.RightFoot])
        {
            var (thigh, calf, foot) = map.Leg(goal);
            float weight = animator.GetIKPositionWeight(goal);
            if (thigh is null || calf is null || foot is null || weight <= 0f)
                continue;
            float upper = calf.LocalPosition.Length(), lower = foot.LocalPosition.Length();
            var target = Vector3.Lerp(animator.GetAnimatedIKPosition(goal), animator.GetIKPosition(goal), weight);
            var reach = thigh.Position + body - target;
            float across = reach.X * reach.X + reach.Z * reach.Z;
            float animated = Vector3.Distance(thigh.Position, foot.Position);
            float cosine = MathF.Cos(minKneeAngle * MathF.PI / 180f);
            float least = MathF.Min(animated, MathF.Sqrt(upper * upper + lower * lower - 2f * upper * lower * cosine));
            float longest = MathF.Max(animated, upper + lower - 1e-3f);
            if (least * least > across)
                rise = MathF.Max(rise, MathF.Sqrt(least * least - across) - reach.Y);
            most = MathF.Min(most, longest * longest > across ? MathF.Sqrt(longest * longest - across) - reach.Y : 0f);
        }

        return Math.Clamp(rise, 0f, MathF.Max(most, 0f));
    }

    // Bends the spine forward about the hips' own side-to-side line by the bend that takes up the rise.
    private void BendAtTheHips(Animator animator, Transform hips, Transform grip, float rise)
    {
        m_spine ??= Find(spineBone);
        if (m_spine is null || grip.Parent is not { } chest)
            return;
        var pivot = m_spine.InverseTransformPoint(chest.Position);
        float length = Vector3.Distance(m_spine.Position, chest.Position);
        float radius = Vector3.Distance(chest.Position, grip.Position);
        if (length < 1e-4f || radius < 1e-4f)
            return;
        // Worked in the plane across the hips, forward toward the ball and up: the chest's pivot at address, the grip
        // hanging from it, and the bend that brings the risen pivot back to the grip's distance from it.
        const float ToRadians = MathF.PI / 180f;
        float lean = addressBend * ToRadians + MathF.Atan2(-pivot.Z, pivot.Y);
        var atAddress = new Vector2(MathF.Sin(lean), MathF.Cos(lean)) * length;
        var held = atAddress + new Vector2(MathF.Sin(addressHang * ToRadians), -MathF.Cos(addressHang * ToRadians)) * radius;
        float Reach(float bend) => Vector2.Distance(new Vector2(MathF.Sin(lean + bend), MathF.Cos(lean + bend)) * length + new Vector2(0f, rise), held);
        float low = 0f, high = maxHipBend * ToRadians;
        if (Reach(high) > radius)
            low = high;
        for (int i = 0; i < 24 && high - low > 1e-5f; i++)
        {
            float mid = 0.5f * (low + high);
            if (Reach(mid) > radius)
                low = mid;
            else
                high = mid;
        }

        float extra = 0.5f * (low + high);
        var side = Vector3.Normalize(Vector3.Transform(Vector3.UnitX, hips.Rotation));
        // A forward bend turns the spine back about the hips' side line, as the clips' own bend does.
        animator.SetBoneRotationInPass(m_spine, Quaternion.Normalize(Quaternion.CreateFromAxisAngle(side, -extra) * m_spine.Rotation));
        HipBend = extra / ToRadians;
    }
}
