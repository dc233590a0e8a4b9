using Korvane.Functions;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Moves the tutorial one step on; also the advance that follows an action completing a step.</summary>
    public static void NextFtueStep() => Run(ServerFunctions.NextFtueStep);
}
