namespace Korvane.Backend.Analytics;

/// <summary>One event for the attribution service: its token, an optional revenue, and partner parameters in their order.</summary>
public sealed class AttributionEvent(string token)
{
    public string Token { get; } = token;

    public decimal? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public OrderedDictionary<string, string> PartnerParameters { get; } = [];

    public AttributionEvent SetRevenue(decimal amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
        return this;
    }

    public AttributionEvent AddPartnerParameter(string key, string value)
    {
        PartnerParameters[key] = value;
        return this;
    }
}
