using TallyBloom.Engine.Hosting;

namespace TallyBloom.Sdks;

/// <summary>How the local services answer: like real ones never within the call, yet in step with the frames.</summary>
internal static class NextFrame
{
    public static void Run(Action action) => App.Current.Post(action);

    public static Task<T> Answer<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        Run(() => answer.SetResult(work()));
        return answer.Task;
    }

    public static Task Complete(Action work)
    {
        var done = new TaskCompletionSource();
        Run(() =>
        {
            work();
            done.SetResult();
        });
        return done.Task;
    }
}
