namespace Skyraid.Platform.Serialization;

/// <summary>The forms a mapped value takes in the engine's JSON, in the order the reader and writer test for them.</summary>
internal enum FieldKind
{
    Text,
    Flag,
    Enumeration,
    Single,
    Double,
    Integer,
    Sequence,
    Record,
}
