namespace Skyraid.Platform.Mathematics;

/// <summary>
/// Smooth gradient noise: the same point always gives the same value, nearby points give nearby values, and the
/// values lie in [0, 1] around 0.5. The lattice repeats every 256 units.
/// </summary>
public static class Noise
{
    // Eight unit gradients, one every 45 degrees, so no direction of travel is favoured.
    private const float Diagonal = 0.70710678f;

    // The classic permutation of 0-255, fixed so every run and machine sees the same noise.
    private static readonly byte[] Permutation =
    [
        151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225, 140, 36, 103, 30, 69, 142, 8, 99, 37, 240,
        21, 10, 23, 190, 6, 148, 247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117, 35, 11, 32, 57, 177, 33, 88,
        237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175, 74, 165, 71, 134, 139, 48, 27, 166, 77, 146, 158, 231,
        83, 111, 229, 122, 60, 211, 133, 230, 220, 105, 92, 41, 55, 46, 245, 40, 244, 102, 143, 54, 65, 25, 63, 161, 1,
        216, 80, 73, 209, 76, 132, 187, 208, 89, 18, 169, 200, 196, 135, 130, 116, 188, 159, 86, 164, 100, 109, 198,
        173, 186, 3, 64, 52, 217, 226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212, 207, 206, 59, 227,
        47, 16, 58, 17, 182, 189, 28, 42, 223, 183, 170, 213, 119, 248, 152, 2, 44, 154, 163, 70, 221, 153, 101, 155,
        167, 43, 172, 9, 129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104, 218, 246, 97, 228,
        251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241, 81, 51, 145, 235, 249, 14, 239, 107, 49, 192, 214, 31,
        181, 199, 106, 157, 184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138, 236, 205, 93, 222, 114, 67, 29,
        24, 72, 243, 141, 128, 195, 78, 66, 215, 61, 156, 180,
    ];

    /// <summary>The noise at (x, y), in [0, 1]; 0.5 on every whole-numbered point of the lattice.</summary>
    public static float Perlin(float x, float y)
    {
        var floorX = MathF.Floor(x);
        var floorY = MathF.Floor(y);
        var cellX = (int)floorX & 255;
        var cellY = (int)floorY & 255;
        var fx = x - floorX;
        var fy = y - floorY;
        var u = Fade(fx);
        var v = Fade(fy);

        var a = Corner(cellX, cellY, fx, fy);
        var b = Corner(cellX + 1, cellY, fx - 1f, fy);
        var c = Corner(cellX, cellY + 1, fx, fy - 1f);
        var d = Corner(cellX + 1, cellY + 1, fx - 1f, fy - 1f);
        var bottom = a + ((b - a) * u);
        var top = c + ((d - c) * u);
        var value = bottom + ((top - bottom) * v);

        // With unit gradients the raw value stays within ±√½, so this spreads it over [0, 1].
        return Math.Clamp(0.5f + (value * Diagonal), 0f, 1f);
    }

    private static float Corner(int cellX, int cellY, float dx, float dy)
    {
        var hash = Permutation[(Permutation[cellX & 255] + cellY) & 255] & 7;
        return hash switch
        {
            0 => dx,
            1 => -dx,
            2 => dy,
            3 => -dy,
            4 => (dx + dy) * Diagonal,
            5 => (-dx + dy) * Diagonal,
            6 => (dx - dy) * Diagonal,
            _ => (-dx - dy) * Diagonal,
        };
    }

    /// <summary>6t⁵ − 15t⁴ + 10t³: flat at both ends, so the noise has no creases at cell edges.</summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);
}
