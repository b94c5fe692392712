/*
 * Drives a text field through clicks, typed text and keys, and checks its value, what its label
 * shows and the events it raises. The constructor builds one field whose label already holds the
 * placeholder text and colour, and counts changes and submits. Input reaches the field on the next
 * tick, while cursor, selection and composition changes made by code need UpdateLabel to appear.
 * FixedGlyphs makes text widths exact, so the visible part of a long text can be predicted.
 */
using System.Numerics;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class CustomInputTests : WidgetTest
{
    private static readonly Color Active = new(1f, 1f, 1f);
    private static readonly Color Placeholder = new(0.5f, 0.5f, 0.5f);
    private readonly UICustomInput _input;
    private readonly UILabel _label;
    private readonly UIWidget _field;
    private int _changes;
    private int _submits;

    public CustomInputTests()
    {
        // With glyphs 10 wide and a label 100 wide, ten characters fit.
        Host.UI.DefaultFont = new UIFont("mono", new FixedGlyphs(hasStar: true));
        _field = AddWidget<UIWidget>("field", Camera.Transform, Vector2.Zero, 100, 30);
        _label = AddWidget<UILabel>("label", _field.Transform, Vector2.Zero, 100, 30, collider: false);
        _label.FontSize = 10;
        _label.Overflow = UILabelOverflow.ClampContent;
        _label.MaxLineCount = 1;
        // Text and colour go on the label before the field first uses it, because the field takes
        // them over as its placeholder.
        _label.Text = "Your name";
        _label.Color = Placeholder;
        _input = _field.SceneObject.AddComponent<UICustomInput>();
        _input.Label = _label;
        _input.ActiveTextColor = Active;
        _input.OnChange += () => _changes++;
        _input.OnSubmit += () => _submits++;
        Tick();
        _input.UpdateLabel();
    }

    [Fact]
    public void EmptyField_UnfocusedShowsDefaultText_FocusedShowsNothingInTheActiveColour()
    {
        Assert.Equal("Your name", _label.Text);
        Assert.Equal(Placeholder, _label.Color);

        Click(_field);

        Assert.True(_input.IsSelected);
        Assert.Equal("", _label.Text);
        Assert.Equal(Active, _label.Color);
        // The component that listens for keys exists only while the field has focus; losing focus
        // removes it again.
        Assert.NotNull(_input.m_KeyboardEvents);
    }

    [Fact]
    public void TypedMarkup_IsShownLiterally()
    {
        Click(_field);
        Input.Type("[ff0000]");
        Tick();

        Assert.Equal("[ff0000]", _input.Value);
        // The processed text is what remains after markup is read. Equality shows that the typed
        // brackets were escaped and not taken as a colour.
        Assert.Equal("[ff0000]", _label.ProcessedText);
    }

    [Fact]
    public void TypingPastTheWidth_ShowsTheEndAtTheCursorAlignedRight_CursorBackScrollsLeft()
    {
        Click(_field);
        Input.Type("abcdefghijklmnop");
        Tick();
        // Sixteen characters were typed and ten fit, so the window covers the last ten, g to p,
        // where the cursor stands.
        Assert.Equal("ghijklmnop", _label.Text);
        Assert.Equal(UITextAlignment.Right, _label.Alignment);

        // Cursor and both selection ends move together. If the ends differed, the update would
        // treat it as a selected range, which empties the field.
        _input.CursorPosition = _input.SelectionStart = _input.SelectionEnd = 2;
        _input.UpdateLabel();

        Assert.StartsWith("cdef", _label.Text);
        Assert.Equal(UITextAlignment.Left, _label.Alignment);
    }

    [Fact]
    public void Backspace_And_Enter_DeleteAndSubmit()
    {
        Click(_field);
        Input.Type("abc");
        Tick();
        Input.HoldKey(Key.Backspace);
        Tick();
        // Backspace is let go before Enter goes down, so the next frame sees Enter alone and the
        // value loses just one character.
        Input.ReleaseKey(Key.Backspace);
        Input.HoldKey(Key.Enter);
        Tick();

        Assert.Equal("ab", _input.Value);
        Assert.Equal(1, _submits);
    }

    [Fact]
    public void SelectedRange_EmptiesTheFieldAndSubmits()
    {
        Click(_field);
        Input.Type("hello");
        Tick();

        _input.SelectionStart = 1;
        _input.SelectionEnd = 4;
        // Start and end differ, so this update clears the whole value, not just the characters
        // from 1 to 4, and submits once.
        _input.UpdateLabel();

        Assert.Equal("", _input.Value);
        Assert.Equal(1, _submits);
    }

    [Theory]
    [InlineData(true, "***")]
    [InlineData(false, "xxx")]
    public void Password_MasksEachCharacter_WithXWhenTheFontLacksStar(bool hasStar, string shown)
    {
        // The label has no font of its own here and uses the default. Font and input type are set
        // before the value, since setting the value is what redraws the label.
        Host.UI.DefaultFont = new UIFont("mono", new FixedGlyphs(hasStar));
        _input.InputType = UIInputType.Password;
        _input.Value = "abc";

        Assert.Equal(shown, _label.Text);
    }

    [Fact]
    public void ValueSetByCode_RaisesChangeOnlyWhenItDiffers()
    {
        // The first assignment changes the empty value and counts once; the second finds the same
        // text and raises nothing.
        _input.Value = "same";
        _input.Value = "same";

        Assert.Equal(1, _changes);
    }

    [Fact]
    public void CompositionText_ShownAtTheCursorWhileFocused()
    {
        Click(_field);
        Input.Type("ab");
        Tick();
        _input.CursorPosition = _input.SelectionStart = _input.SelectionEnd = 1;
        _input.CompositionString = "Z";
        // Composition text is only displayed: Z stands between a and b at cursor 1.
        _input.UpdateLabel();

        Assert.Equal("aZb", _label.Text);
        _input.CompositionString = "";
    }

    [Fact]
    public void PressElsewhere_TakesFocusAndTheKeyboardComponentAway()
    {
        Click(_field);
        // This point lies well outside the field, and one frame passes with the button down so
        // that the press itself is seen.
        Input.MoveTo(10f, 10f).Press();
        Tick();
        Input.Release();
        Tick();

        Assert.False(_input.IsSelected);
        Assert.Null(_input.m_KeyboardEvents);
    }

    [Fact]
    public void PlaceholderSetOnAnUntouchedField_ShowsAtOnceInTheColourGivenBeforeFirstUse_AndNotWhileFocused()
    {
        var field = AddWidget<UIWidget>("fresh", Camera.Transform, new Vector2(0f, 100f), 100, 30);
        var label = AddWidget<UILabel>("freshLabel", field.Transform, Vector2.Zero, 100, 30, collider: false);
        label.Color = Active;
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Label = label;
        input.ActiveTextColor = Active;
        // Given before the field's first use, so it wins over the colour the label carries at that
        // time.
        input.DefaultColor = Placeholder;
        Tick();

        // Emptying an empty field changes nothing, so only the placeholder itself may redraw the label.
        input.Value = "";
        input.DefaultText = "Clan name";
        Assert.Equal(("Clan name", Placeholder), (label.Text, label.Color));

        Click(field);
        // While focused, the new placeholder is only stored and the empty label stays as it is.
        // Dropping focus on the next line makes it appear.
        input.DefaultText = "Name or tag";
        Assert.Equal(("", Active), (label.Text, label.Color));
        input.IsSelected = false;
        Assert.Equal(("Name or tag", Placeholder), (label.Text, label.Color));
    }

    // Every glyph 10 px wide at size 10; '*' present or not.
    private sealed class FixedGlyphs(bool hasStar) : IGlyphSource, IGlyphCoverage
    {
        public string FontPath => "mono.ttf";

        public float BaseSize => 10f;

        public float GetAdvance(int codePoint) => 10f;

        /// <summary>
        /// Only the star can be missing, which is what makes the password mask fall back to x.
        /// </summary>
        public bool HasGlyph(int codePoint) => hasStar || codePoint != '*';
    }
}
