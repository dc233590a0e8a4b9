using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// What a host needs to draw through one camera: its matrices (row-vector convention of System.Numerics, the view
/// looking down -Z, the projection into clip space with depth in [-1, 1]), what to clear, and where to draw.
/// </summary>
public readonly record struct CameraView(
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 Position,
    CameraClearFlags ClearFlags,
    Color BackgroundColor,
    RenderTexture? Target);
