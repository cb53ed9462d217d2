using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Timing;

/// <summary>Runs routines. A routine starts at once and runs up to its first wait, as a call would.</summary>
public sealed class Scheduler(GameClock clock)
{
    private readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public Routine Start(Node owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.ActiveInHierarchy)
        {
            // A hidden object cannot run routines; the caller gets a handle that has already ended.
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        if (!routine.Step(clock))
        {
            routines.Remove(routine);
        }

        return routine;
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame after time moved.</summary>
    internal void Update()
    {
        using (var snapshot = new ListSnapshot<Routine>(routines))
        {
            foreach (var routine in snapshot.Items)
            {
                if (!routine.IsRunning || !routine.Step(clock))
                {
                    routines.Remove(routine);
                }
            }
        }
    }

    /// <summary>Stops the routines of a node that was hidden or destroyed.</summary>
    internal void StopOwnedBy(Node node)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == node)
            {
                routine.Stop();
            }
        }

        routines.RemoveAll(r => !r.IsRunning);
    }
}
