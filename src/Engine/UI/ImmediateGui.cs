using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>Something that draws in the host's immediate-mode pass each frame.</summary>
public interface IImmediateGuiClient
{
    /// <summary>Draws this frame's controls with <paramref name="gui"/>.</summary>
    void OnImmediateGui(ImmediateGui gui);
}

/// <summary>The kind of a control drawn in the immediate-mode pass.</summary>
public enum ImmediateGuiKind
{
    /// <summary>A window.</summary>
    Window,
    /// <summary>A text label.</summary>
    Label,
    /// <summary>A button.</summary>
    Button,
    /// <summary>A horizontal slider.</summary>
    Slider,
    /// <summary>A one-line text field.</summary>
    TextField,
}

/// <summary>One control as the last pass drew it, in screen pixels.</summary>
/// <param name="Kind">What it is.</param>
/// <param name="WindowId">The window it was drawn in; -1 outside windows.</param>
/// <param name="Bounds">Where it was drawn on the screen.</param>
/// <param name="Text">Its text (a slider's value, invariant).</param>
/// <param name="Color">The drawing colour in force.</param>
/// <param name="FontSize">The line height its text is drawn at; 0 for a control that draws no text of its own.</param>
/// <param name="Centred">Its text is centred in its bounds; else drawn from their top left.</param>
public readonly record struct ImmediateGuiControl(ImmediateGuiKind Kind, int WindowId, Rect Bounds, string Text, Color Color, float FontSize = 0f, bool Centred = false);

/// <summary>How a label draws its text.</summary>
/// <param name="TextColor">The text's colour before the drawing colour tints it.</param>
/// <param name="Centred">Centred in its rectangle; else from its top left.</param>
/// <param name="FontSize">The line height in pixels.</param>
public sealed record GuiStyle(Color TextColor, bool Centred = false, float FontSize = 16f)
{
    /// <summary>The default skin's label: white, from the top left.</summary>
    public static GuiStyle Label { get; } = new(Color.White);
}

/// <summary>
/// A small immediate-mode pass: the controls a client asks for each frame are drawn over the frame after the UI, and
/// answer the mouse directly (a button returns true on the frame it is clicked, a window returns where it was dragged).
/// What was drawn stays readable until the next pass, so a headless run sees it too.
/// </summary>
/// <remarks>Main thread only. Inside a window, rectangles are relative to the window's top left.</remarks>
public sealed class ImmediateGui
{
    private static readonly Color WindowBack = new(0.12f, 0.12f, 0.14f, 0.8f);
    private static readonly Color ButtonBack = new(0.3f, 0.32f, 0.38f, 0.95f);
    private static readonly Color FieldBack = new(0.05f, 0.05f, 0.06f, 0.95f);

    private readonly EngineHost _host;
    private readonly List<IImmediateGuiClient> _clients = new();
    private readonly List<ImmediateGuiControl> _drawn = new();
    private List<ScreenItem>? _items;
    private Vector2 _origin;
    private Rect _window;
    private int _windowId = -1;
    private int _controlIndex;
    private int _pressedControl = -1;
    private int _focusedControl = -1;
    private int _draggedWindow = -1;
    private Vector2 _dragGrab;

    internal ImmediateGui(EngineHost host) => _host = host;

    /// <summary>The colour every control is tinted with; white at the start of each client's turn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The controls the last pass drew, in drawing order.</summary>
    public IReadOnlyList<ImmediateGuiControl> Drawn => _drawn;

    /// <summary>
    /// The size of a text as the window draws it (its font, at a line height); set by the window. Null measures
    /// with the UI's default font instead, or not at all without one.
    /// </summary>
    public Func<string, float, Vector2>? TextMeasure { get; set; }

