/*
 * Runs iterator-based work for components, spread over frames. Start takes the first step at once;
 * Advance takes later ones, and FinishFrame those that wait for the frame's end. Stopping only
 * sets a flag, and FinishFrame then drops what has ended.
 */
namespace Brello.Engine.Timing;

/// <summary>A resumable piece of work that belongs to a component.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    /// <summary>
    /// Taken at the start; any later change ends the routine, even if the node is active again.
    /// </summary>
    readonly int deactivations;
    Wait wait;
    float remaining;
    long waitingSince;
    bool stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        deactivations = owner.Node.Deactivations;
    }

    public bool IsRunning => !stopped && Owner.Node.IsActive && Owner.Node.Deactivations == deactivations;

    internal Component Owner { get; }

    public void Stop() => stopped = true;

    internal void Advance(bool endOfFrame)
    {
        if (!IsRunning || wait.IsEndOfFrame != endOfFrame)
            return;
        // The frame that began the wait takes nothing off it: 0.5 seconds at 0.2 a frame resumes
        // on the third frame after.
        if (endOfFrame || (waitingSince != Time.Frame && (remaining -= Time.Delta) <= 0))
            Resume();
    }

    internal void Resume()
    {
        try
        {
            // An unmet condition leaves the wait unchanged, so a later pass asks again.
            if (wait.Condition?.Invoke() == false)
                return;

            if (steps.MoveNext())
                (wait, remaining, waitingSince) = (steps.Current, steps.Current.Duration, Time.Frame);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception, Owner.Node);
        }
    }
}

sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            // Listed before its first step, so a StopAll within that step reaches it.
            routines.Add(routine);
            routine.Resume();
        }
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Advance(Node? only) => Advance(only, endOfFrame: false);

    public void FinishFrame(Node? only)
    {
        Advance(only, endOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Advance(Node? only, bool endOfFrame)
    {
        // With the count fixed first, routines started during this pass wait for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (Stage.Runs(routines[i].Owner.Node, only))
                routines[i].Advance(endOfFrame);
        }
    }
}
