using Korvane.Progression;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>
    /// Moves the guided first-time experience one step on. Leaving the clearing step starts the simulated
    /// attacks' clock; reaching the end reports the tutorial as complete.
    /// </summary>
    public void NextFtueStep()
    {
        // The last step is the end of the tutorial: a request to go past it is forged or repeated.
        if (ftueStep >= FTUE_STEP.End)
        {
            throw new DataException(DataException.Code.WrongFtueStep);
        }

        var left = ftueStep;
        ftueStep++;
        if (left == FTUE_STEP.StartCleaning)
        {
            fakeAttackData.lastAttackTime = Rules.Now;
        }

        Rules.Sink.Publish(PlayerDataEvent.FTUE);
        if (ftueStep == FTUE_STEP.End)
        {
            Rules.Attribution.TrackTutorialComplete();
        }
    }
}
