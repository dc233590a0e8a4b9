/*
 * Builds both matrices for row vectors, as System.Numerics multiplies them, so the depth offset
 * sits in the fourth row.
 */
using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>Projection matrices from camera space (looking down -Z) to clip space with depth in [-1, 1].</summary>
public static class Projection
{
    public static Matrix4x4 Perspective(float verticalFieldOfViewDegrees, float aspect, float near, float far)
    {
        // Dividing by 360 halves the angle while converting to radians: 90 degrees gives f = 1.
        var f = 1f / MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        var depth = near - far;
        // The -1 makes w equal -z, so the divide takes z = -near to -1 and z = -far to 1.
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, -1f,
            0f, 0f, 2f * far * near / depth, 0f);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var depth = far - near;
        // Here w stays 1, so distance does not shrink things.
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / depth, 0f,
            0f, 0f, -(far + near) / depth, 1f);
    }
}
