using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Traces the hard edges of every mesh on its object and below it in a colour, while the component is enabled:
/// a selected building drawn in white lines. The traced bars are made the first time the outline shows (and
/// again when the width changes), as children of each traced renderer, so they move with the parts they trace.
/// </summary>
public sealed class Outline : Component
{
    /// <summary>World units of bar per unit of width.</summary>
    public const float ThicknessPerWidth = 0.045f;

    private readonly List<MeshRenderer> bars = [];
    private readonly HashSet<MeshRenderer> own = [];
    private Color color = Color.White;
    private float width = 2f;
    private float builtWidth = -1f;
    private bool pending;

    public Color OutlineColor
    {
        get => color;
        set
        {
            color = value;
            foreach (var bar in bars)
            {
                bar.Color = value;
            }
        }
    }

    /// <summary>How thick the lines are; 2 for a selection, 5 for the candidates of a move.</summary>
    public float OutlineWidth
    {
        get => width;
        set
        {
            width = MathF.Max(0f, value);
            pending = Enabled;
        }
    }

    /// <summary>The bars drawn now (none before the outline first showed).</summary>
    public IReadOnlyList<MeshRenderer> Bars => bars;

    // The bars are made after the frame's ticks rather than here: an outline that a template's own set-up turns
    // off at once then never builds anything.
    public override void OnActivate() => pending = true;

    public override void OnDeactivate()
    {
        pending = false;
        SetBarsVisible(false);
    }

    public override void LateTick()
    {
        if (!pending)
        {
            return;
        }

        pending = false;
        if (builtWidth != width)
        {
            Rebuild();
        }

        SetBarsVisible(true);
    }

    private void Rebuild()
    {
        var traced = new List<MeshRenderer>();
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not null && !own.Contains(renderer))
            {
                traced.Add(renderer);
            }
        }

        foreach (var bar in bars)
        {
            GameObject.Destroy(bar.GameObject);
        }

        bars.Clear();
        own.Clear();
        foreach (var renderer in traced)
        {
            var holder = new GameObject("Outline", renderer.Transform) { Layer = renderer.GameObject.Layer };
            var bar = holder.AddComponent<MeshRenderer>();
            bar.Mesh = OutlineMesh.Build(renderer.Mesh!, width * ThicknessPerWidth);
            bar.Color = color;
            bars.Add(bar);
            own.Add(bar);
        }

        builtWidth = width;
    }

    private void SetBarsVisible(bool visible)
    {
        foreach (var bar in bars)
        {
            if (bar.IsAlive)
            {
                bar.Visible = visible;
            }
        }
    }
}
