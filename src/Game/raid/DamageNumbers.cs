using System.Globalization;

namespace Korvane.Raid;

/// <summary>
/// The texts of the damage numbers that float over struck buildings, each made once and kept: a raid deals the same
/// few amounts over and over (a weapon's damage, a building's share), and a text made per hit would be garbage
/// on every bullet that lands.
/// </summary>
public sealed class DamageNumbers
{
    /// <summary>Amounts kept at most; past that an unusual amount is written out each time rather than kept for ever.</summary>
    public const int MostKept = 1024;

    private readonly Dictionary<int, string> texts = [];

    /// <summary>The amount as shown: grouped thousands, the sign of a negative amount.</summary>
    public string Text(int amount)
    {
        if (texts.TryGetValue(amount, out var text))
        {
            return text;
        }

        text = amount.ToString("N0", CultureInfo.InvariantCulture);
        if (texts.Count < MostKept)
        {
            texts.Add(amount, text);
        }

        return text;
    }
}
