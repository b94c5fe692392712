using System.Globalization;

namespace GolfGame.Game.Platform;

/// <summary>An analytics timing: started and stopped in epoch seconds, reported in milliseconds.</summary>
public sealed class GAUserTimer
{
    /// <summary>The page, if any.</summary>
    public GALevel? _level;

    /// <summary>The category.</summary>
    public string _category;

    /// <summary>The variable timed.</summary>
    public string _variable;

    /// <summary>The label, if any.</summary>
    public string? _label;

    /// <summary>Start, epoch seconds; 0 is unset.</summary>
    public long _startTime;

    /// <summary>Stop, epoch seconds; 0 is unset.</summary>
    public long _stopTime;

    /// <summary>A timer of <paramref name="variable"/> in <paramref name="category"/>.</summary>
    public GAUserTimer(string category, string variable) => (_category, _variable) = (category, variable);

    /// <summary>With a label.</summary>
    public GAUserTimer(string category, string variable, string label) : this(category, variable) => _label = label;

    /// <summary>On a page.</summary>
    public GAUserTimer(GALevel level, string category, string variable) : this(category, variable) => _level = level;

    /// <summary>On a page, with a label.</summary>
    public GAUserTimer(GALevel level, string category, string variable, string label) : this(category, variable, label) => _level = level;

    /// <summary>The page.</summary>
    public GALevel? Level => _level;

    /// <summary>The category.</summary>
    public string Category => _category;

    /// <summary>The variable.</summary>
    public string Variable => _variable;

    /// <summary>The label.</summary>
    public string? Label => _label;

    /// <summary>Starts at the current epoch second.</summary>
    public void Start() => _startTime = GoogleAnalytics.GetEpochTime();

    /// <summary>Stops at the current epoch second.</summary>
    public void Stop() => _stopTime = GoogleAnalytics.GetEpochTime();

    /// <summary>Milliseconds between start and stop.</summary>
    /// <exception cref="InvalidOperationException">Start or stop unset.</exception>
    public long ElapsedTime() =>
        _startTime == 0 || _stopTime == 0 ? throw new InvalidOperationException("To get the elapsed time please specify the start and end time") : (_stopTime - _startTime) * 1000;

    /// <summary>The timer text: "14(90!variable*category*ms[*label])(90!ms)".</summary>
    public override string ToString()
    {
        string ms = ElapsedTime().ToString(CultureInfo.InvariantCulture);
        string text = "14(90!" + Uri.EscapeDataString(_variable) + "*" + Uri.EscapeDataString(_category) + "*" + ms;
        if (!string.IsNullOrEmpty(_label))
            text += "*" + Uri.EscapeDataString(_label);
        return text + ")(90!" + ms + ")";
    }
}
