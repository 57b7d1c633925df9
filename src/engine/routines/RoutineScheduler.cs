/*
 * Starts routines, advances the running ones on each Run, and drops finished and stopped ones
 * after the pass. A step that throws is logged, and the other routines carry on.
 */
namespace Sunvarrow.Engine.Routines;

sealed class RoutineScheduler(Clock time, GameLog log)
{
    readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!routine.IsRunning)
        {
            // Makes the refusal final, even if the owner becomes active later.
            routine.Stop();
            log.Warning($"A routine was not started on the inactive {owner.Object}.");
            return routine;
        }
        _routines.Add(routine);
        Advance(routine, first: true);
        return routine;
    }

    public void Run()
    {
        // The count is taken first, so routines started during the pass are not visited until the
        // next Run.
        for (int i = 0, count = _routines.Count; i < count; i++)
            if (_routines[i].IsRunning)
                Advance(_routines[i], first: false);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Advance(Routine routine, bool first)
    {
        try
        {
            if (first)
                routine.Resume(time);
            else
                routine.ResumeIfDue(time);
        }
        catch (Exception failure)
        {
            routine.Stop();
            log.Error(failure);
        }
    }
}
