using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Profile;

/// <summary>The version of the game running, the one the backend is told.</summary>
public sealed class UITextVersion : Component
{
    public const string Prefix = "VERSION: v";

    private Label? text;

    public override void OnCreate() => text = GameObject.GetComponent<Label>();

    public override void OnActivate() => text?.Text = Prefix + AppVersion.Current;
}
