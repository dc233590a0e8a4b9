using System.Numerics;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// Owns every popup and the tooltip bubble: shows, finds and hides popups by type, hides their drawing layers at
/// once (under the store), and closes the topmost closable popup for the back key. Every operation that takes a
/// type fails with a missing-key error for a type no popup was registered under.
/// </summary>
public sealed class UIPopupManager : Component
{
    private static UIPopupManager? instance;

    /// <summary>Every popup of the game; earlier ones win ties of the back key.</summary>
    public readonly List<UIPopup> popupsList = [];

    public UIPopupMini? popupMini;

    private Dictionary<PopupType, UIPopup> dic = [];

    /// <summary>The first manager created, while it lives.</summary>
    public static UIPopupManager? Instance => instance.Alive() ? instance : null;

    public override void OnCreate()
    {
        // The splash scene is loaded again by a soft restart; the copy it brings gives way to the running one.
        if (Instance is not null)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }

        instance = this;
        RunServices.Find().Register(this);
        dic = new Dictionary<PopupType, UIPopup>(popupsList.Count);
        foreach (var popup in popupsList)
        {
            dic[popup.popupType] = popup;
        }

        HideAllPopups();
    }

    public UIPopup ShowPopup(PopupType type) => ShowPopup<UIPopup>(type);

    /// <summary>
    /// Shows the popup above the others of its layer and answers it. A popup of another class than
    /// <typeparamref name="T"/> is an invalid cast, after it was shown.
    /// </summary>
    public T ShowPopup<T>(PopupType type) where T : UIPopup
    {
        var popup = dic[type];
        popup.GameObject.Toggle(true);
        popup.Transform.SetAsLastSibling();
        return (T)popup;
    }

    /// <summary>The registered popup without showing it; a popup of another class than <typeparamref name="T"/> is an invalid cast.</summary>
    public T? GetPopup<T>(PopupType type) where T : UIPopup => (T?)dic[type];

    /// <summary>Closes the popup through its close action when it is shown; false, and nothing done, when it is not.</summary>
    public bool HidePopup(PopupType type)
    {
        var popup = dic[type];
        if (!IsActive(popup))
        {
            return false;
        }

        popup.OnClickClose();
        return true;
    }

    /// <summary>Some popup is shown: active with its layer drawn.</summary>
    public bool IsShowing()
    {
        foreach (var popup in popupsList)
        {
            if (IsActive(popup) && popup.Canvas.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>That popup is active, whether or not its layer is drawn.</summary>
    public bool IsShowing(PopupType type) => IsActive(dic[type]);

    /// <summary>Hides every popup at once: no sound, no close action, no callbacks.</summary>
    public void HideAllPopups()
    {
        foreach (var popup in popupsList)
        {
            if (IsActive(popup))
            {
                popup.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Stops drawing every active popup; they stay active but no longer count as shown.</summary>
    public void HideAllPopupsCanvas()
    {
        foreach (var popup in popupsList)
        {
            if (IsActive(popup))
            {
                popup.Canvas.Enabled = false;
            }
        }
    }

    /// <summary>Draws every popup's layer again, active or not.</summary>
    public void UnHideAllPopupsCanvas()
    {
        foreach (var popup in popupsList)
        {
            if (popup.Alive())
            {
                popup.Canvas.Enabled = true;
            }
        }
    }

    /// <summary>
    /// The back key's turn at the popups: false when none is shown; otherwise true, having closed the topmost one
    /// that may close (the highest sorting order, then the last sibling; the earlier in the list on a tie), if any.
    /// </summary>
    public bool TryCloseSomething()
    {
        if (!IsShowing())
        {
            return false;
        }

        UIPopup? chosen = null;
        var bestKey = -1;
        foreach (var popup in popupsList)
        {
            if (!IsActive(popup) || !popup.CanClose() || !popup.Canvas.Enabled)
            {
                continue;
            }

            var key = (popup.Canvas.SortingOrder * 100) + popup.Transform.GetSiblingIndex();
            if (key > bestKey)
            {
                bestKey = key;
                chosen = popup;
            }
        }

        chosen?.OnClickClose();
        return true;
    }

    public void ShowPopupMini(string text, Vector2? centre, float time, Pivot x, Pivot y, bool fadeOut, string title, bool border, bool putOnTop, bool fitInScreen) =>
        popupMini?.Show(text, centre, time, x, y, fadeOut, title, border, putOnTop, fitInScreen);

    public void HidePopupMini()
    {
        if (popupMini.Alive() && popupMini!.GameObject.ActiveSelf)
        {
            popupMini.GameObject.SetActive(false);
        }
    }

    private static bool IsActive(UIPopup popup) => popup.Alive() && popup.GameObject.ActiveSelf;
}
