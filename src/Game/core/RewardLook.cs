using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>How a reward shows: its sprite, name, description, the sprite's tint and whether the reward's background shows.</summary>
public readonly record struct RewardLook(Sprite? Sprite, string Name, string Description, Color Tint, bool ShowBackground)
{
    public static RewardLook Plain(Sprite? sprite, string name, string description) => new(sprite, name, description, Color.White, false);
}
