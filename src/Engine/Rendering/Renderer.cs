using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// A component that draws in the world: every enabled camera whose culling mask holds the object's layer draws it.
/// </summary>
/// <remarks>Main thread only. The collector asks it for items once per camera per frame.</remarks>
public abstract class Renderer : Component
{
    [NotCloned]
    private Material? _ownMaterial;
    private Material? _sharedMaterial;

    /// <summary>Whether the renderer draws. A renderer on an inactive object draws nothing either way.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The material as content gave it, possibly shared with other renderers; null for none.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownMaterial = null;
        }
    }

    /// <summary>
    /// This renderer's own material: on first use a copy of the shared one, which becomes the shared one, so changes
    /// reach this renderer alone. Null while there is no material; setting it makes it shared and own.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (_ownMaterial is null && _sharedMaterial is not null)
            {
                _ownMaterial = new Material(_sharedMaterial);
                _sharedMaterial = _ownMaterial;
            }

            return _ownMaterial;
        }
        set
        {
            _sharedMaterial = value;
            _ownMaterial = value;
        }
    }

    /// <summary>Adds what this renderer draws this frame, in world space, to <paramref name="items"/>.</summary>
    protected internal abstract void CollectItems(List<WorldItem> items);
}
