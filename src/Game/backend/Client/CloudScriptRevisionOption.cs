namespace Korvane.Backend.Client;

/// <summary>Which revision of the server functions runs a call.</summary>
public enum CloudScriptRevisionOption
{
    Live,
    Specific,
}
