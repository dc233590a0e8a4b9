namespace Skyraid.Platform.Scene;

/// <summary>A member of a <see cref="LiveSet{T}"/>: it keeps its own place in the set, -1 while it is out.</summary>
internal interface ILiveMember
{
    ref int LiveIndex { get; }
}

/// <summary>
/// The members of a kind that take part right now (live colliders, bodies, drawn effects), in no fixed order. Each
/// member knows its place, and leaving swaps the last member into the gap, so joining and leaving cost the same
/// however many there are, and neither allocates once the list has grown.
/// </summary>
internal sealed class LiveSet<T>
    where T : class, ILiveMember
{
    private readonly List<T> members = [];

    public IReadOnlyList<T> Items => members;

    /// <summary>Adds the member unless it is in already.</summary>
    public void Add(T member)
    {
        ref var index = ref member.LiveIndex;
        if (index >= 0)
        {
            return;
        }

        index = members.Count;
        members.Add(member);
    }

    /// <summary>Takes the member out; nothing when it is out already.</summary>
    public void Remove(T member)
    {
        ref var index = ref member.LiveIndex;
        if (index < 0)
        {
            return;
        }

        var last = members[^1];
        members[index] = last;
        last.LiveIndex = index;
        members.RemoveAt(members.Count - 1);
        index = -1;
    }
}
