/*
 * Links each step of a path to its parent, so going deeper allocates one immutable node and
 * siblings share their ancestors.
 */
using System.Globalization;

namespace Skyraid.Platform.Serialization;

/// <summary>Where in the text the reader is ("$.parts[0].level"), spelled out only when an error names it.</summary>
internal sealed class ReadPath
{
    public static readonly ReadPath Root = new(null, null, 0);

    private readonly ReadPath? parent;
    private readonly string? field;
    private readonly int index;

    private ReadPath(ReadPath? parent, string? field, int index)
    {
        this.parent = parent;
        this.field = field;
        this.index = index;
    }

    public ReadPath Field(string name) => new(this, name, 0);

    public ReadPath Item(int position) => new(this, null, position);

    public override string ToString()
    {
        if (parent is null)
        {
            return "$";
        }

        // Concatenating the parent calls its ToString in turn, up to Root, so
        // Root.Field("parts").Item(0) gives "$.parts[0]"; a null field marks an index step.
        return field is null ? parent + "[" + index.ToString(CultureInfo.InvariantCulture) + "]" : parent + "." + field;
    }
}
