using System.Numerics;

namespace GolfGame.Engine.UI;

public partial class UIScrollView
{
    // The momentum one notch of the wheel gives at a factor of 1, in local units per step.
    private const float WheelSpeed = 30f;

    /// <summary>
    /// A press (true) or release (false) of the content. A press stops any glide and spring and takes hold; a
    /// release puts the content back inside the bounds and, with a centring component, re-centres.
    /// </summary>
    public virtual void Press(bool pressed) => HandlePress(pressed, recenterOnRelease: true);

    /// <summary>The press handling, with or without re-centring the centring component on release.</summary>
    protected void HandlePress(bool pressed, bool recenterOnRelease)
    {
        if (!isScroll)
            return;
        if (pressed && SmoothDragStart)
        {
            _dragStarted = false;
            _dragStartOffset = Vector2.Zero;
        }
        if (!IsActiveAndEnabled)
            return;
        var ui = Host.UI;
        if (!pressed && _dragId == ui.CurrentTouchId)
            _dragId = NoDrag;
        InvalidateBounds();
        _shouldMove = ShouldMove;
        if (!_shouldMove)
            return;
        _pressed = pressed;
        if (pressed)
        {
            _dragId = ui.CurrentTouchId;
            _pressPosition = ui.CurrentTouchPosition;
            _momentum = Vector3.Zero;
            _scroll = 0f;
            DisableSpring();
            _lastPosition = ui.LastWorldTouch;
            var normal = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
            _plane = new Plane(normal, -Vector3.Dot(normal, _lastPosition));
            if (Panel is { } panel)
                panel.ClipOffset = new Vector2(MathF.Round(panel.ClipOffset.X), MathF.Round(panel.ClipOffset.Y));
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
            if (!SmoothDragStart)
            {
                _dragStarted = true;
                _dragStartOffset = Vector2.Zero;
                OnDragStarted?.Invoke();
            }
        }
        else if (_dragStarted || !SmoothDragStart)
        {
            if (RestrictWithinPanel && Panel is { HasClipping: true })
                RestrictWithinBounds(DragEffect == UIScrollDragEffect.None, CanMoveHorizontally, CanMoveVertically);
            if (_dragStarted)
                OnDragFinished?.Invoke();
            if (recenterOnRelease && CenterOnChild is { IsActiveAndEnabled: true } center)
            {
                // The child the release's glide would carry to is the one centred, and the spring alone takes it
                // there: a glide left running beside the spring would pull against it, and which of the two won
                // depended on whether the spring had run before.
                var glide = RemainingGlide;
                _momentum = Vector3.Zero;
                center.Recenter(glide);
            }
            _dragStarted = false;
        }
    }

    /// <summary>One step of a drag: the content follows the touch on the drag plane and gathers momentum.</summary>
    public virtual void Drag()
    {
        if (!isScroll || !_pressed || !IsActiveAndEnabled || !_shouldMove)
            return;
        var ui = Host.UI;
        if (SmoothDragStart && !_dragStarted)
        {
            _dragStarted = true;
            _dragStartOffset = ui.CurrentTouchPosition - _pressPosition;
            OnDragStarted?.Invoke();
        }
        if (!CastOnDragPlane(ui.CurrentTouchPosition - _dragStartOffset, out var current))
            return;
        var offset = current - _lastPosition;
        _lastPosition = current;
        if (offset == Vector3.Zero)
            return;
        offset = FilterByMovement(offset);
        _momentum = Vector3.Lerp(_momentum, _momentum + offset * (0.01f * MomentumAmount), 0.67f);
        MoveAbsolute(offset);
        if (RestrictWithinPanel && Panel is { HasClipping: true } && DragEffect != UIScrollDragEffect.MomentumAndSpring)
            RestrictWithinBounds(true, CanMoveHorizontally, CanMoveVertically);
        _moving = true;
    }

