namespace Skyraid.Backend;

/// <summary>Every rate must be above 0: a zero divides the speed-up and exchange prices into nothing or overflow.</summary>
internal sealed class CurrencyConversionCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var rates = content.TitleData.currencyConversion;
        foreach (var (field, rate) in new[] { ("FL", rates.FL), ("HC", rates.HC), ("TIME", rates.TIME), ("SC", rates.SC), ("BP", rates.BP) })
        {
            if (!(rate > 0))
            {
                report.Add(GameContent.Key("currencyConversion"), -1, field, "a rate must be above 0");
            }
        }
    }
}
