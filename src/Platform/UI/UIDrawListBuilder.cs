using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>Walks the canvases back to front and their objects in hierarchy order, collecting what each graphic draws.</summary>
internal static class UIDrawListBuilder
{
    public static void Build(List<Canvas> canvases, UIDrawList list)
    {
        list.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (UIWalkState.Above(canvas.Transform, out var state))
            {
                Visit(canvas.Transform, canvas.Transform, state, list);
            }
        }
    }

    private static void Visit(Transform transform, Transform canvas, UIWalkState state, UIDrawList list)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf || (transform != canvas && gameObject.GetComponent<Canvas>() is not null))
        {
            return;
        }

        // A subtree faded out entirely draws nothing, however its graphics are tinted.
        if (!state.Enter(gameObject, out _) || state.Alpha <= 0f)
        {
            return;
        }

        var graphic = gameObject.GetComponent<Graphic>();
        if (graphic is not null && graphic.Enabled && graphic.IsShown)
        {
            graphic.Emit(list, state);
        }

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], canvas, state, list);
        }
    }
}