    /// <summary>
    /// A turn of the wheel over the content: positive (up) shows what comes before, negative what comes after, by about
    /// 50 units a notch at the default factor.
    /// </summary>
    public virtual void Scroll(float delta)
    {
        if (!IsActiveAndEnabled || ScrollWheelFactor == 0f)
            return;
        DisableSpring();
        _shouldMove |= ShouldMove;
        if (!_shouldMove)
            return;
        float amount = delta * ScrollWheelFactor * WheelSpeed;
        var local = CanMoveVertically ? new Vector3(0f, -amount, 0f) : new Vector3(amount, 0f, 0f);
        _momentum += Transform.TransformDirection(local);
        _scroll = amount;
    }

    /// <summary>The world distance the content's glide would still cover if nothing stopped it.</summary>
    public Vector3 RemainingGlide
    {
        get
        {
            // The sum of every step UISpringMath.Dampen takes from this momentum on: the steps telescope to the
            // momentum itself over the log of the per-millisecond factor.
            float factor = 1f - DampenStrength * 0.001f;
            if (factor is <= 0f or >= 1f)
                return Vector3.Zero;
            return _momentum * (-0.06f / MathF.Log(factor));
        }
    }

    /// <summary>Steps the glide on the unscaled frame time.</summary>
    protected override void LateUpdate() => StepMomentum(Host.Time.UnscaledDeltaTime);

    /// <summary>One step of the glide after a release: momentum and wheel move the content and die away.</summary>
    protected virtual void StepMomentum(float deltaTime)
    {
        if (Panel is null)
            return;
        if (_pressed)
        {
            _scroll = 0f;
            UISpringMath.Dampen(ref _momentum, DampenStrength, deltaTime);
            return;
        }
        if (_momentum.Length() > 0.0001f)
        {
            _scroll = 0f;
            var offset = UISpringMath.Dampen(ref _momentum, DampenStrength, deltaTime);
            MoveAbsolute(offset);
            if (RestrictWithinPanel && Panel is { HasClipping: true })
            {
                if (CenterOnChild is { IsActiveAndEnabled: true } center)
                    center.Recenter();
                else
                    RestrictWithinBounds(false, CanMoveHorizontally, CanMoveVertically);
            }
            _moving = true;
            OnMomentumMove?.Invoke();
            return;
        }
        _scroll = 0f;
        _momentum = Vector3.Zero;
        if (GetComponent<SpringPanel>() is { Enabled: true })
            return;
        if (!_moving)
            return;
        _moving = false;
        OnStoppedMoving?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnEnable() => Settle();

    /// <inheritdoc />
    protected override void OnDisable() => Settle();

    private void OnPress(bool pressed) => Press(pressed);

    private void OnDrag(Vector2 delta) => Drag();

    private void OnScroll(float delta) => Scroll(delta);

    // Switching the view off and on forgets any hold, glide and spring.
    private void Settle()
    {
        _pressed = false;
        _dragStarted = false;
        _dragId = NoDrag;
        _momentum = Vector3.Zero;
        _scroll = 0f;
        _moving = false;
        if (!SceneObject.IsDestroyed)
            DisableSpring();
    }

    private Vector3 FilterByMovement(Vector3 worldOffset)
    {
        var local = Transform.InverseTransformDirection(worldOffset);
        local = Movement switch
        {
            UIScrollMovement.Horizontal => new Vector3(local.X, 0f, 0f),
            UIScrollMovement.Vertical => new Vector3(0f, local.Y, 0f),
            UIScrollMovement.Unrestricted => new Vector3(local.X, local.Y, 0f),
            _ => new Vector3(local.X * CustomMovement.X, local.Y * CustomMovement.Y, 0f),
        };
        return Transform.TransformDirection(local);
    }

    /// <summary>Casts the UI ray through a screen point onto the drag plane; false when it misses.</summary>
    protected bool CastOnDragPlane(Vector2 screenPoint, out Vector3 point)
    {
        point = default;
        if (Host.UI.CurrentCamera is not { } camera)
            return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        float facing = Vector3.Dot(_plane.Normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-6f)
            return false;
        float distance = -(Vector3.Dot(_plane.Normal, ray.Origin) + _plane.D) / facing;
        point = ray.Origin + ray.Direction * distance;
        return true;
    }
}
