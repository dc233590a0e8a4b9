using Korvane.Json;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    public override void NextFtueStep() => Enqueue(new ApiCall(NextFtueStepCall));

    /// <summary>
    /// The one reply merged without looking for an error: the backend answers a refused step with the record's own
    /// step, so the copy always holds the backend's. The simulated attacks' clock comes along only once it runs.
    /// </summary>
    private async Task NextFtueStepCall(OrderedDictionary<string, object?> args)
    {
        var reply = await Send<FtueResponse>("nextFtueStep", args);
        ftueStep = reply.ftueStep;
        if (reply.fakeAttackData is { lastAttackTime: > 0 } attacks)
        {
            fakeAttackData = attacks;
        }
    }
}
