/*
 * Blends animation clips into one pose. Add samples a clip's curves and sums value times weight
 * per channel, one entry for each target, channel and accessor, while Apply turns the sums into
 * final values and writes them to transforms, component members and active flags. Call Add for
 * each clip of the pose, then Apply once; until Apply runs the scene is unchanged, so the values
 * found there can fill missing weight. Apply empties the shared collections, which makes the
 * instance ready for the next pose.
 */
using System.Collections.Concurrent;
using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

/// <summary>
/// Gathers the values that one or more clips give each animated channel, weighted, and then writes them all.
/// Where the weights of a channel add up to less than 1, the rest is the channel's value before the pose.
/// </summary>
/// <remarks>Main thread only; one accumulator is reused frame after frame by its owner.</remarks>
internal sealed class PoseAccumulator
{
    /// <summary>
    /// Negative, so that these two can't collide with transform channels, which are the CurveTarget
    /// values 0 to 8; Apply tells transforms apart by a channel of at least 0.
    /// </summary>
    private const int ActiveChannel = -1;
    private const int MemberChannel = -2;

    /// <summary>
    /// Whether a type answers to a name can't change, so results stay for the life of the process
    /// and spare the base type walk on later poses.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), bool> s_typeMatches = new();

    /// <summary>
    /// Maps a channel's key to its position in _entries. The list keeps the order of first use, and
    /// positions stay valid because entries are only removed all together.
    /// </summary>
    private readonly Dictionary<(object Target, int Channel, MemberAccessor? Accessor), int> _index = new();
    private readonly List<Entry> _entries = new();
    private readonly Dictionary<Transform, TransformEdit> _transforms = new();

