using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// Swaps a styled button's look with its state: the pressed fill while the pointer holds it, the disabled look while
/// it takes no clicks (its collider switched off, or its toolkit button disabled), the normal one otherwise.
/// </summary>
/// <remarks>Main thread only. The disabled state is read each frame, as screens switch colliders and buttons directly.</remarks>
public class UIStyleButton : ScriptComponent
{
    /// <summary>The box whose look changes; the object's own when not set.</summary>
    public UIStyleBox? Box { get; set; }

    // Looked up once the object is complete (a screen adds its toolkit button after the template's parts), as the
    // state is read every frame.
    [NotCloned] private BoxColliderUI? _collider;
    [NotCloned] private UIButton? _button;
    [NotCloned] private bool _found;

    private UIStyleBox? Target => Box ?? GetComponent<UIStyleBox>();

    /// <summary>True when the button takes no clicks now.</summary>
    public bool IsDisabled
    {
        get
        {
            var (collider, button) = _found ? (_collider, _button) : (GetComponent<BoxColliderUI>(), GetComponent<UIButton>());
            return (collider is not null && !collider.Enabled) || (button is not null && !button.IsEnabled);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Box ??= GetComponent<UIStyleBox>();
        _collider = GetComponent<BoxColliderUI>();
        _button = GetComponent<UIButton>();
        _found = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Target is not { } box)
            return;
        bool disabled = IsDisabled;
        box.Disabled = disabled;
        if (disabled)
            box.Pressed = false;
    }

    private void OnPress(bool pressed)
    {
        if (Target is { } box)
            box.Pressed = pressed && !IsDisabled;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A button hidden while held must not come back pressed.
        if (Target is { } box)
            box.Pressed = false;
    }
}
