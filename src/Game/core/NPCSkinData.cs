using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>One layer of an opponent's portrait.</summary>
public sealed class NPCSkinData
{
    public Sprite? sprite;
    public PartType type;
    public MaskData[] masks = [];

    public enum PartType
    {
        body = 0,
        head = 1,
    }

    /// <summary>A tinted mask over the layer; a portrait picks one of its colours.</summary>
    public sealed class MaskData
    {
        public bool additive;
        public Sprite? mask;
        public Color[] colorOptions = [];
    }
}
