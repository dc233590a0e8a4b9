namespace Skyraid.Platform.Animation;

/// <summary>The checked states of one animator, shared by every animator that plays them.</summary>
public sealed class AnimatorController
{
    internal AnimatorController(string name, AnimatorState[] states)
    {
        Name = name;
        States = states;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>The index of the state named <paramref name="name"/>; -1 when there is none.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
