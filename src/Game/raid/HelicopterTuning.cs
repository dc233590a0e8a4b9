using System.Numerics;
using Skyraid.Platform.Serialization;

namespace Korvane.Raid;

/// <summary>
/// The raid's helicopter numbers as the game ships them (content/raid/helicopters.json): the game camera's rigs, the
/// body shapes with their speeds and scan radius, the colours of the elements and tiers, and which shape and
/// colours each helicopter kind wears. Read once, on first use.
/// </summary>
public sealed partial class HelicopterTuning
{
    /// <summary>Where the game ships the file, from its own folder.</summary>
    public const string ShippedFile = "content/raid/helicopters.json";

    private static HelicopterTuning? current;

    public float[] followOffset = [];
    /// <summary>Seconds the follow rig takes to close most of the way to its place.</summary>
    public float followDamping;
    public float[] leaveOffset = [];
    public float rumbleTime;

    /// <summary>Seconds the game camera takes to pass from one rig to the next.</summary>
    public float blendTime;
    public Shape[] shapes = [];
    public Paint[] elements = [];
    public Paint[] tiers = [];
    public Kind[] kinds = [];

    public static HelicopterTuning Current => current ??= Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile)));

    public Vector3 FollowOffset => Vector(followOffset);

    public Vector3 LeaveOffset => Vector(leaveOffset);

    /// <summary>The shape of a helicopter type; the first shape for a type the file does not name.</summary>
    public Shape ShapeOf(string type) => shapes.FirstOrDefault(s => s.type == type) ?? shapes[0];

    public Color ElementColor(string name) => ColorOf(elements, name);

    /// <summary>The kind's body colour: its own when the tuning gives one, else its element's.</summary>
    public Color HullColor(Kind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        return kind.hull.Length == 3 ? Bytes(kind.hull) : ElementColor(kind.element);
    }

    public Color TierColor(string name) => ColorOf(tiers, name);

    /// <exception cref="InvalidOperationException">the text names no helicopter shape.</exception>
    public static HelicopterTuning Load(string json)
    {
        var tuning = JsonUtility.FromJson<HelicopterTuning>(json);
        if (tuning.shapes.Length == 0)
        {
            throw new InvalidOperationException("the helicopter tuning names no shape");
        }

        return tuning;
    }

    private static Vector3 Vector(float[] v) => v.Length == 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.Zero;

    private static Color ColorOf(Paint[] paints, string name) =>
        paints.FirstOrDefault(p => p.name == name) is { color.Length: 3 } paint ? Bytes(paint.color) : Color.Gray;

    private static Color Bytes(int[] rgb) => Color.FromBytes((byte)rgb[0], (byte)rgb[1], (byte)rgb[2]);
}
