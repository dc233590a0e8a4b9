namespace Korvane.Progression.Guide;

/// <summary>The tutorial's looks: its canvas over the interface, the pointer over base objects and the raid's weapon hints.</summary>
public static class GuideContent
{
    public static void Register()
    {
        TutorialCanvasTemplate.Register();
        TutorialHandTemplate.Register();
        FTUEShootingTemplate.Register();
    }
}
