using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Platform.UI;

namespace Skyraid.Tests.Platform.Driving;

/// <summary>
/// A small screen on a headless host of 1280 x 720: a button that counts its clicks (its label reads COUNT), a
/// button (BUY NOW, in bold in part) under a panel that is a button too, a disabled button, a scrolling list of rows, and a text field. Clicks
/// are counted by the buttons' names.
/// </summary>
internal sealed class DriverScreen
{
    public DriverScreen()
    {
        Host = HeadlessHost.WithFixedStep();
        Driver = UIDriver.For(Host);
        var canvas = Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Count = Counted(UIScene.Button("Count", canvas, 100, 500, 200, 80));
        UIScene.Rect("Caption", Count, 0, 0, 200, 80).GameObject.AddComponent<Label>().Text = "COUNT";
        var covered = Counted(UIScene.Button("Covered", canvas, 400, 500, 200, 80));
        UIScene.Rect("Caption", covered, 0, 0, 200, 80).GameObject.AddComponent<Label>().Text = "<b>BUY</b> NOW";
        Counted(UIScene.Button("Cover", canvas, 350, 450, 300, 200));
        Counted(UIScene.Button("Disabled", canvas, 700, 500, 200, 80)).Interactable = false;

        var view = UIScene.Image("List", canvas, 100, 50, 300, 300);
        view.GameObject.AddComponent<RectMask>();
        List = view.GameObject.AddComponent<ScrollRect>();
        List.Horizontal = false;
        List.MovementType = ScrollMovement.Unrestricted;
        List.Inertia = false;
        List.Content = UIScene.Rect("Rows", view, 0, -300, 300, 600);
        for (var row = 0; row < 6; row++)
        {
            Counted(UIScene.Button("Row" + row, List.Content, 0, 500 - (row * 100), 300, 100));
        }

        Field = UIScene.Image("Field", canvas, 700, 100, 400, 60).GameObject.AddComponent<InputField>();
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public UIDriver Driver { get; }

    public Canvas Canvas { get; }

    public Button Count { get; }

    public ScrollRect List { get; }

    public InputField Field { get; }

    public Dictionary<string, int> Clicks { get; } = [];

    public int ClicksOf(string button) => Clicks.GetValueOrDefault(button);

    private Button Counted(Button button)
    {
        button.OnClick.AddListener(() => Clicks[button.GameObject.Name] = ClicksOf(button.GameObject.Name) + 1);
        return button;
    }
}
