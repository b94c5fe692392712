using System.Globalization;

namespace GolfGame.Game.Platform;

/// <summary>An analytics event: category, action, an optional label and value.</summary>
public sealed class GAEvent
{
    /// <summary>The page the event belongs to, if any.</summary>
    public GALevel? _level;

    /// <summary>The category.</summary>
    public string? _category;

    /// <summary>The action.</summary>
    public string? _action;

    /// <summary>The label, if any.</summary>
    public string? _opt_label;

    /// <summary>The value; -1 is none.</summary>
    public int _opt_value = -1;

    /// <summary>The event does not count as an interaction.</summary>
    public bool _opt_noninteraction;

    /// <summary>An event of <paramref name="category"/> and <paramref name="action"/>.</summary>
    public GAEvent(string category, string action) => (_category, _action) = (category, action);

    /// <summary>With a label.</summary>
    public GAEvent(string category, string action, string label) : this(category, action) => _opt_label = label;

    /// <summary>With a label and a value.</summary>
    public GAEvent(string category, string action, string label, int value) : this(category, action, label) => _opt_value = value;

    /// <summary>On a page, with a label.</summary>
    public GAEvent(GALevel level, string category, string action, string label) : this(category, action, label) => _level = level;

    /// <summary>On a page, with a label and a value.</summary>
    public GAEvent(GALevel level, string category, string action, string label, int value) : this(category, action, label, value) => _level = level;

    /// <summary>The page.</summary>
    public GALevel? Level => _level;

    /// <summary>The category.</summary>
    public string? Category => _category;

    /// <summary>The action.</summary>
    public string? Action => _action;

    /// <summary>The label.</summary>
    public string? Label => _opt_label;

    /// <summary>The value.</summary>
    public int Value => _opt_value;

    /// <summary>Not an interaction.</summary>
    public bool NonInteraction { get => _opt_noninteraction; set => _opt_noninteraction = value; }

    /// <summary>The event text: "5(category*action[*label])[(value)]", each part URI-escaped.</summary>
    /// <exception cref="InvalidOperationException">No category or no action.</exception>
    public override string ToString()
    {
        if (string.IsNullOrEmpty(_category) || string.IsNullOrEmpty(_action))
            throw new InvalidOperationException("GAEvent: Category and Action must be specified");
        string text = "5(" + Uri.EscapeDataString(_category) + "*" + Uri.EscapeDataString(_action);
        if (!string.IsNullOrEmpty(_opt_label))
            text += "*" + Uri.EscapeDataString(_opt_label);
        text += ")";
        if (_opt_value != -1)
            text += "(" + _opt_value.ToString(CultureInfo.InvariantCulture) + ")";
        return text;
    }
}
