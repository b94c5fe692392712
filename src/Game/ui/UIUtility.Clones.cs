using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI;

// Rows and slots cloned from a list's template.
public static partial class UIUtility
{
    /// <summary>
    /// <paramref name="template"/> cloned under <paramref name="parent"/> at its origin, inactive, named
    /// <paramref name="name"/> when one is given, and its <typeparamref name="T"/>; a clone without one is destroyed and
    /// null answered.
    /// </summary>
    public static T? CloneInactive<T>(SceneObject template, Transform parent, string? name = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = template.Clone(parent);
        copy.SetActive(false);
        if (name is not null)
            copy.Name = name;
        var t = copy.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        if (copy.GetComponent<T>() is { } found)
            return found;
        copy.Destroy();
        return null;
    }

    /// <summary>
    /// The slot at <paramref name="position"/> of a list laid out in order: the one kept from an earlier fill, or a
    /// new one from <paramref name="create"/> added to <paramref name="slots"/>; null when none can be made.
    /// </summary>
    public static T? SlotAt<T>(List<T> slots, int position, Func<int, T?> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(create);
        if (position < slots.Count)
            return slots[position];
        if (create(position) is not { } slot)
            return null;
        slots.Add(slot);
        return slot;
    }
}
