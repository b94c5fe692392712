using System.Runtime.CompilerServices;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// A text input field over a label: a press on its collider gives it focus, a press elsewhere takes it away; while
/// focused it takes the typed text (Enter submits, Backspace deletes, Left and Right move the cursor) and shows a
/// caret. Without text the label shows <see cref="DefaultText"/> in <see cref="DefaultColor"/>.
/// </summary>
/// <remarks>
/// <see cref="Value"/> set by code raises <see cref="OnChange"/> only when it differs. The draw start (how many
/// characters a focused single-line field has scrolled off its left edge) is shared by all fields of a host, as only
/// one has focus at a time. Open for the game's fields: <see cref="UpdateLabel"/> and the focus hooks are virtual.
/// Main thread only.
/// </remarks>
public partial class UIInput : ScriptComponent
{
    private static readonly ConditionalWeakTable<EngineHost, SharedState> Shared = new();

    private string _value = "";
    private string _defaultText = "";
    private Color _defaultColor = new(0.7f, 0.7f, 0.7f);
    private bool _selected, _defaultColorSet;

    /// <summary>The label that shows the text.</summary>
    public UILabel? Label { get; set; }

    /// <summary>
    /// What an empty, unfocused field shows; taken from the label at the first use when empty. Setting it on an empty,
    /// unfocused field shows it at once.
    /// </summary>
    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? "";
            if (Label is not null && _value.Length == 0 && !_selected)
                UpdateLabel();
        }
    }

    /// <summary>The colour of typed text.</summary>
    public Color ActiveTextColor { get; set; } = Color.White;

    /// <summary>The colour of the default text; taken from the label at the first use unless set before it.</summary>
    public Color DefaultColor
    {
        get => _defaultColor;
        set
        {
            _defaultColor = value;
            _defaultColorSet = true;
        }
    }

    /// <summary>The colour of the caret.</summary>
    public Color CaretColor { get; set; } = new(1f, 1f, 1f, 0.8f);

    /// <summary>The colour of a selected range.</summary>
    public Color SelectionColor { get; set; } = new(1f, 0.875f, 0.55f, 0.5f);

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>How the text is treated and shown.</summary>
    public UIInputType InputType { get; set; } = UIInputType.Standard;

    /// <summary>Raised after the text changed.</summary>
    public event Action? OnChange;

    /// <summary>Raised when the field submits (Enter).</summary>
    public event Action? OnSubmit;

    /// <summary>The text; setting a different one moves the cursor to its end, redraws and raises <see cref="OnChange"/>.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit)
                value = value[..CharacterLimit];
            if (value == _value)
                return;
            _value = value;
            CursorPosition = SelectionStart = SelectionEnd = value.Length;
            UpdateLabel();
            SendChangeNotification();
        }
    }

    /// <summary>True while the field has focus; setting it gives or takes focus.</summary>
    public bool IsSelected
    {
        get => _selected;
        set
        {
            if (value == _selected)
                return;
            _selected = value;
            if (value)
                OnSelectEvent();
            else
                OnDeselectEvent();
        }
    }

    /// <summary>Where typing goes in, 0 to the text's length.</summary>
    public int CursorPosition { get; set; }

    /// <summary>The start of the selected range; equal to <see cref="SelectionEnd"/> when nothing is selected.</summary>
    public int SelectionStart { get; set; }

    /// <summary>The end of the selected range.</summary>
    public int SelectionEnd { get; set; }

    /// <summary>The keyboard's composition text (the word being composed); empty on the desktop, settable in tests.</summary>
    public string CompositionString
    {
        get => State.Composition;
        set => State.Composition = value ?? "";
    }

    /// <summary>How many characters the focused single-line field has scrolled off its left edge; shared by the host's fields.</summary>
    protected int DrawStart
    {
        get => State.DrawStart;
        set => State.DrawStart = value;
    }

    /// <summary>True until the first use has read the label's text, colour and alignment.</summary>
    protected bool PendingInit { get; set; } = true;

    /// <summary>The label's own alignment, restored when the field stops scrolling its text.</summary>
    protected UITextAlignment StoredAlignment { get; set; } = UITextAlignment.Left;

    /// <summary>The next real time the caret blinks.</summary>
    protected float NextBlink { get; set; }

    /// <summary>The label's alpha when the caret last blinked.</summary>
    protected float LastAlpha { get; set; }

    private SharedState State => Shared.GetValue(Host, _ => new SharedState());

    /// <summary>Makes the field submit: raises <see cref="OnSubmit"/>.</summary>
    public void Submit() => OnSubmit?.Invoke();

    /// <summary>Puts <paramref name="text"/> in at the cursor, replacing a selected range, within the character limit.</summary>
    public void Insert(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int start = Math.Min(SelectionStart, SelectionEnd), end = Math.Max(SelectionStart, SelectionEnd);
        if (start == end)
            start = end = Math.Clamp(CursorPosition, 0, _value.Length);
        start = Math.Clamp(start, 0, _value.Length);
        end = Math.Clamp(end, 0, _value.Length);
        var clean = new System.Text.StringBuilder();
        foreach (char c in text)
        {
            if (!char.IsControl(c))
                clean.Append(c);
        }
        string inserted = clean.ToString();
        if (CharacterLimit > 0)
        {
            int room = CharacterLimit - (_value.Length - (end - start));
            inserted = inserted[..Math.Clamp(room, 0, inserted.Length)];
        }
        if (inserted.Length == 0 && start == end)
            return;
        string next = _value[..start] + inserted + _value[end..];
        int cursor = start + inserted.Length;
        if (next != _value)
        {
            _value = next;
            CursorPosition = SelectionStart = SelectionEnd = cursor;
            UpdateLabel();
            SendChangeNotification();
        }
    }

    /// <summary>Deletes the selected range, else the character before the cursor.</summary>
    public void DeleteBackward()
    {
        int start = Math.Min(SelectionStart, SelectionEnd), end = Math.Max(SelectionStart, SelectionEnd);
        if (start == end)
        {
            end = Math.Clamp(CursorPosition, 0, _value.Length);
            start = end - 1;
        }
        if (start < 0 || end > _value.Length || start >= end)
            return;
        _value = _value[..start] + _value[end..];
        CursorPosition = SelectionStart = SelectionEnd = start;
        UpdateLabel();
        SendChangeNotification();
    }

    /// <summary>Shows the text, or the default text, on the label.</summary>
    public virtual void UpdateLabel()
    {
        if (Label is not { } label)
            return;
        RunPendingInit();
        bool empty = _value.Length == 0 && CompositionString.Length == 0;
        label.Color = empty && !_selected ? DefaultColor : ActiveTextColor;
        string shown;
        if (empty)
        {
            shown = _selected ? "" : DefaultText;
        }
        else
        {
            string full = InputType == UIInputType.Password ? new string('*', _value.Length) : _value;
            shown = _selected ? full.Insert(Math.Min(full.Length, CursorPosition), CompositionString) : full;
        }
        label.Text = shown;
        label.Alignment = StoredAlignment;
        if (_selected)
            PlaceCaret(CursorPosition);
        else
            Cleanup();
    }

    /// <summary>Raises <see cref="OnChange"/>.</summary>
    protected void SendChangeNotification() => OnChange?.Invoke();

    /// <summary>Reads the label's text, colour and alignment at the first use.</summary>
    protected void RunPendingInit()
    {
        if (!PendingInit || Label is not { } label)
            return;
        PendingInit = false;
        if (_defaultText.Length == 0)
            _defaultText = label.Text;
        if (!_defaultColorSet)
            _defaultColor = label.Color;
        StoredAlignment = label.Alignment;
        label.SupportEncoding = false;
    }

    /// <summary>Runs when the field gains focus: puts the cursor at the end and shows the caret.</summary>
    protected virtual void OnSelectEvent()
    {
        RunPendingInit();
        CursorPosition = SelectionStart = SelectionEnd = _value.Length;
        UpdateLabel();
    }

    /// <summary>Runs when the field loses focus: the label shows the whole text again and the caret goes.</summary>
    protected virtual void OnDeselectEvent()
    {
        DrawStart = 0;
        UpdateLabel();
    }

    /// <summary>Takes the frame's typed text and editing keys while focused, and blinks the caret.</summary>
    protected override void Update()
    {
        if (!_selected)
            return;
        var input = Host.Input;
        if (PressedElsewhere(input))
        {
            IsSelected = false;
            return;
        }
        // Every step the window received, in order, so a slow frame drops no Backspace nor mixes up the characters.
        foreach (var entry in input.TextEvents)
        {
            if (!_selected)
                break;
            switch (entry.Key)
            {
                case Key.None:
                    Insert(entry.Text);
                    break;
                case Key.Backspace:
                    DeleteBackward();
                    break;
                case Key.Left:
                    MoveCursor(-1);
                    break;
                case Key.Right:
                    MoveCursor(1);
                    break;
                case Key.Enter:
                    Submit();
                    break;
            }
        }
        BlinkCaret();
    }

    /// <inheritdoc />
    protected override void OnDisable() => IsSelected = false;

    /// <summary>An empty field shows its default text from its first frame, before any change.</summary>
    protected override void Start() => UpdateLabel();

    private void OnPress(bool pressed)
    {
        if (pressed)
            IsSelected = true;
    }

    private void MoveCursor(int step)
    {
        CursorPosition = SelectionStart = SelectionEnd = Math.Clamp(CursorPosition + step, 0, _value.Length);
        UpdateLabel();
    }

    private bool PressedElsewhere(InputState input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && Host.UI.GetPressedObject(touch.FingerId) != SceneObject)
                return true;
        }
        return false;
    }

    private sealed class SharedState
    {
        public int DrawStart;
        public string Composition = "";
    }
}
