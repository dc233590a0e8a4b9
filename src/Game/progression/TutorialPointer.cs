using System.Globalization;
using Korvane.GameData;

namespace Korvane.Progression;

/// <summary>
/// Where a step's pointer goes on the base and what its caption says: the building to use, a free site to build
/// on, the debris to clear or the missions station. <see cref="Offset"/> raises the caption.
/// </summary>
public readonly record struct TutorialPointer(TutorialPointer.Target Kind, string BuildingId, string Caption, float Offset)
{
    /// <summary>What a pointer looks for on the base.</summary>
    public enum Target
    {
        Building,
        FreeSite,
        Debris,
        MissionsStation,
    }

    /// <summary>
    /// The pointers of <paramref name="step"/> in the order they are placed (several when several flags are set);
    /// <paramref name="researchReady"/>: a real research step has the tokens it needs. Names come from
    /// <paramref name="catalog"/>.
    /// </summary>
    public static List<TutorialPointer> For(FtueStepData step, bool researchReady, CatalogSet catalog)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(catalog);
        var pointers = new List<TutorialPointer>(2);
        switch (step.step)
        {
            case FTUE_STEP.FarmFuel:
                pointers.Add(new(Target.Building, step.relatedId, "Collect Fuel", 1200f));
                break;
            case FTUE_STEP.Missions:
                pointers.Add(new(Target.MissionsStation, "", "Missions", 0f));
                break;
            case FTUE_STEP.CollectTokens:
                pointers.Add(new(Target.MissionsStation, "", "Collect Tokens", 1000f));
                break;
        }

        if (step.isFakeBreed || (step.isRealBreed && researchReady))
        {
            pointers.Add(new(Target.Building, TutorialBuildings.Shop, "Get Helicopter\nBlueprint", 0f));
        }

        if (step.isHatch)
        {
            pointers.Add(new(Target.Building, TutorialBuildings.Factory, "Assemble Helicopter", 0f));
        }

        if (step.isHatchClaim)
        {
            pointers.Add(new(Target.Building, TutorialBuildings.Factory, "Claim Helicopter", 1000f));
        }

        if (step.isClaim)
        {
            pointers.Add(new(Target.Building, step.relatedId, Named("Claim {0}", step.relatedId, catalog), 1000f));
        }

        if (step.isClean)
        {
            pointers.Add(new(Target.Debris, "", "Clear Debris", 0f));
        }

        if (step.isBuild)
        {
            pointers.Add(catalog.GetBuildingData(step.relatedId).type == BUILDING_TYPE.main
                ? new(Target.Building, step.relatedId, Named("Unlock {0}", step.relatedId, catalog), 0f)
                : new(Target.FreeSite, "", Named("Build {0}", step.relatedId, catalog), 0f));
        }

        return pointers;
    }

    private static string Named(string caption, string id, CatalogSet catalog) =>
        string.Format(CultureInfo.InvariantCulture, caption, catalog.GetBuildingData(id).name);
}
