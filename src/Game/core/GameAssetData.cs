using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>The look of one building or helicopter kind, keyed by <see cref="name"/>, its catalog id.</summary>
public sealed class GameAssetData
{
    /// <summary>The catalog id of the kind the record shows.</summary>
    public string name = "";

    /// <summary>References in the remote content store of the model of each level; index 0 is level 1.</summary>
    public string[] addresables = [];

    public string previewAddresable = "";

    /// <summary>Reference of the icon, loaded on demand.</summary>
    public string spriteAddressable = "";

    /// <summary>The colour of each level.</summary>
    public Color[] color = [];

    /// <summary>The map symbol seen from above.</summary>
    public Sprite? topViewSprite;

    /// <summary>The icon once loaded.</summary>
    [NonSerialized]
    public Sprite? cachedSprite;

    /// <summary>The icon load in flight, none otherwise.</summary>
    [NonSerialized]
    public Task<Sprite>? spriteLoadTask;

    /// <summary>The model of a level; an index past the list takes its nearest entry.</summary>
    public string GetReference(int index) =>
        addresables.Length == 0 ? "" : addresables[Math.Clamp(index, 0, addresables.Length - 1)];

    /// <summary>The colour of a level; grey when the record has none.</summary>
    public Color GetColor(int index) => color.Length == 0 ? Color.Gray : color[Math.Clamp(index, 0, color.Length - 1)];

    /// <summary>The colour of <paramref name="level"/> stands in on the image until the kind's icon, where it has one, arrives.</summary>
    public void ShowIcon(Image image, int level)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = GetColor(level);
        if (spriteAddressable.Length > 0)
        {
            PutSprite(image);
        }
    }

    /// <summary>
    /// Shows the kind's icon on the image, loading it first when needed. The caller does not wait: the icon is
    /// loaded once for every image that shows it, and images asked for while it loads get it when it arrives. A
    /// failure is logged and leaves the image as it was.
    /// </summary>
    public void PutSprite(Image image) => _ = PutSpriteAsync(image);

    private async Task PutSpriteAsync(Image image)
    {
        try
        {
            if (spriteLoadTask is not null)
            {
                await spriteLoadTask;
            }

            if (cachedSprite is null)
            {
                spriteLoadTask = RemoteSprites.LoadAsync(spriteAddressable);
                try
                {
                    cachedSprite = await spriteLoadTask;
                }
                finally
                {
                    spriteLoadTask = null;
                }
            }

            // The screen may have gone while the icon loaded.
            if (image.Alive())
            {
                image.Sprite = cachedSprite;
            }
        }
        catch (Exception error)
        {
            Log.Error("the icon of '" + name + "' did not load: " + error.Message);
        }
    }
}
