using Korvane.PlayerData;

namespace Korvane.Workshop.Forge;

/// <summary>What one place of the forge queue shows.</summary>
public enum ForgeSlotFace
{
    /// <summary>At or past the places bought: a click offers the next one.</summary>
    Locked,

    /// <summary>Bought, with no job in it.</summary>
    Empty,

    /// <summary>A job behind another, showing its whole duration.</summary>
    Waiting,

    /// <summary>The job being worked, counting down.</summary>
    Forging,

    /// <summary>A finished job, collected by a click.</summary>
    Ready,
}

/// <summary>How the forge queue's places read off the record.</summary>
public static class ForgeSlotFaces
{
    /// <summary>
    /// The face of place <paramref name="index"/>. The job worked is the first one not done: every job starts when
    /// the one before it ends, so a job whose predecessor is done (or that heads the queue) is running, even in the
    /// very moment it was queued, when its time left still equals its whole duration.
    /// </summary>
    public static ForgeSlotFace Of(PlayerDataBase.ForgeData forge, int index)
    {
        ArgumentNullException.ThrowIfNull(forge);
        if (index >= forge.slots)
        {
            return ForgeSlotFace.Locked;
        }

        if (forge.GetJob(index) is not { } job)
        {
            return ForgeSlotFace.Empty;
        }

        if (job.IsReady)
        {
            return ForgeSlotFace.Ready;
        }

        return index == 0 || forge.current[index - 1].IsReady || job.IsForging ? ForgeSlotFace.Forging : ForgeSlotFace.Waiting;
    }
}
