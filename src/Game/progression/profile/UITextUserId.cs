using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Profile;

/// <summary>The player's account id, for the player to quote to support.</summary>
public sealed class UITextUserId : Component
{
    public const string Prefix = "USER ID: ";

    private Label? text;
    private RunServicesLink services;

    public override void OnCreate()
    {
        text = GameObject.GetComponent<Label>();
        text?.Text = Prefix + services.Get().PlayerId;
    }
}
