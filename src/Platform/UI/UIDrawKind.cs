namespace Skyraid.Platform.UI;

public enum UIDrawKind
{
    /// <summary>A four-cornered shape, filled with a colour or a textured region tinted by the colour.</summary>
    Quad,

    /// <summary>A run of text in one size, style and colour, on one line.</summary>
    Text,
}
