using Korvane.Core;
using Korvane.Core.UI;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// One kind's toggle above the forge's cards, with a tick while its kind is shown. A click only asks: the screen
/// decides what every toggle shows, since the "all" toggle and the kinds follow each other.
/// </summary>
public sealed class UIForgeFilter : Component
{
    /// <summary>The kinds the forge's cards are filtered by.</summary>
    public enum FilterType
    {
        helicopter = 0,
        ability = 1,
        pack = 2,
        special = 3,
        all = 4,
    }

    public FilterType type;

    /// <summary>Shown while the kind is.</summary>
    public GameObject? tick;

    public Button? button;

    public Action<FilterType, bool> OnFilterUpdated = static (_, _) => { };

    private bool _active = true;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            tick?.Toggle(value);
        }
    }

    public override void OnCreate()
    {
        button?.OnClick.AddListener(OnClickFilter);
        Active = true;
    }

    public void OnClickFilter()
    {
        UISounds.Click();
        OnFilterUpdated(type, !Active);
    }
}
