using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Workshop.Research;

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

    public UIHelicopterResearch? researchScreen;

    /// <summary>The research's result popup, which the catalogue's tutorial research shows too.</summary>
    public UIResearchBlueprintPopup? researchResultPopup;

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
        researchScreen?.GameObject.Toggle(currentCategory == Category.Research);
        if (currentCategory == Category.Helicopters)
        {
            researchResultPopup?.GameObject.Toggle(false);
        }
    }

    /// <summary>
    /// Back closes one thing at a time: the result popup (which the tutorial's research keeps open), the research
    /// tab (to the catalogue), the open kind, then the screen (to the base).
    /// </summary>
    public override void OnCloseScreen()
    {
        if (researchResultPopup is { GameObject.ActiveSelf: true } popup)
        {
            popup.OnClickClose();
            return;
        }

        if (currentCategory == Category.Research)
        {
            if (researchScreen?.TryCloseSomething() != true)
            {
                InitializeCategory((int)Category.Helicopters);
            }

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
        researchScreen?.GoToResearch(id);
    }
}
