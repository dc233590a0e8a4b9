namespace Skyraid.Platform.Raylib;

/// <summary>Whether the window smooths edges by multisampling.</summary>
public enum Multisampling
{
    /// <summary>On, unless the GL renderer is a software one, where it costs more than the frame can spare.</summary>
    Auto,
    On,
    Off,
}
