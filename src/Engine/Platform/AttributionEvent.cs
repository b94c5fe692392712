using System.Globalization;

namespace GolfGame.Engine.Platform;

/// <summary>One attribution event: its token, its callback parameters in order and an optional revenue.</summary>
public sealed class AttributionEvent
{
    private readonly List<KeyValuePair<string, string>> _parameters = [];

    /// <summary>An event of <paramref name="token"/>.</summary>
    public AttributionEvent(string token)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        Token = token;
    }

    /// <summary>The event's token.</summary>
    public string Token { get; }

    /// <summary>The callback parameters, in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _parameters;

    /// <summary>The revenue, or null for an event without one.</summary>
    public double? Revenue { get; private set; }

    /// <summary>The revenue's currency code; empty without a revenue.</summary>
    public string Currency { get; private set; } = string.Empty;

    /// <summary>Adds the callback parameter <paramref name="key"/> = <paramref name="value"/>.</summary>
    public void AddCallbackParameter(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _parameters.Add(new(key, value ?? string.Empty));
    }

    /// <summary>Sets the event's revenue in <paramref name="currency"/>.</summary>
    public void SetRevenue(double amount, string currency)
    {
        ArgumentException.ThrowIfNullOrEmpty(currency);
        Revenue = amount;
        Currency = currency;
    }

    /// <summary>The callback parameter <paramref name="key"/>, or null.</summary>
    public string? CallbackParameter(string key) => _parameters.FirstOrDefault(p => p.Key == key).Value;

    /// <summary>Token, parameters and revenue, for logs and test output.</summary>
    public override string ToString()
    {
        string parameters = string.Join(",", _parameters.Select(static p => p.Key + "=" + p.Value));
        string revenue = Revenue is double r ? string.Create(CultureInfo.InvariantCulture, $" {r} {Currency}") : string.Empty;
        return $"{Token}({parameters}){revenue}";
    }
}
