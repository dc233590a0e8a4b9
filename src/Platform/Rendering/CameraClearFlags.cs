namespace Skyraid.Platform.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth: the camera paints its background colour first.</summary>
    SolidColor,

    /// <summary>Depth only: the camera draws over what cameras of lower depth left.</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}
