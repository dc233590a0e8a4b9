using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// Everything on the base that can be tapped: the buildings, the debris on an uncleared slot, the marker on a free
/// site and the fixed stations. The same objects show the player's own base (badges, timers, taps) and an
/// opponent's base in a raid.
/// </summary>
public abstract class PlayerBaseObject : Component, ISelectableObject
{
    /// <summary>The callback every object starts with and goes back to when it leaves the base.</summary>
    public static readonly Action<PlayerBaseObject> NoSelection = static _ => { };

    /// <summary>The slot the object stands on; none for a station.</summary>
    public BasePosition? basePosition;

    /// <summary>The visible parts, hidden while an effect stands in their place or the object lies wrecked.</summary>
    public GameObject[] renderObjects = [];

    public BaseObjectInfoCanvas? infoCanvas;

    public eBaseObjectType baseObjectType;

    /// <summary>The construction or clearing effect standing on the object now.</summary>
    public BaseObjectEffect? constructionObject;

    /// <summary>Run by a tap that selects the object; the loader adds the base's tap router.</summary>
    public Action<PlayerBaseObject> onSelected = NoSelection;

    /// <summary>Defences and mines do nothing while the object is paused.</summary>
    protected bool _paused;

    /// <summary>The outline drawn when the object is selected or pointed at; absent on some templates.</summary>
    protected Outline? outlines;

    private RunServicesLink services;

    public IReadOnlyList<GameObject> RenderObjects => renderObjects;

    /// <summary>The run's services, found on first use.</summary>
    internal RunServices Services => services.Get();

    public override void OnCreate()
    {
        AddComponent<OnMouseEvents>().onMouseUp += () => MouseUp();
        outlines = GetComponentInChildren<Outline>(includeInactive: true);
        if (outlines is not null)
        {
            outlines.Enabled = false;
        }

        infoCanvas?.GameObject.SetActive(false);
    }

    public override void OnDeactivate()
    {
        if (constructionObject is not null)
        {
            SimplePool.Despawn(constructionObject.GameObject);
            constructionObject = null;
        }

        HideOutline();
    }

    public virtual void ShowOutline(Color color, float width)
    {
        if (outlines is null)
        {
            return;
        }

        outlines.OutlineColor = color;
        outlines.OutlineWidth = width;
        outlines.Enabled = true;
    }

    public void HideOutline()
    {
        if (outlines is not null)
        {
            outlines.Enabled = false;
        }
    }

    public virtual void OnSelected() => onSelected(this);

    public virtual void OnDeselected() => HideOutline();

    public virtual void Pause() => _paused = true;

    public virtual void UnPause() => _paused = false;

    /// <summary>A tap on the object: ignored over the attack screen, during a camera sequence, during a raid and on the object already selected.</summary>
    public virtual void MouseUp()
    {
        if (PlayerBaseCamera.Animating || Services.Base is not { InRaid: false, ViewingAttack: false } playerBase || playerBase.CurrentlySelectedObject == this)
        {
            return;
        }

        OnSelected();
    }

    public void ToggleRenderObjects(bool active)
    {
        foreach (var part in renderObjects)
        {
            part.Toggle(active);
        }
    }

    public virtual void HideInfoCanvas(bool hidden) => infoCanvas?.Hide(hidden);

    /// <summary>The flash that greets a building or site that has just replaced a finished construction or clearing.</summary>
    public void ShowRevealEffect()
    {
        if (Services.Pools?.RevealEffect is { } reveal)
        {
            SimplePool.Spawn(reveal, Transform.Position, Transform.Rotation);
        }

        SoundFxManager.Instance?.PlaySfx(Sfx.RevealBuilding);
    }
}
