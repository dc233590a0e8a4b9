using System.Globalization;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>One of the player's own cash or fuel packs in the get-more popup: its size, how many are owned, and a tap to apply one.</summary>
public sealed class UICurrencyPack : Component
{
    public Label? nameText;
    public Label? countText;
    public Image? image;
    public Button? button;

    /// <summary>The pack's amount of cash or fuel.</summary>
    public int Id;

    /// <summary>"SCP" or "FLP".</summary>
    public string Type = "";

    public Action<string, int>? onClickAction;

    public override void OnCreate() => button?.OnClick.AddListener(OnClickUse);

    public void Setup(string type, int id, int count, Action<string, int>? onClickAction)
    {
        Type = type;
        Id = id;
        Utils.SetRewardSpriteAndName(type, id, image, nameText, null, null);
        countText?.Text = count.ToString("N0", CultureInfo.InvariantCulture);
        this.onClickAction = onClickAction;
    }

    public void OnClickUse() => onClickAction?.Invoke(Type, Id);
}
