namespace Korvane.Backend.Analytics;

public sealed partial class AdjustManager
{
    /// <summary>The attribution service's tokens of the game's events; configuration that comes with the deployment.</summary>
    public sealed class EventToken
    {
        public string purchase = "";
        public string tutorialCompleted = "";
        public string levelUp = "";
        public string achievement = "";
        public string adImpression = "";
        public string subscription = "";
        public string freeTrial = "";
    }
}
