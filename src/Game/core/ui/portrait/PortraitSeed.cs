namespace Korvane.Core.UI.Portrait;

/// <summary>
/// The seed of an account's portrait: the 32-bit FNV-1a hash of the id's UTF-16 code units, the same on every run
/// and device (the runtime's string hash changes from run to run), so a player keeps one face everywhere.
/// </summary>
public static class PortraitSeed
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string? accountId)
    {
        var hash = OffsetBasis;
        foreach (var unit in accountId ?? string.Empty)
        {
            hash = unchecked((hash ^ (byte)unit) * Prime);
            hash = unchecked((hash ^ (byte)(unit >> 8)) * Prime);
        }

        return unchecked((int)hash);
    }
}
