namespace Korvane.Functions;

/// <summary>
/// A record whose upload holds times counted from now (a deadline's remaining time). The rules never read a
/// clock, so whoever sends it hands over the clock it is written against.
/// </summary>
public interface ITimedUpload
{
    void ReadTimeFrom(Func<long> now);
}