    /// <summary>The size <paramref name="text"/> takes at line height <paramref name="size"/>: its widest line by its lines; zero when nothing can measure it.</summary>
    public Vector2 MeasureText(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (TextMeasure is { } measure)
            return measure(text, size);
        if (_host.UI.DefaultFont is not { } font)
            return Vector2.Zero;
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => font.MeasureWidth(l, size)), lines.Length * size);
    }

    /// <summary>Adds a client; one added twice draws once.</summary>
    public void Add(IImmediateGuiClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        if (!_clients.Contains(client))
            _clients.Add(client);
    }

    /// <summary>Removes a client.</summary>
    public void Remove(IImmediateGuiClient client) => _clients.Remove(client);

    internal void Run(List<ScreenItem> items)
    {
        _drawn.Clear();
        if (_clients.Count == 0)
            return;
        _items = items;
        _controlIndex = 0;
        try
        {
            foreach (var client in _clients.ToArray())
            {
                Color = Color.White;
                client.OnImmediateGui(this);
            }
        }
        finally
        {
            _items = null;
            _windowId = -1;
            _origin = Vector2.Zero;
        }
        if (Input.GetButtonUp(MouseButton.Left) || !Input.GetButton(MouseButton.Left))
        {
            _pressedControl = -1;
            _draggedWindow = -1;
        }
    }

    private InputState Input => _host.Input;

    private Vector2 Pointer => Input.PointerPosition;

    /// <summary>
    /// Draws window <paramref name="id"/> at <paramref name="rect"/> with its controls drawn by <paramref name="content"/>
    /// and returns where it is now: moved when dragged by an area <paramref name="content"/> marked with <see cref="DragWindow"/>.
    /// </summary>
    public Rect Window(int id, Rect rect, Action<int> content, string title)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(title);
        if (_draggedWindow == id && Input.GetButton(MouseButton.Left))
        {
            var at = Pointer - _dragGrab;
            rect = rect with { X = at.X, Y = at.Y };
        }
        _drawn.Add(new ImmediateGuiControl(ImmediateGuiKind.Window, id, rect, title, Color));
        _controlIndex++;
        Fill(rect, Tint(WindowBack));
        if (title.Length > 0)
            Text(title, new Vector2(rect.X + rect.Width / 2f, rect.Y + 2f), 14f, Tint(Color.White), new Vector2(0.5f, 0f));
        var (outerId, outerOrigin, outerWindow) = (_windowId, _origin, _window);
        (_windowId, _origin, _window) = (id, new Vector2(rect.X, rect.Y), rect);
        try
        {
            content(id);
        }
        finally
        {
            (_windowId, _origin, _window) = (outerId, outerOrigin, outerWindow);
        }
        return rect;
    }

    /// <summary>Inside a window: presses in <paramref name="area"/> (relative to the window; clipped to it) drag the window.</summary>
    public void DragWindow(Rect area)
    {
        if (_windowId < 0 || !Input.GetButtonDown(MouseButton.Left))
            return;
        var screen = ToScreen(area).Intersect(_window);
        if (screen.Width > 0f && screen.Height > 0f && screen.Contains(Pointer))
        {
            _draggedWindow = _windowId;
            _dragGrab = Pointer - new Vector2(_window.X, _window.Y);
        }
    }

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/> with <paramref name="style"/>.</summary>
    public void Label(Rect rect, string text, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        style ??= GuiStyle.Label;
        var screen = ToScreen(rect);
        Add(ImmediateGuiKind.Label, screen, text, style.FontSize, style.Centred);
        var color = Tint(style.TextColor);
        if (style.Centred)
            Text(text, new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f), style.FontSize, color, new Vector2(0.5f, 0.5f));
        else
            Text(text, new Vector2(screen.X, screen.Y), style.FontSize, color, Vector2.Zero);
    }

    /// <summary>Draws a button; true on the frame a press that began on it is released on it.</summary>
    public bool Button(Rect rect, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int control = _controlIndex;
        var screen = ToScreen(rect);
        Add(ImmediateGuiKind.Button, screen, text, 16f, true);
        Fill(screen, Tint(ButtonBack));
        Text(text, new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f), 16f, Tint(Color.White), new Vector2(0.5f, 0.5f));
        bool over = screen.Contains(Pointer);
        if (over && Input.GetButtonDown(MouseButton.Left))
            _pressedControl = control;
        return _pressedControl == control && over && Input.GetButtonUp(MouseButton.Left);
    }

    /// <summary>Draws a horizontal slider and returns its value, moved to the pointer while a press that began on it lasts.</summary>
    public float HorizontalSlider(Rect rect, float value, float min, float max)
    {
        int control = _controlIndex;
        var screen = ToScreen(rect);
        if (screen.Contains(Pointer) && Input.GetButtonDown(MouseButton.Left))
            _pressedControl = control;
        if (_pressedControl == control && Input.GetButton(MouseButton.Left) && screen.Width > 0f)
            value = min + Math.Clamp((Pointer.X - screen.X) / screen.Width, 0f, 1f) * (max - min);
        Add(ImmediateGuiKind.Slider, screen, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Fill(screen with { Y = screen.Y + screen.Height / 2f - 2f, Height = 4f }, Tint(ButtonBack));
        float share = max > min ? Math.Clamp((value - min) / (max - min), 0f, 1f) : 0f;
        Fill(new Rect(screen.X + share * screen.Width - 5f, screen.Y, 10f, screen.Height), Tint(Color.White));
        return value;
    }

    /// <summary>Draws a one-line text field; while focused (clicked), it takes the typed text and Backspace, up to <paramref name="maxLength"/> characters.</summary>
    public string TextField(Rect rect, string text, int maxLength = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(text);
        int control = _controlIndex;
        var screen = ToScreen(rect);
        if (Input.GetButtonDown(MouseButton.Left))
            _focusedControl = screen.Contains(Pointer) ? control : _focusedControl == control ? -1 : _focusedControl;
        if (_focusedControl == control)
        {
            if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
                text = text[..^1];
            text += Input.TypedText;
            if (text.Length > maxLength)
                text = text[..Math.Max(0, maxLength)];
        }
        Add(ImmediateGuiKind.TextField, screen, text);
        Fill(screen, Tint(FieldBack));
        Text(text, new Vector2(screen.X + 4f, screen.Y + screen.Height / 2f), 16f, Tint(Color.White), new Vector2(0f, 0.5f));
        return text;
    }

    private Rect ToScreen(Rect rect) => rect with { X = rect.X + _origin.X, Y = rect.Y + _origin.Y };

    private Color Tint(Color c) => new(c.R * Color.R, c.G * Color.G, c.B * Color.B, c.A * Color.A);

    private void Add(ImmediateGuiKind kind, Rect bounds, string text, float fontSize = 0f, bool centred = false)
    {
        _drawn.Add(new ImmediateGuiControl(kind, _windowId, bounds, text, Color, fontSize, centred));
        _controlIndex++;
    }

    private void Fill(Rect rect, Color color) => _items?.Add(new ScreenRectItem(rect, color));

    private void Text(string text, Vector2 at, float size, Color color, Vector2 pivot)
    {
        if (text.Length > 0)
            _items?.Add(new ScreenTextItem(text, at, size, color, pivot));
    }
}
