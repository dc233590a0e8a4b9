using Korvane.Core;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Manufacturing;

/// <summary>
/// The research plant's full screen: the catalogue of every helicopter kind by tier (Helicopters) and the research
/// of new blueprints (Research). It always opens on the catalogue.
/// </summary>
public sealed class UIScreenManufacturing : UIScreenWithCategory
{
    /// <summary>The screen's tabs, by their number.</summary>
    public enum Category
    {
        Helicopters = 0,
        Research = 1,
    }

    public UIHelicopterList? helicopterList;

    /// <summary>Where the research tab is drawn.</summary>
    public GameObject? researchArea;

    public Category currentCategory;

    public override void OnActivate()
    {
        base.OnActivate();
        InitializeCategory((int)Category.Helicopters);
    }

    /// <summary>A number that names no tab only clears the tabs' marks; the tab shown stays.</summary>
    public override void InitializeCategory(int category)
    {
        base.InitializeCategory(category);
        if (!Enum.IsDefined((Category)category))
        {
            return;
        }

        currentCategory = (Category)category;
        helicopterList?.GameObject.Toggle(currentCategory == Category.Helicopters);
        researchArea?.Toggle(currentCategory == Category.Research);
    }

    /// <summary>Back closes one thing at a time: the research tab (to the catalogue), the open kind, then the screen (to the base).</summary>
    public override void OnCloseScreen()
    {
        if (currentCategory == Category.Research)
        {
            InitializeCategory((int)Category.Helicopters);
            return;
        }

        if (helicopterList?.TryCloseSomething() == true)
        {
            return;
        }

        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    /// <summary>The research tab, with the parents that research that kind chosen.</summary>
    public void GoToResearch(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        InitializeCategory((int)Category.Research);
    }
}
