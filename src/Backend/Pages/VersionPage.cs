namespace Skyraid.Backend.Pages;

/// <summary>The body of "version2.html": the newest build number per store.</summary>
public sealed record VersionPage(int Android, int Ios);
