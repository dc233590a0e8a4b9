namespace Korvane.Backend;

public sealed partial class ConnectionStatus
{
    /// <summary>The newest build per store: the body of the version page and the title data's "forceUpdate". Only android is compared.</summary>
    public sealed class BackendVersion
    {
        public int android;

        public int ios;
    }
}
