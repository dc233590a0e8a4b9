/*
 * Builds the sign-in popup from code and hands out one shared instance of it. Register stores
 * Build under Name, and it has to run before Popup can make anything. SignInDialog calls Popup for
 * each question; the first call instantiates the template and adds the result to the manager's
 * popupsList, where later calls find it again. Build only lays out widgets and fills the public
 * fields of UISignInPopup, which holds the behaviour.
 */
using System.Numerics;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.SignIn;

/// <summary>
/// The sign-in popup's layout in the frame of the popups: the header, a hint, the name and password fields and the
/// sign-in button.
/// It is made on the first sign-in and joins the popup manager's list, so the back key and the other popups treat
/// it as one of theirs.
/// </summary>
public static class SignInPopupTemplate
{
    public const string Name = "UIPopupSignIn";

    public static readonly Vector2 PanelSize = new(640f, 500f);
    public static readonly Vector2 FieldSize = new(480f, 64f);

    public static Template Register() => Templates.Register(Name, Build);

    /// <summary>The popup, made under the manager's other popups on first use; none without a manager or the template.</summary>
    public static UISignInPopup? Popup()
    {
        var manager = UIPopupManager.Instance;
        if (manager is null || !Templates.Contains(Name))
        {
            // SignInDialog turns this null into a null answer, which counts as declining.
            return null;
        }

        // The list is the only record of the popup, so one that is no longer alive is passed over
        // and a new one is made.
        var made = manager.popupsList.OfType<UISignInPopup>().FirstOrDefault(static p => p.Alive());
        if (made is not null)
        {
            return made;
        }

        // Takes the parent of the first live popup so the new one becomes its sibling; with no
        // such popup or parent, the manager itself holds it.
        var holder = manager.popupsList.FirstOrDefault(static p => p.Alive())?.Transform.Parent ?? manager.Transform;
        made = Templates.Get(Name).Instantiate(holder).GetComponent<UISignInPopup>()!;
        // Stays hidden until UISignInPopup.Show activates it with a question.
        made.GameObject.SetActive(false);
        manager.popupsList.Add(made);
        return made;
    }

    private static void Build(GameObject root)
    {
        RectTransform.Of(root).Stretch();
        root.AddComponent<Canvas>().SortingOrder = UITheme.PopupSortingOrder;
        var popup = root.AddComponent<UISignInPopup>();
        UITheme.Backdrop(root.Transform);
        var panel = UITheme.Panel(root.Transform, "Panel", PanelSize);
        UITheme.Header(panel, "SIGN IN");
        UITheme.CloseButton(panel.Transform, (UITheme.HeaderHeight - UITheme.CloseButtonSize) * 0.5f);
        var content = UITheme.Stretched(panel.Transform, "Content")
            .Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, UITheme.HeaderHeight + UITheme.SpacingLarge, UITheme.SpacingLarge);

        var rowHeight = UITheme.ButtonHeight + UITheme.EdgeDepth;
        popup.hintText = UITheme.Text(
            UITheme.Widget(content.Transform, "Hint", Vector2.Zero).AlongTop(96f),
            UISignInPopup.Hint,
            UITheme.BodySize,
            UITheme.TextColor,
            Alignment.MiddleCenter);

        // Half the distance between the field centres: offsets of +gap and -gap set them
        // FieldSize.Y (64) plus SpacingMedium apart, leaving exactly SpacingMedium between the two
        // boxes.
        var gap = (FieldSize.Y + UITheme.SpacingMedium) * 0.5f;
        // UISignInPopup.OnCreate sets limits and listeners through these references and skips null
        // ones without an error, so a field left unassigned here would simply not respond.
        popup.nameField = Field(content, "Name", "Your name", gap);
        popup.passwordField = Field(content, "Password", "Password", -gap);

        var row = UITheme.Widget(content.Transform, "Buttons", Vector2.Zero).AlongBottom(rowHeight);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = Alignment.UpperCenter;
        popup.signInButton = UITheme.PrimaryButton(row.Transform, "SignIn", "SIGN IN");
    }

    private static InputField Field(RectTransform content, string name, string placeholder, float height)
    {
        var field = UITheme.Widget(content.Transform, name, FieldSize).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0f, height));
        UITheme.Fill(field, UITheme.LightText, blocksPointer: true);
        UITheme.Fill(UITheme.Widget(field.Transform, "Line", Vector2.Zero).AlongBottom(3f), UITheme.HeaderLine);
        var input = field.GameObject.AddComponent<InputField>();
        // Text and placeholder get separate children with the same insets, so typed text starts
        // where the placeholder stood.
        input.TextComponent = UITheme.Text(Padded(field, "Text"), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleLeft);
        input.Placeholder = UITheme.Text(Padded(field, "Placeholder"), placeholder, UITheme.BodySize, UITheme.MutedText, Alignment.MiddleLeft);
        return input;
    }

    private static RectTransform Padded(RectTransform field, string name) =>
        UITheme.Stretched(field.Transform, name).Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, 0f, 0f);
}
