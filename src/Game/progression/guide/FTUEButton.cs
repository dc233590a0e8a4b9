using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// Makes a real button findable by the tutorial: while the button is on show the tutorial knows it, and a step
/// that asks for its kind lays a copy of it over the input blocker. It sits on the object that carries the button
/// itself, since the tutorial copies that button and reads the cards and screens around it. A card whose face takes
/// the presses carries it on the card, naming the face as <see cref="button"/>, so the copy shows the whole card.
/// </summary>
public sealed class FTUEButton : Component
{
    /// <summary>The kinds of button a tutorial step can ask the player to press; the step records name them by value.</summary>
    public enum ButtonType
    {
        main_attack = 0,
        helicopter_select = 1,
        helicopter_attack = 2,
        helicopter_upgrade = 3,
        building_upgrade = 4,
        building_action = 5,
        helicopter_manufacturing = 6,
        fake_breed = 7,
        helicopter_assemble = 8,
        building_selector_item = 9,
        missions_attack = 10,
        debri_clear = 11,
        real_breed = 12,
        start_breed = 13,
        ability = 14,
    }

    public ButtonType type;

    /// <summary>The button pressed, when it is not the one on this object (a card's face).</summary>
    public Button? button;

    /// <summary>The real button this marks.</summary>
    public Button? Button => button ?? GetComponent<Button>();

    /// <summary>Marks <paramref name="target"/>'s object as a button of that kind; <paramref name="pressed"/> names its face when it is another object.</summary>
    public static FTUEButton Mark(Component target, ButtonType type, Button? pressed = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        return (FTUEButton)target.GameObject.AddComponent(new FTUEButton { type = type, button = pressed });
    }

    public override void OnActivate() => Managers.FTUE?.RegisterFtueButton(this);

    public override void OnDeactivate() => Managers.FTUE?.DeRegisterFtueButton(this);
}
