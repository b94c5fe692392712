/*
 * Compares measuring a text's width with laying it out wrapped, from characters parsed beforehand
 * or parsed within the timing. Setup builds the text and its parsed form once, and the benchmarks
 * only read them.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Benchmarks;

/// <summary>Laying out a 2,000-character label wrapped at a width, against measuring the same text on one line.</summary>
[MemoryDiagnoser]
public class LabelWrapBenchmark
{
    private UIFont _font = null!;
    private string _text = "";
    private List<UITextMarkup.StyledChar> _chars = null!;

    [GlobalSetup]
    public void Setup()
    {
        _font = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        var text = new StringBuilder();
        string[] words = ["golf", "green", "fairway", "bunker", "[ff0000]eagle[-]", "putt", "Ελληνικά", "мяч", "wind", "caddie"];
        // One pass over the words adds 73 characters, so 27 passes give 1,971; the cut at 2,000
        // falls three characters into the marked-up word.
        for (int i = 0; text.Length < 2000; i++)
            text.Append(words[i % words.Length]).Append(' ');
        _text = text.ToString(0, 2000);
        _chars = UITextMarkup.Parse(_text, Color.White);
    }

    [Benchmark(Baseline = true, Description = "measure 2,000 characters unwrapped")]
    public float Measure() => _font.MeasureWidth(_text, 24f);

    [Benchmark(Description = "wrap 2,000 characters at 400 units")]
    public int Wrap() => UITextLayout.Layout(_chars, _font, 24f, wrap: true, 400f).Count;

    /// <summary>
    /// The gap between this and Wrap is the cost of parsing, in time and allocations.
    /// </summary>
    [Benchmark(Description = "parse markup and wrap 2,000 characters")]
    public int ParseAndWrap() => UITextLayout.Layout(UITextMarkup.Parse(_text, Color.White), _font, 24f, wrap: true, 400f).Count;
}
