namespace Skyraid.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Only the <see cref="Image.FillAmount"/> share of the sprite, along <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
