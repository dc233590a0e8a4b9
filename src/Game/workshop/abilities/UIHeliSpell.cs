using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Abilities;

/// <summary>A row of the ability picker: the ability's icon, name and charges owned; a tap picks it.</summary>
public sealed class UIHeliSpell : Component
{
    public HeliAbility type;
    private Action<HeliAbility>? onClick;

    public void Setup(HeliAbility type, Action<HeliAbility> onClick)
    {
        this.type = type;
        this.onClick = onClick;
    }

    public void OnClick() => onClick?.Invoke(type);
}
