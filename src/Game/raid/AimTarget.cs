using System.Numerics;

namespace Korvane.Raid;

/// <summary>The auto-aim's answer: a building's index, a decor index raised by 1000, or 999 when nothing was found.</summary>
public readonly record struct AimTarget(bool Found, Vector3 Position, int Index);
