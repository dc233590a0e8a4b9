using System.Collections;
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Rewards;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;
using Skyraid.Platform.UI;

namespace Korvane.Raid;

/// <summary>One loot icon in flight: it waits its turn, jumps to the loot point, lingers, leaves the window upwards and goes back to its pool.</summary>
public sealed class UILootItem : Component
{
    public UIRewardPicture? picture;
    public Label? text;
    public CanvasGroup? group;

    /// <summary>The jump's height, pixels.</summary>
    public float jumpForce = 2f;

    public float interpolationTime = 2f;
    public float idleTime = 2f;

    /// <summary>The leaving rise and fade, seconds.</summary>
    public float leaveTime = 0.5f;

    /// <summary>The icon with its name below it, hidden, as the pool keeps it.</summary>
    public static void Build(GameObject root, float iconSize)
    {
        ArgumentNullException.ThrowIfNull(root);
        RectTransform.Of(root).SizeDelta = new Vector2(iconSize);
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var picture = UIRewardPicture.Build(root.Transform, iconSize);
        RectTransform.Of(picture.GameObject).Stretch();
        var name = UITheme.Text(UITheme.Widget(root.Transform, "Name", new Vector2(iconSize * 3f, 24f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, -26f)), "", 18f, UITheme.LightText, Alignment.MiddleCenter);
        root.SetActive(false);
        root.AddComponent(new UILootItem { picture = picture, text = name, group = group });
    }

    /// <summary>Starts the flight from <paramref name="start"/> to <paramref name="end"/> (screen pixels) after <paramref name="delay"/> seconds of game time.</summary>
    public void Setup(string type, int id, Vector3 start, Vector3 end, float delay)
    {
        // A pooled icon set up again drops its old flight, its tweens included, or they would fight the new one.
        StopAllRoutines();
        Tweens.Kill(Transform);
        if (group is not null)
        {
            Tweens.Kill(group);
            group.Alpha = 0f;
        }

        picture?.Show(type, id, text);
        Transform.Position = start;
        StartRoutine(Fly(end, delay));
    }

    private IEnumerator Fly(Vector3 end, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        group?.Alpha = 1f;
        yield return Transform.JumpTo(end, jumpForce, 1, interpolationTime).WaitForCompletion();
        yield return new WaitForSeconds(idleTime);
        Transform.MoveYTo(Screen.Height * 1.1f, leaveTime);
        if (group is not null)
        {
            yield return group.FadeTo(0f, leaveTime).WaitForCompletion();
        }
        else
        {
            yield return new WaitForSeconds(leaveTime);
        }

        GameObject.Despawn();
    }
}
