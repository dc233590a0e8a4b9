/*
 * Gives a tab button its hangar category, whose number the screen finds it by.
 */
using Korvane.Core.UI.Screens;

namespace Korvane.Workshop.Hangar;

/// <summary>One tab of the hangar.</summary>
public sealed class UIScreenHangarCategory : UIScreenCategoryButton
{
    public UIScreenHangar.Category category;

    public override int GetCategory() => (int)category;
}
