/*
 * Pins down which faults UIScreenCheck reports in a UI scene and which look-alikes it leaves
 * alone. A test builds widgets with Label, Button or the scene's own helpers, then calls Check,
 * which runs a frame and returns the findings to compare by rule, path and detail. The constructor
 * gives every test case a fresh panel, font and atlas. Widgets are placed in design units from the
 * centre with y upwards, while findings give pixels from the top left of a 640 × 960 screen.
 * Windows drawn directly are read through RunImmediate instead.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class ScreenCheckTests
{
    private readonly UIScene _scene = new();
    private readonly UIPanel _panel;
    private readonly UIAtlas _atlas;

    /// <summary>
    /// The atlas holds the one sprite "coin", so any other sprite name counts as missing. Its
    /// object's name, "Common", is what a missing-sprite finding prints.
    /// </summary>
    public ScreenCheckTests()
    {
        _panel = _scene.AddPanel("Screen", 0);
        _scene.Host.UI.DefaultFont = new UIFont("mono", new CoveredGlyphs());
        _atlas = new SceneObject(_scene.Host, "Common").AddComponent<UIAtlas>();
        _atlas.Texture = new TextureRef("common.png", 64, 64);
        _atlas.SetSprite(new UISpriteData("coin", 0, 0, 32, 32));
    }

    /// <summary>
    /// The frame has to run before the check, so that text, anchors and sizes set since the last
    /// frame are laid out when they are read.
    /// </summary>
    private List<UIScreenFinding> Check(UIScreenCheckOptions? options = null)
    {
        _scene.Tick();
        return UIScreenCheck.Run(_scene.Root, "Fixture", options);
    }

    /// <summary>
    /// At font size 10 a character is 10 wide, so a text's width is its length times 10: "Play now"
    /// takes 80. The content is clamped to the box, so a box that is too small shows up as a fault.
    /// The label has no collider and takes no taps; its position is relative to its parent.
    /// </summary>
    private UILabel Label(string name, string text, int width = 200, int height = 20, Transform? parent = null, Vector2 at = default)
    {
        var label = _scene.AddWidget<UILabel>(name, parent ?? _panel.Transform, 1, at, width, height, collider: false);
        label.FontSize = 10;
        label.Overflow = UILabelOverflow.ClampContent;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Unlike a label, this keeps its collider, so it counts as a control that can cover another.
    /// It shows the atlas's own sprite, which keeps the picture rules quiet.
    /// </summary>
    private UIWidget Button(string name, Vector2 at, int depth = 0, int width = 120, int height = 50)
    {
        var button = _scene.AddWidget<UISprite>(name, _panel.Transform, depth, at, width, height);
        button.Atlas = _atlas;
        button.SpriteName = "coin";
        return button;
    }

    [Fact]
    public void FittingScreen_IsClean()
    {
        var play = Button("Play", new Vector2(0f, -100f));
        Label("Label", "Play now", 100, 20, play.Transform);
        var shop = Button("Shop", new Vector2(0f, 100f));
        Label("Label", "Shop", 100, 20, shop.Transform);
        var picture = _scene.AddWidget<UITexture>("Picture", _panel.Transform, 0, new Vector2(200f, 0f), 64, 64, collider: false);
        picture.MainTexture = new TextureRef("ball.png", 64, 64);
        // A popup's frame holding its own button is no overlap.
        var frame = _scene.AddWidget<UISprite>("Frame", _panel.Transform, 0, new Vector2(-200f, 0f), 200, 200);
        frame.Atlas = _atlas;
        frame.SpriteName = "coin";
        Button("Close", new Vector2(-200f, 0f), depth: 2, width: 60, height: 40);

        Assert.Empty(Check());
    }

    /// <summary>
    /// Redraw is centred at (320, 480) in pixels, so its corner is at 320 - 60 = 260 and 480 - 25 =
    /// 455. Skip is moved 60 right and 20 up, which puts its corner at 320, 435. The quoted text in
    /// the line comes from the label inside the button.
    /// </summary>
    [Fact]
    public void Overlap_TheLowerControlIsFoundUnderTheUpper()
    {
        var redraw = Button("Redraw", new Vector2(0f, 0f), depth: 0);
        Label("Label", "Redraw", 100, 20, redraw.Transform);
        Button("Skip", new Vector2(60f, 20f), depth: 5);

        var findings = Check();

        // Its text lies under the other button's picture too.
        Assert.Equal([UIScreenRule.Covered, UIScreenRule.TextCovered], findings.Select(f => f.Rule));
        var finding = findings[0];

        Assert.Equal(UIScreenRule.Covered, finding.Rule);
        Assert.Equal("Screen/Redraw", finding.Path);
        Assert.Equal((260, 455, 120, 50), (finding.X, finding.Y, finding.Width, finding.Height));
        Assert.Equal("[ScreenCheck] Fixture covered Screen/Redraw 260,455,120,50 \"Redraw\" under Screen/Skip 320,435,120,50",
            finding.ToString());
    }

    /// <summary>
    /// Both small buttons lie over the row. Badge, at depth 5, is above Sticker at depth 3, so it
    /// is the one named, at 320 + 100 - 30 = 390 and 480 - 20 - 15 = 445; Sticker only adds to the
    /// count.
    /// </summary>
    [Fact]
    public void Overlap_UnderSeveral_IsOneLineNamingTheTopmost()
    {
        Button("Row", Vector2.Zero, depth: 0, width: 300);
        Button("Sticker", new Vector2(-100f, 20f), depth: 3, width: 60, height: 30);
        Button("Badge", new Vector2(100f, 20f), depth: 5, width: 60, height: 30);

        var finding = Assert.Single(Check());

        Assert.EndsWith("under Screen/Badge 390,445,60,30 and 1 more", finding.Detail, StringComparison.Ordinal);
    }

    // A control found under another is tapped where the other lies over it, through the hit test a real tap takes: a
    // cover further from the camera at the same depths, or turned so that only its bounds reach over the control,
    // leaves it the tap, and the finding says so rather than that it is out of reach.
    [Theory]
    [InlineData(0f, 0f, "covered", "under Screen/Sticker")]
    [InlineData(-5f, 0f, "covered", "under Screen/Sticker")]
    [InlineData(5f, 0f, "tap-through", "takes the tap at 350,470 under Screen/Sticker")]
    [InlineData(0f, 45f, "tap-through", "takes the tap at 324,459 under Screen/Sticker")]
    public void Overlap_WhereTheUpperControlLeavesTheTapToTheLower_IsATapThrough(float farther, float turned, string rule, string detail)
    {
        // Row spans 260 to 380 by 455 to 505 and the unturned sticker 320 to 440 by 435 to 485, so
        // they share an area centred at 350, 470. Turned by 45 degrees, the sticker still covers
        // the middle of the area its bounds share with Row, but not the upper left corner, hence
        // the tap at 324, 459.
        Button("Row", Vector2.Zero);
        var sticker = Button("Sticker", new Vector2(60f, 20f));
        sticker.Transform.LocalPosition += new Vector3(0f, 0f, farther);
        sticker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turned * MathF.PI / 180f);

        var finding = Assert.Single(Check(), f => f.Path == "Screen/Row");

        Assert.Equal(rule, finding.Rule);
        Assert.StartsWith(detail, finding.Detail, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(3f, 0)]
    [InlineData(10f, 1)]
    public void Overlap_AFewPixelsAtTheEdge_AreTolerated(float shared, int expected)
    {
        // Left's right edge is at shared / 2 and Right's left edge at -shared / 2, so they overlap
        // by exactly the shared width: 3 pixels pass, 10 are reported.
        Button("Left", new Vector2(-60f + shared / 2f, 0f));
        Button("Right", new Vector2(60f - shared / 2f, 0f), depth: 1);

        Assert.Equal(expected, Check().Count);
    }

    [Fact]
    public void AnOverlaysControls_LieOnALayerOfTheirOwn_CheckedAmongThemselves()
    {
        Button("LobbyShop", new Vector2(0f, 0f));
        var tool = _scene.AddPanel("Tool", 30, _scene.Camera.Transform);
        _scene.AddWidget("Log", tool.Transform, 0, new Vector2(20f, 0f), 200, 100);
        _scene.AddWidget("Clear", tool.Transform, 1, new Vector2(0f, 20f), 80, 40);
        var options = new UIScreenCheckOptions { IsOverlay = o => o.Name == "Tool" };

        // Without the overlay named, the shop button is under the tool; named, only the tool's own overlap is left
        // (the log's back holds its clear button, so nothing).
        Assert.Equal(["Screen/LobbyShop"], Check().Select(f => f.Path));
        Assert.Empty(Check(options));
        // Filter starts at x = 30 and Clear ends at x = 40, so they overlap by 10, with Filter on
        // top. Both still lie inside Log, which is why Clear is the only one found.
        _scene.AddWidget("Filter", tool.Transform, 2, new Vector2(60f, 20f), 60, 30);
        Assert.Equal(["Tool/Clear"], Check(options).Select(f => f.Path));
    }

    /// <summary>
    /// The two lobby buttons overlap by 90 units, which would be a finding by itself. The backdrop
    /// fills the design area and takes the taps, so neither their overlap nor their place under the
    /// popup is reported.
    /// </summary>
    [Fact]
    public void ControlsUnderAWholeScreenBackdrop_AreOutOfReachByDesign()
    {
        Button("LobbyPlay", new Vector2(0f, 0f));
        Button("LobbyShop", new Vector2(30f, 0f), depth: 1);
        var popup = _scene.AddPanel("Popup", 10, _scene.Camera.Transform);
        _scene.AddWidget("Backdrop", popup.Transform, 0, Vector2.Zero, UIRoot.DesignWidth, UIRoot.DesignHeight);
        _scene.AddWidget("Ok", popup.Transform, 1, new Vector2(0f, -200f), 120, 50);

        Assert.Empty(Check());
    }

    /// <summary>
    /// Drawing order decides: the back at depth 0 is drawn before the text at depth 1, the icon at
    /// depth 2 after it. The icon spans x from 5 to 35 and so reaches into the number. None of the
    /// three has a collider, so the rules for controls stay out of it.
    /// </summary>
    [Fact]
    public void Text_UnderAPictureOrATextDrawnAfterIt_IsFound_OverItsOwnBackground_IsNot()
    {
        var back = _scene.AddWidget<UISprite>("TrophyBack", _panel.Transform, 0, Vector2.Zero, 200, 40, collider: false);
        back.Atlas = _atlas;
        back.SpriteName = "coin";
        Label("Count", "1,250", 60, 20);
        var icon = _scene.AddWidget<UISprite>("Icon", _panel.Transform, 2, new Vector2(20f, 0f), 30, 30, collider: false);
        icon.Atlas = _atlas;
        icon.SpriteName = "coin";

        var finding = Assert.Single(Check());

        Assert.Equal((UIScreenRule.TextCovered, "Screen/Count"), (finding.Rule, finding.Path));
        Assert.StartsWith("\"1,250\" under Screen/Icon", finding.Detail, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each box is sized so that one rule alone applies. "Wonderful" is 90 wide in a box of 40, a
    /// single word that cannot wrap. "one two three four" is 180 wide in 100 and needs a second
    /// line, but the box is only one line high. The other texts fit their 300, so only their
    /// content is at fault.
    /// </summary>
    [Theory]
    [InlineData("Wonderful", 40, 20, UIScreenRule.TextOverflow)]
    [InlineData("one two three four", 100, 10, UIScreenRule.TextCut)]
    [InlineData("NoticeType_ErrorTitle", 300, 20, UIScreenRule.KeyText)]
    [InlineData("KingdomResultPoint", 300, 20, UIScreenRule.KeyText)]
    [InlineData("Free changes left: {0}", 300, 20, UIScreenRule.UnfilledFormat)]
    [InlineData("Ends in {1:D2}h", 300, 20, UIScreenRule.UnfilledFormat)]
    [InlineData("Score \u263A", 300, 20, UIScreenRule.MissingGlyph)]
    public void Label_EachFaultIsFound(string text, int width, int height, string rule)
    {
        Label("Caption", text, width, height);

        var finding = Assert.Single(Check());

        Assert.Equal(rule, finding.Rule);
        Assert.Contains("\"" + text + "\"", finding.Detail, StringComparison.Ordinal);
    }

    /// <summary>
    /// What counts is the font size times the scale of the parents: 20 at 0.5 prints at 10 and is
    /// found, 10 at 2 prints at 20 and is not. A size of exactly 14 passes.
    /// </summary>
    [Theory]
    [InlineData(12, 1f, 1)]
    [InlineData(14, 1f, 0)]
    [InlineData(20, 0.5f, 1)]
    [InlineData(10, 2f, 0)]
    public void TypeSize_TextPrintedBelowTheSmallestSizeOnTheDesignScreen_IsFound(int fontSize, float scale, int expected)
    {
        var holder = _scene.NewChild("Holder", _panel.Transform);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var label = Label("Level", "Level 9", 200, 40, holder.Transform);
        label.FontSize = fontSize;
        var options = new UIScreenCheckOptions { MinTextSize = 14f };

        var findings = Check(options);

        Assert.Equal(expected, findings.Count(f => f.Rule == UIScreenRule.TextSmall));
        // Without a smallest size the rule is off.
        Assert.DoesNotContain(Check(), f => f.Rule == UIScreenRule.TextSmall);
    }

    /// <summary>
    /// The set size of 20 would pass. At size 14 the box holds two lines of seven characters, far
    /// fewer than the text's 35, so the label has to print smaller than the limit.
    /// </summary>
    [Fact]
    public void TypeSize_ALabelShrunkToItsBox_IsMeasuredAtThePrintedSize()
    {
        var label = Label("Fee", "A long fee label that has to shrink", 100, 40);
        label.FontSize = 20;
        label.Overflow = UILabelOverflow.ShrinkContent;

        var finding = Assert.Single(Check(new UIScreenCheckOptions { MinTextSize = 14f }), f => f.Rule == UIScreenRule.TextSmall);

        Assert.Equal("Screen/Fee", finding.Path);
    }

    [Fact]
    public void Price_WithoutItsCurrencysPictureInItsPart_IsFound()
    {
        // The game tells the check what is a price and what is a currency picture. Both prices are
        // called "Amount", so only the path tells them apart: "Fee" holds a coin next to its
        // amount, "Rematch" does not.
        var options = new UIScreenCheckOptions
        {
            IsPrice = l => l.SceneObject.Name == "Amount",
            IsCurrencyPicture = w => w is UISprite { SpriteName: "coin" },
        };
        var paid = _scene.NewChild("Fee", _panel.Transform);
        paid.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        Label("Amount", "100", 80, 20, paid.Transform);
        var coin = _scene.AddWidget<UISprite>("Currency", paid.Transform, 1, new Vector2(-60f, 0f), 24, 24, collider: false);
        coin.Atlas = _atlas;
        coin.SpriteName = "coin";
        var bare = _scene.NewChild("Rematch", _panel.Transform);
        Label("Amount", "150", 80, 20, bare.Transform);
        // A coin elsewhere on the screen does not price this one.
        var other = _scene.AddWidget<UISprite>("Wallet", _panel.Transform, 1, new Vector2(0f, -200f), 24, 24, collider: false);
        other.Atlas = _atlas;
        other.SpriteName = "coin";

        var finding = Assert.Single(Check(options));

        Assert.Equal((UIScreenRule.PriceWithoutCurrency, "Screen/Rematch/Amount"), (finding.Rule, finding.Path));
        // A hidden currency picture is no picture either.
        coin.SceneObject.SetActive(false);
        Assert.Equal(2, Check(options).Count(f => f.Rule == UIScreenRule.PriceWithoutCurrency));
        // A currency picture its atlas lacks is found as missing, and only so: the price has its picture set.
        coin.SceneObject.SetActive(true);
        // The sprite's name stays "coin", so the picture still matches IsCurrencyPicture although
        // it can no longer be drawn. The findings are sorted by rule, so that the comparison does
        // not depend on the order in which the rules run.
        coin.Atlas = null;
        Assert.Equal([(UIScreenRule.MissingSprite, "Screen/Fee/Currency"), (UIScreenRule.PriceWithoutCurrency, "Screen/Rematch/Amount")],
            Check(options).Select(f => (f.Rule, f.Path)).OrderBy(f => f.Rule, StringComparer.Ordinal).ToList());
    }

    [Fact]
    public void PictureSlot_DrawnAsAPlainBoxOrTheDefaultSprite_IsFound()
    {
        var options = new UIScreenCheckOptions
        {
            IsPlainPictureSlot = w => w.SceneObject.Name == "Emblem" && (w is UITexture { MainTexture: null } || w is UISprite { SpriteName: "coin" }),
        };
        // A styled box (a subclass) draws its fill: the engine's own empty-slot rule leaves it to the game's word.
        _scene.AddWidget<FilledBox>("Emblem", _panel.Transform, 0, new Vector2(-150f, 0f), 64, 64, collider: false);
        var sprite = _scene.AddWidget<UISprite>("Emblem", _panel.Transform, 0, new Vector2(150f, 0f), 64, 64, collider: false);
        sprite.Atlas = _atlas;
        sprite.SpriteName = "coin";
        var face = _scene.AddWidget<UITexture>("Face", _panel.Transform, 0, new Vector2(0f, 200f), 64, 64, collider: false);
        face.MainTexture = new TextureRef("face.png", 64, 64);

        var findings = Check(options);

        // Two siblings share the name "Emblem", so the second one's path gets "#2". Face has
        // another name and a picture, and is not reported.
        Assert.Equal(["Screen/Emblem", "Screen/Emblem#2"], findings.Where(f => f.Rule == UIScreenRule.PlainPicture).Select(f => f.Path));
        Assert.Contains("default sprite \"coin\"", findings[1].Detail, StringComparison.Ordinal);
    }

    /// <summary>
    /// Adds nothing to its base; only its type differs, which is enough to keep the check's own
    /// rule for empty pictures off it.
    /// </summary>
    private sealed class FilledBox : UITexture;

    [Fact]
    public void Language_ATermsTextInAnotherLanguageThanTheChosenOne_IsFound()
    {
        // The import reads one term a row, with a column for each language. The language is then
        // chosen by the name in the heading, without its code.
        var localization = LocalizationManager.Of(_scene.Host);
        CsvImport.Import(localization.MainSource,
            "Key,English (en),German (de)\nOpens,Opens at 100 trophies,Ab 100 Trophäen\nOk,OK,OK\nNext,Next,Nächste\nEnglish,English,Englisch\nGerman,German,Deutsch\n");
        localization.CurrentLanguage = "German";
        Label("Unlock", "Opens at 100 trophies", 300, 20, at: new Vector2(0f, 100f));
        Label("Next", "Nächste");
        // A word both languages spell alike is no fault.
        Label("Ok", "OK", at: new Vector2(0f, -100f));
        // Nor a language's name in its own language, as a language list shows it.
        Label("German", "Deutsch", at: new Vector2(0f, -200f));
        var options = new UIScreenCheckOptions { CheckLanguage = true };

        var finding = Assert.Single(Check(options));

        Assert.Equal((UIScreenRule.WrongLanguage, "Screen/Unlock"), (finding.Rule, finding.Path));
        Assert.Contains("English for \"Opens\", shown in German", finding.Detail, StringComparison.Ordinal);
        // Switched back, the German word is the stranger.
        localization.CurrentLanguage = "English";
        // "Opens at 100 trophies" is now right and "Nächste" wrong. "Deutsch" is German text under
        // English as well, so this is where the exemption for a language's own name is put to use.
        Assert.Equal(["Screen/Next"], Check(options).Where(f => f.Rule == UIScreenRule.WrongLanguage).Select(f => f.Path));
    }

    [Fact]
    public void Bar_AScreensControlOverATabBarThatTakesTaps_IsFound_UnderABackdropItIsNot()
    {
        // The strip fills y from -480 to -400. Toggle0 spans -430 to -370 and reaches 30 into it
        // from a higher panel; Toggle1 is far above. The strip has no collider itself, but Home
        // beside it makes this a bar that takes taps.
        var bar = _scene.AddPanel("TabBar", 10);
        var strip = _scene.AddWidget<UISprite>("Strip", bar.Transform, 0, new Vector2(0f, -440f), 640, 80, collider: false);
        strip.Atlas = _atlas;
        strip.SpriteName = "coin";
        _scene.AddWidget("Home", bar.Transform, 1, new Vector2(-200f, -440f), 120, 70);
        // The list's toggles sit low enough to reach into the bar's strip, beside its buttons.
        var screen = _scene.AddPanel("Locker", 20);
        _scene.AddWidget("Toggle0", screen.Transform, 1, new Vector2(100f, -400f), 100, 60);
        _scene.AddWidget("Toggle1", screen.Transform, 1, new Vector2(100f, 0f), 100, 60);
        // A page under the bar's panel lies under the bar, which takes the taps there.
        var page = _scene.AddPanel("Ranking", 5);
        _scene.AddWidget("Page", page.Transform, 0, new Vector2(0f, -300f), 640, 300);
        var options = new UIScreenCheckOptions { IsBar = o => o.Name == "TabBar" };

        var finding = Assert.Single(Check(options), f => f.Rule == UIScreenRule.OverBar);

        Assert.Equal("Locker/Toggle0", finding.Path);
        Assert.Contains("over TabBar/Strip", finding.Detail, StringComparison.Ordinal);
        // The backdrop covers the whole screen from a panel above both, so the toggle can no
        // longer be tapped by mistake for the bar, and the finding goes away.
        var popup = _scene.AddPanel("Popup", 40);
        _scene.AddWidget("Backdrop", popup.Transform, 0, Vector2.Zero, 640, 960);
        Assert.DoesNotContain(Check(options), f => f.Rule == UIScreenRule.OverBar);
    }

    [Fact]
    public void Bar_DrawnOverByAFullPageOfAHigherPanel_IsHidden_AndNothingLiesOverIt()
    {
        // The strip fills y from 370 to 480. Back reaches from -370 to 490 and is wider than the
        // screen, so it hides the strip completely. Info, at 378 to 422, stands within the strip's
        // area and would otherwise be over the bar. Back has no collider: being drawn over is what
        // counts here.
        var bar = _scene.AddPanel("TopBar", 10);
        var strip = _scene.AddWidget<UISprite>("Strip", bar.Transform, 0, new Vector2(0f, 425f), 640, 110, collider: false);
        strip.Atlas = _atlas;
        strip.SpriteName = "coin";
        _scene.AddWidget("Menu", bar.Transform, 1, new Vector2(-250f, 425f), 100, 60);
        // A page of its own panel hides the top bar under its backdrop; its own button stands where the bar would be.
        var page = _scene.AddPanel("Arena", 20);
        var back = _scene.AddWidget<UISprite>("Back", page.Transform, 0, new Vector2(0f, 60f), 2400, 860, collider: false);
        back.Atlas = _atlas;
        back.SpriteName = "coin";
        _scene.AddWidget("Info", page.Transform, 1, new Vector2(280f, 400f), 44, 44);
        var options = new UIScreenCheckOptions { IsBar = o => o.Name == "TopBar" };

        Assert.DoesNotContain(Check(options), f => f.Rule == UIScreenRule.OverBar);
    }

    [Fact]
    public void Label_ALocalizationTermShownAsItStands_IsAKey()
    {
        // "ResultTitle" is known as a key because the table has a term of that name with a
        // different text. For "English" key and text are the same, so showing it is correct.
        var localization = LocalizationManager.Of(_scene.Host);
        CsvImport.Import(localization.MainSource, "Key,English (en)\nResultTitle,Result\nEnglish,English\n");
        Label("Title", "ResultTitle", at: new Vector2(0f, 100f));
        Label("Translated", "Result");
        // A term whose text is the term itself is text.
        Label("Language", "English", at: new Vector2(0f, -100f));

        var finding = Assert.Single(Check());

        Assert.Equal((UIScreenRule.KeyText, "Screen/Title"), (finding.Rule, finding.Path));
    }

    [Fact]
    public void Label_ATwoPartIdShownAsItStands_IsAKey_ANameOfTheShapeIsNot()
    {
        // A shape of only two capitalised parts is not proof enough. "MapInfo" is found because
        // its button has the same name, "ShotTutorial" because a term ends with it; "SampleGolfer"
        // matches neither.
        var localization = LocalizationManager.Of(_scene.Host);
        CsvImport.Import(localization.MainSource, "Key,English (en)\nLobby_Menu_ShotTutorial,Shot tutorial\n");
        // A caption left at its fallback, the name of its button.
        var button = Button("MapInfo", new Vector2(0f, 200f), width: 260);
        Label("Label", "MapInfo", 200, 20, button.Transform);
        // The last part of a term.
        Label("Tutorial", "ShotTutorial", at: new Vector2(0f, 100f));
        // A player's name is written so too, and is text.
        Label("Name", "SampleGolfer", at: new Vector2(0f, -100f));

        var findings = Check();

        Assert.Equal(["key-text Screen/MapInfo/Label", "key-text Screen/Tutorial"], findings.Select(f => f.Key).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The expected value is the index where the second line starts if that splits a word, or -1.
    /// "Event" cut at 4 leaves "Even" and "t". The German word is cut just before its "ä", so a
    /// letter outside ASCII has to count as a letter too.
    /// </summary>
    [Theory]
    [InlineData("Event", 4, 4)]
    [InlineData("Datenschutzerklärung", 15, 15)]
    [InlineData("aaa bbb", 3, -1)]
    [InlineData("one\ntwo", 3, -1)]
    public void WordBreak_ABreakBetweenTwoLettersOfAWord_IsFound(string text, int lineEnd, int expected)
    {
        var chars = UITextMarkup.Parse(text, Color.White);
        // The second line starts where the first ends, or after the space or line break between them.
        int next = lineEnd < text.Length && text[lineEnd] is ' ' or '\n' ? lineEnd + 1 : lineEnd;
        var lines = new List<UITextLayout.Line> { new(0, lineEnd, 0f), new(next, text.Length, 0f) };

        Assert.Equal(expected, UITextLayout.FindBreakInsideWord(chars, lines));
    }

    [Fact]
    public void WordBreak_ALabelNarrowerThanItsWord_NoLongerBreaksIt()
    {
        // Two lines high and narrower than the word: the layout once printed "Even" over "t".
        var label = Label("Event", "Event", 40, 20);
        // At size 10 the word is 50 wide in a box of 40, so it has to shrink to about size 8 to
        // stay on one line.
        label.Overflow = UILabelOverflow.ShrinkContent;

        Assert.Empty(Check());
        Assert.Equal("Event", label.ProcessedText);
        Assert.True(label.PrintedSize.X <= 40f);
    }

    [Fact]
    public void Pictures_AMissingSpriteAnEmptySlotAndAStandIn_AreFound()
    {
        var flag = _scene.AddWidget<UISprite>("Flag", _panel.Transform, 0, new Vector2(-200f, 0f), 40, 40, collider: false);
        flag.Atlas = _atlas;
        flag.SpriteName = "flag_xx";
        _scene.AddWidget<UITexture>("Emblem", _panel.Transform, 0, Vector2.Zero, 40, 40, collider: false);
        var chest = _scene.AddWidget<UITexture>("Chest", _panel.Transform, 0, new Vector2(200f, 0f), 40, 40, collider: false);
        chest.MainTexture = new TextureRef("DefaultObject/Chest", 40, 40);

        // The predicate reads MainTexture without a null test, so it relies on the check reporting
        // the empty Emblem itself and not passing it on.
        var findings = Check(new UIScreenCheckOptions { IsPlaceholderPicture = t => t.MainTexture!.Path.StartsWith("DefaultObject/", StringComparison.Ordinal) });

        Assert.Equal(
            [
                "missing-sprite Screen/Flag \"flag_xx\" not in atlas Common",
                "placeholder-picture Screen/Emblem no picture",
                "placeholder-picture Screen/Chest stand-in \"DefaultObject/Chest\"",
            ],
            findings.Select(f => $"{f.Key} {f.Detail}"));
    }

    [Fact]
    public void Pictures_AFocusedFieldsCaret_IsAFillNotAnEmptySlot()
    {
        var field = _scene.AddWidget("Field", _panel.Transform, 0, Vector2.Zero, 200, 40);
        var label = Label("Text", "", 200, 40, field.Transform);
        var input = field.SceneObject.AddComponent<UIInput>();
        input.Label = label;

        _scene.Click(field);
        _scene.Input.Type("Birdie");
        _scene.Tick();
        // The caret is a texture without a picture, just like an empty slot. This makes sure it is
        // there and enabled, since otherwise the check below would pass without testing anything.
        Assert.Contains(label.Transform.Children, c => c.SceneObject.Name == UIInput.CaretName && c.SceneObject.GetComponent<UITexture>()!.Enabled);

        Assert.Empty(Check().Select(f => f.ToString()));
    }

    [Fact]
    public void Place_PartlyOffTheScreenOrCutByAFixedClip_IsFound_WhollyOffOrABackdrop_IsNot()
    {
        // HalfOut is centred on the left edge at x = -320, so 60 of its 120 units are cut off.
        // Parked ends at -940, wholly outside, and the backdrop is larger than the screen on all
        // sides.
        Button("HalfOut", new Vector2(-320f, 0f));
        Button("Parked", new Vector2(-1000f, 0f));
        var backdrop = _scene.AddWidget<UISprite>("Backdrop", _panel.Transform, -1, Vector2.Zero, 800, 1200, collider: false);
        backdrop.Atlas = _atlas;
        backdrop.SpriteName = "coin";
        var strip = _scene.AddPanel("Strip", 1, _panel.Transform);
        strip.Clipping = UIClipping.HardClip;
        // The region is given as centre and size, so it spans x from -100 to 100. The label runs
        // from 80 to 140 and is cut at 100.
        strip.BaseClipRegion = new Vector4(0f, 200f, 200f, 60f);
        Label("Tier5", "Tier 5", 60, 20, strip.Transform, new Vector2(110f, 200f));

        var findings = Check();

        Assert.Equal(["off-screen Screen/HalfOut", "off-clip Screen/Strip/Tier5"], findings.Select(f => f.Key));
    }

    // A list taking no drag is a fixed clip, unless its spring is bringing it to rest: it scrolls once there.
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 1)]
    public void Place_CutByAListTakingNoDrag_IsFoundUnlessItsSpringMovesIt(bool takesDrag, bool springing, int expected)
    {
        var list = _scene.AddPanel("List", 1, _panel.Transform);
        list.Clipping = UIClipping.SoftClip;
        list.BaseClipRegion = new Vector4(0f, 0f, 200f, 60f);
        var view = list.SceneObject.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Horizontal;
        // The texts fill their boxes exactly, 9 and 8 characters at 10 each. First lies inside the
        // clip, which ends at x = 100; Second runs from 80 to 160 and is cut there.
        Label("First", "First row", 90, 20, list.Transform, new Vector2(-20f, 0f));
        Label("Second", "Second!!", 80, 20, list.Transform, new Vector2(120f, 0f));
        view.isScroll = takesDrag;
        if (springing)
            SpringPanel.Begin(list.SceneObject, new Vector3(-1000f, 0f, 0f), 0.001f);

        var findings = Check();

        Assert.Equal(expected, findings.Count(f => f.Key == "off-clip Screen/List/Second"));
    }

    // Every character 10 wide at size 10; the font has no glyph for the smiling face.
    private sealed class CoveredGlyphs : IGlyphSource, IGlyphCoverage
    {
        public string FontPath => "mono.ttf";

        public float BaseSize => 10f;

        public float GetAdvance(int codePoint) => 10f;

        /// <summary>
        /// Lets the missing-glyph rule be tested without a real font file.
        /// </summary>
        public bool HasGlyph(int codePoint) => codePoint != 0x263A;
    }

    /// <summary>
    /// Draws one window with the id 0 and a single label in it, which gives the path
    /// "Window0/Label". The label's rectangle is relative to the window.
    /// </summary>
    private sealed class DrawnWindow(Rect window, Rect label, string text, bool centred) : IImmediateGuiClient
    {
        public void OnImmediateGui(ImmediateGui gui) =>
            gui.Window(0, window, _ => gui.Label(label, text, GuiStyle.Label with { Centred = centred, FontSize = 10f }), string.Empty);
    }

    // A window drawn directly (not as widgets) is read as drawn: its text measured with the window's measure, here 6
    // pixels a character at 10.
    [Theory]
    // window x, width | centred | rules found
    [InlineData(10f, 120f, true, "")]
    [InlineData(10f, 60f, false, "text-overflow")]
    [InlineData(4f, 60f, true, "text-overflow off-screen")]
    [InlineData(-20f, 120f, false, "off-screen")]
    public void ImmediateLabel_TooWideOrPastTheWindowsEdge_IsFound(float x, float width, bool centred, string rules)
    {
        // The text has 14 characters and measures 84. It fits 120 but not 60. Centred in the
        // window at x = 4 it starts at 4 + 30 - 42 = -8, so it is off the screen as well as too
        // wide; left-aligned at x = 10 it stays on the screen. At x = -20 it fits its window but
        // starts outside the screen.
        var gui = _scene.Host.Gui;
        gui.TextMeasure = (text, size) => new Vector2(text.Length * size * 0.6f, size);
        gui.Add(new DrawnWindow(new Rect(x, 10f, width, 40f), new Rect(0f, 0f, width, 40f), "60.0 Aver(100)", centred));
        // The window exists only once a frame has drawn it, so this has to come before
        // RunImmediate.
        _scene.Tick();

        var found = UIScreenCheck.RunImmediate(gui, new Vector2(1280f, 960f), "Fixture");

        Assert.Equal(rules, string.Join(" ", found.Select(f => f.Rule)));
        Assert.All(found, f => Assert.Equal("ImmediateGui/Window0/Label", f.Path));
    }
}