    /// <summary>Adds what <paramref name="clip"/> gives at <paramref name="clipTime"/> (already wrapped) with <paramref name="weight"/>.</summary>
    internal void Add(SceneObject root, AnimationClip clip, float clipTime, float weight)
    {
        // An entry of weight 0 would still make Apply write the channel's own current value back,
        // running setters for nothing.
        if (weight <= 0f)
        {
            return;
        }

        // Indexed: a pose is taken every frame, and the interface's enumerator would be allocated each time.
        var curves = clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var (binding, curve) = curves[i];
            var target = binding.Path.Length == 0 ? root : root.Transform.Find(binding.Path)?.SceneObject;
            if (target is null || target.IsDestroyed)
            {
                continue;
            }

            switch (binding.Target)
            {
                case CurveTarget.Active:
                    // Constant is forced because a line from 0 to 1 would cross the 0.5 threshold
                    // halfway between the keys, switching the object early.
                    Accumulate((target, ActiveChannel, null), curve.Evaluate(clipTime, CurveInterpolation.Constant), weight);
                    break;
                case CurveTarget.Member:
                    var component = FindComponent(target, binding.ComponentType!);
                    // Looked up on the component's actual type, so members a subclass adds are
                    // found too. The accessor is cached by type and name, so clips naming a member
                    // alike share one key and blend.
                    var accessor = component is null ? null : MemberAccessor.For(component.GetType(), binding.Member!);
                    if (accessor is not null)
                    {
                        Accumulate((component!, MemberChannel, accessor), curve.Evaluate(clipTime), weight);
                    }

                    break;
                default:
                    Accumulate((target.Transform, (int)binding.Target, null), curve.Evaluate(clipTime), weight);
                    break;
            }
        }
    }

    /// <summary>Writes every gathered channel, then forgets them.</summary>
    internal void Apply()
    {
        try
        {
            // Transforms and members first: an active flag switched on wakes scripts, which then see the new pose.
            foreach (var entry in _entries)
            {
                if (entry.Channel >= 0)
                {
                    var transform = (Transform)entry.Target;
                    // A transform seen for the first time gives a default edit with an empty mask.
                    // The edit is a struct, so the changed copy has to be stored back.
                    _transforms.TryGetValue(transform, out var edit);
                    edit.Set(entry.Channel, entry);
                    _transforms[transform] = edit;
                }
            }

            foreach (var (transform, edit) in _transforms)
            {
                // Checked again although Add skipped destroyed objects, since a target can be
                // destroyed between the two calls.
                if (!transform.IsDestroyed)
                {
                    edit.ApplyTo(transform);
                }
            }

            foreach (var entry in _entries)
            {
                if (entry.Channel == MemberChannel && entry.Target is Component { IsDestroyed: false } component)
                {
                    entry.Accessor!.Set(component, entry.Blend(entry.Accessor.Get(component)));
                }
            }

            foreach (var entry in _entries)
            {
                if (entry.Channel == ActiveChannel && entry.Target is SceneObject { IsDestroyed: false } obj)
                {
                    // With the object off, an "on" curve at weight 0.4 blends to 0.4 and leaves it
                    // off; with the object on, the same curve gives 0.4 + 0.6 = 1 and it stays on.
                    obj.SetActive(entry.Blend(obj.ActiveSelf ? 1f : 0f) > 0.5f);
                }
            }
        }
        finally
        {
            // Cleared even when a setter or a woken script throws, so that no stale sums leak into
            // the next pose.
            _index.Clear();
            _entries.Clear();
            _transforms.Clear();
        }
    }

    private void Accumulate((object Target, int Channel, MemberAccessor? Accessor) key, float value, float weight)
    {
        if (!_index.TryGetValue(key, out var index))
        {
            index = _entries.Count;
            _index[key] = index;
            _entries.Add(new Entry(key.Target, key.Channel, key.Accessor));
        }

        // The list's indexer returns a copy of the struct, so the sums only persist once it is
        // written back.
        var entry = _entries[index];
        entry.Sum += value * weight;
        entry.Weight += weight;
        _entries[index] = entry;
    }

    /// <summary>
    /// The first live component that matches wins, in the order of the object's components; null
    /// makes the caller skip the curve.
    /// </summary>
    private static Component? FindComponent(SceneObject obj, string typeName)
    {
        foreach (var component in obj.Components)
        {
            if (!component.IsDestroyed && IsOfType(component.GetType(), typeName))
            {
                return component;
            }
        }

        return null;
    }

    private static bool IsOfType(Type type, string name) => s_typeMatches.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Type; t is not null; t = t.BaseType)
        {
            if (t.Name == key.Name || t.FullName == key.Name)
            {
                return true;
            }
        }

        return false;
    });

    private record struct Entry(object Target, int Channel, MemberAccessor? Accessor)
    {
        public float Sum;
        public float Weight;

        /// <summary>
        /// Values 10 at weight 0.5 and 20 at 0.25 give Sum 10 and Weight 0.75; with a current value
        /// of 4 the result is 10 + 4 * 0.25 = 11. Once weights reach 1 the current value drops out
        /// and the sum is normalised: 10 and 20, both at weight 1, give 30 / 2 = 15.
        /// </summary>
        public readonly float Blend(float current) => Weight >= 1f ? Sum / Weight : Sum + current * (1f - Weight);
    }

    /// <summary>The channels one transform receives, so its rotation is rebuilt once from all its angles.</summary>
    private struct TransformEdit
    {
        private Entry _px, _py, _pz, _rx, _ry, _rz, _sx, _sy, _sz;
        /// <summary>
        /// Bit n is set when channel n was given. Bits 0 to 2 are position, 3 to 5 rotation and 6
        /// to 8 scale, so the masks in ApplyTo and the numbers passed to Pick depend on the order
        /// of CurveTarget.
        /// </summary>
        private int _mask;

        public void Set(int channel, Entry entry)
        {
            _mask |= 1 << channel;
            switch ((CurveTarget)channel)
            {
                case CurveTarget.PositionX: _px = entry; break;
                case CurveTarget.PositionY: _py = entry; break;
                case CurveTarget.PositionZ: _pz = entry; break;
                case CurveTarget.RotationX: _rx = entry; break;
                case CurveTarget.RotationY: _ry = entry; break;
                case CurveTarget.RotationZ: _rz = entry; break;
                case CurveTarget.ScaleX: _sx = entry; break;
                case CurveTarget.ScaleY: _sy = entry; break;
                case CurveTarget.ScaleZ: _sz = entry; break;
            }
        }

        public readonly void ApplyTo(Transform transform)
        {
            if ((_mask & 0b111) != 0)
            {
                var p = transform.LocalPosition;
                transform.LocalPosition = new Vector3(Pick(0, _px, p.X), Pick(1, _py, p.Y), Pick(2, _pz, p.Z));
            }

            if ((_mask & 0b111_000) != 0)
            {
                var rotation = transform.LocalRotation;
                // Angles can't be recovered uniquely from a rotation: X = 120 alone reads back as
                // about X = 60 with Y and Z at 180, which would spoil the axes no curve sets. The
                // angles last written are therefore reused while the rotation is exactly the one
                // they made; if anything else has turned the transform, they are derived afresh.
                var r = transform.HasAnimatedAngles && transform.AnimatedRotation == rotation
                    ? transform.AnimatedAngles
                    : EulerAngles.FromRotation(rotation);
                var angles = new Vector3(Pick(3, _rx, r.X), Pick(4, _ry, r.Y), Pick(5, _rz, r.Z));
                transform.LocalRotation = EulerAngles.ToRotation(angles);
                // Read back from the transform rather than taken from the computed value, because
                // the next pose compares it for exact equality with what the transform holds.
                transform.AnimatedRotation = transform.LocalRotation;
                transform.AnimatedAngles = angles;
                transform.HasAnimatedAngles = true;
            }

            if ((_mask & 0b111_000_000) != 0)
            {
                var s = transform.LocalScale;
                transform.LocalScale = new Vector3(Pick(6, _sx, s.X), Pick(7, _sy, s.Y), Pick(8, _sz, s.Z));
            }
        }

        /// <summary>
        /// An axis without a curve keeps its current value, so a clip that moves only Y leaves X
        /// and Z alone.
        /// </summary>
        private readonly float Pick(int channel, Entry entry, float current) =>
            (_mask & (1 << channel)) != 0 ? entry.Blend(current) : current;
    }
}
