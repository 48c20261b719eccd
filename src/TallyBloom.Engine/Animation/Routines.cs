using System.Collections;

namespace TallyBloom.Engine.Animation;

public static class Routines
{
    /// <summary>Runs the iterator up to its first wait at once, and on from there frame by frame.</summary>
    public static Routine StartRoutine(this Component owner, IEnumerator steps)
    {
        var routine = App.Current.Routines.Add(new Routine(owner.Node, steps));
        routine.Advance(0);
        return routine;
    }

    public static void StopRoutines(this Component owner) => App.Current.Routines.StopOwnedBy(owner.Node);
}
