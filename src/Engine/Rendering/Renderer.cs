using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// A component that draws in the world: every enabled camera whose culling mask holds the object's layer draws it.
/// It draws with one material per slot; slot 0 is <see cref="SharedMaterial"/>.
/// </summary>
/// <remarks>Main thread only. The collector asks it for items once per camera per frame.</remarks>
public abstract class Renderer : Component
{
    private Material?[] _sharedMaterials = [];

    // Per slot, the copy this renderer made for itself; a clone starts without, sharing its template's materials.
    [NotCloned]
    private Material?[]? _ownMaterials;

    /// <summary>Whether the renderer draws. A renderer on an inactive object draws nothing either way.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            // A renderer hosted in a UI tree is drawn among its widgets.
            MarkTreeChanged();
        }
    }

    private bool _enabled = true;

    /// <summary>The material of slot 0 as content gave it, possibly shared with other renderers; null for none.</summary>
    public Material? SharedMaterial
    {
        get
        {
            ReadStoredMaterials();
            return _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        }
        set => SetSlot(0, value, own: false);
    }

    /// <summary>
    /// This renderer's own material of slot 0: on first use a copy of the shared one, which becomes the shared one, so
    /// changes reach this renderer alone. Null while there is no material; setting it makes it shared and own.
    /// </summary>
    public Material? Material
    {
        get
        {
            ReadStoredMaterials();
            return OwnSlot(0);
        }
        set => SetSlot(0, value, own: true);
    }

    /// <summary>The materials of every slot as content gave them (a copy of the list); setting replaces every slot.</summary>
    public Material?[] SharedMaterials
    {
        get
        {
            ReadStoredMaterials();
            return (Material?[])_sharedMaterials.Clone();
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _sharedMaterials = (Material?[])value.Clone();
            _ownMaterials = null;
        }
    }

    /// <summary>
    /// This renderer's own material of every slot, each copied from the shared one on first use (a copy of the list);
    /// setting replaces every slot with materials that are shared and own.
    /// </summary>
    public Material?[] Materials
    {
        get
        {
            ReadStoredMaterials();
            var own = new Material?[_sharedMaterials.Length];
            for (int i = 0; i < own.Length; i++)
                own[i] = OwnSlot(i);
            return own;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _sharedMaterials = (Material?[])value.Clone();
            _ownMaterials = (Material?[])value.Clone();
        }
    }

    /// <summary>
    /// Reads materials a stored template holds in a form of its own before the slots are answered, so that a material
    /// asked for before anything else of the renderer is the stored one; nothing for most renderers.
    /// </summary>
    private protected virtual void ReadStoredMaterials()
    {
    }

    /// <summary>The slots themselves, for drawing without a copy.</summary>
    internal ReadOnlySpan<Material?> Slots => _sharedMaterials;

    /// <summary>Adds what this renderer draws this frame, in world space, to <paramref name="items"/>.</summary>
    protected internal abstract void CollectItems(List<WorldItem> items);

    /// <summary>
    /// Adds what this renderer draws this frame into <paramref name="view"/>, the view of one camera being filled: what
    /// <see cref="CollectItems(List{WorldItem})"/> gives, unless the renderer draws something that faces the camera.
    /// </summary>
    protected internal virtual void CollectItems(CameraView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        CollectItems(view.Items);
    }

    /// <summary>
    /// The colour <paramref name="material"/> draws in and whether it is blended: its own colour, under a see-through
    /// shader at that colour's opacity times its "_Alpha" (the shader's default when it has none).
    /// </summary>
    protected static (Color Color, bool Blended) DrawColor(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        var color = material.Color;
        if (material.Shader is not { IsBlended: true })
            return (color, false);
        var alpha = material.HasProperty(Projector.AlphaProperty) ? material.GetFloat(Projector.AlphaProperty) : material.Shader.DefaultAlpha;
        return (new Color(color.R, color.G, color.B, color.A * Math.Clamp(alpha, 0f, 1f)), true);
    }

    private Material? OwnSlot(int index)
    {
        if (index >= _sharedMaterials.Length || _sharedMaterials[index] is not { } shared)
            return null;
        if (_ownMaterials is not null && index < _ownMaterials.Length && ReferenceEquals(_ownMaterials[index], shared))
            return shared;
        var copy = new Material(shared);
        SetSlot(index, copy, own: true);
        return copy;
    }

    private void SetSlot(int index, Material? value, bool own)
    {
        if (index >= _sharedMaterials.Length)
        {
            if (value is null)
                return;
            Array.Resize(ref _sharedMaterials, index + 1);
        }

        // Slot 0 emptied on a one-slot renderer leaves none, as "no material" always meant.
        if (value is null && _sharedMaterials.Length == 1)
        {
            _sharedMaterials = [];
            _ownMaterials = null;
            return;
        }

        _sharedMaterials[index] = value;
        if (_ownMaterials is null || _ownMaterials.Length < _sharedMaterials.Length)
            Array.Resize(ref _ownMaterials, _sharedMaterials.Length);
        _ownMaterials[index] = own ? value : null;
    }
}
