using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>A model that can stand alone in a preview, as a building of a kind and level with nothing of the live game around it.</summary>
public interface IPreviewModel
{
    /// <summary>Shows the model as kind <paramref name="id"/> at <paramref name="level"/>, and answers the objects the preview camera frames.</summary>
    IReadOnlyList<GameObject> ShowAsPreview(string id, int level);
}
