using System.Text;

namespace GolfGame.Engine.Core;

public sealed partial class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    /// <summary>The parent, or null for a root of its scene.</summary>
    public Transform? Parent => _parent;

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The position among the siblings (or among the scene's roots for a root).</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Changed();
        }
    }

    /// <summary>Moves this transform to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves this transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private List<Transform> Siblings => _parent is null ? SceneObject.Scene.Roots : _parent._children;

    /// <summary>True when <paramref name="ancestor"/> is this transform or one of its parents.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Puts this transform under <paramref name="parent"/> (null: a root of its scene) as the last child. With
    /// <paramref name="keepWorld"/> the world position, rotation and scale stay; otherwise the local values do.
    /// </summary>
    /// <exception cref="ArgumentException">The parent is this transform or one of its children.</exception>
    /// <exception cref="ObjectDisposedException">This object or the parent was destroyed or is being destroyed.</exception>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        SceneObject.ThrowIfGone();
        if (parent is not null)
        {
            parent.SceneObject.ThrowIfGone();
            if (parent.IsChildOf(this))
            {
                throw new ArgumentException("A transform cannot become a child of itself or of its own children.", nameof(parent));
            }

            if (parent.Host != Host)
            {
                throw new ArgumentException("The parent belongs to another engine host.", nameof(parent));
            }
        }

        if (parent == _parent)
        {
            return;
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        // The tree it leaves changes as well as the one it joins.
        MarkTreeChanged();
        Siblings.Remove(this);
        _parent = parent;
        if (parent is null)
        {
            SceneObject.Scene.Roots.Add(this);
        }
        else
        {
            parent._children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }

        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(
                Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        SceneObject.OnParentChanged();
        Changed();
    }

    /// <summary>
    /// The descendant at a path of child names separated by '/', inactive ones included; null when a step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Clips look their bound objects up by path every time they pose, so the walk allocates nothing.
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            t = t.ChildNamed(name);
            if (t is null)
            {
                return null;
            }

            if (slash < 0)
            {
                return t;
            }

            rest = rest[(slash + 1)..];
        }
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The descendant at a path of child indices such as "0/2/1"; the empty path is this transform.</summary>
    /// <exception cref="FormatException">A step is not a number.</exception>
    public Transform? GetChildAtIndexPath(string indexPath)
    {
        ArgumentNullException.ThrowIfNull(indexPath);
        if (indexPath.Length == 0)
        {
            return this;
        }

        var t = this;
        foreach (var step in indexPath.Split('/'))
        {
            var index = int.Parse(step, System.Globalization.CultureInfo.InvariantCulture);
            if (index < 0 || index >= t._children.Count)
            {
                return null;
            }

            t = t._children[index];
        }

        return t;
    }

    /// <summary>The index path from <paramref name="ancestor"/> down to this transform ("0/2/1").</summary>
    /// <exception cref="ArgumentException"><paramref name="ancestor"/> is not above this transform.</exception>
    public string GetIndexPath(Transform ancestor)
    {
        if (!IsChildOf(ancestor))
        {
            throw new ArgumentException("The transform is not under the given ancestor.", nameof(ancestor));
        }

        var steps = new List<int>();
        for (var t = this; t != ancestor; t = t._parent!)
        {
            steps.Add(t._parent!._children.IndexOf(t));
        }

        steps.Reverse();
        var text = new StringBuilder();
        foreach (var step in steps)
        {
            if (text.Length > 0)
            {
                text.Append('/');
            }

            text.Append(step);
        }

        return text.ToString();
    }

    internal void DetachFromHierarchy()
    {
        Siblings.Remove(this);
        _parent = null;
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
