using System.Reflection;

namespace TallyBloom.Harness.Services;

/// <summary>Stands between the game and one service: it records the calls, and makes the service misbehave on request.</summary>
public class ServiceProbe : DispatchProxy
{
    private readonly List<ServiceCall> _calls = [];
    private readonly Dictionary<Delegate, Delegate> _listeners = [];
    private readonly List<Action> _late = [];
    private object _service = null!;

    /// <summary>Applies to the calls made from now on.</summary>
    public ServiceFault Fault { get; set; }

    public IReadOnlyList<ServiceCall> Calls => _calls;

    /// <summary>The event, if any, with which the service reports that a call without a task has failed.</summary>
    internal Func<ServiceCall, object?>? FailureNotice { get; set; }

    /// <summary>A method that no fault affects.</summary>
    internal string? NeverFails { get; set; }

    /// <summary>The first argument of each call to that method.</summary>
    public IEnumerable<T> FirstArguments<T>(string method) =>
        _calls.Where(call => call.Method == method).Select(call => (T)call.Arguments[0]!);

    /// <summary>Makes the calls that a late service has kept, in order.</summary>
    public void CatchUp()
    {
        Action[] kept = [.. _late];
        _late.Clear();
        foreach (var call in kept) call();
    }

    /// <summary>Puts the probe in front of a service, in place of the one it stood before.</summary>
    internal T Around<T>(T service) where T : class
    {
        _service = service;

        // A callback of the last run would keep all of that run alive.
        _listeners.Clear();
        _late.Clear();
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i].Arguments.Any(argument => argument is Delegate)) _calls[i] = _calls[i] with { Arguments = [] };

        return (T)(object)this;
    }

    internal static ServiceProbe For<T>() where T : class => (ServiceProbe)(object)Create<T, ServiceProbe>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var (method, arguments) = (targetMethod!, args ?? []);
        if (method.IsSpecialName)
            return Forward(method, arguments is [Delegate listener] ? [Relay(method, listener)] : arguments);

        var call = new ServiceCall(method.Name, arguments);
        _calls.Add(call);
        if (method.ReturnType.IsAssignableTo(typeof(Task)))
        {
            var result = method.ReturnType.GenericTypeArguments.FirstOrDefault() ?? typeof(object);
            return CallGeneric(nameof(Answer), result, () => (Task)Forward(method, arguments)!);
        }

        var works = Fault is ServiceFault.None or ServiceFault.OtherThread || method.Name == NeverFails;
        if (works || method.ReturnType != typeof(void)) return Forward(method, arguments);
        if (Fault == ServiceFault.Late) _late.Add(() => Forward(method, arguments));
        if (Fault == ServiceFault.Fail && FailureNotice?.Invoke(call) is { } notice) App.Current.Post(() => Raise(notice));
        return null;
    }

    private object? Forward(MethodInfo method, object?[] arguments) =>
        method.Invoke(_service, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private object CallGeneric(string method, Type type, object argument) => typeof(ServiceProbe)
        .GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.MakeGenericMethod(type).Invoke(this, [argument])!;

    private Task<T> Answer<T>(Func<Task> ask)
    {
        var answer = new TaskCompletionSource<T>();
        if (Fault == ServiceFault.Fail) App.Current.Post(() => answer.SetException(new IOException("The service is down.")));
        else if (Fault != ServiceFault.Hang) ask().ContinueWith(Pass, TaskContinuationOptions.ExecuteSynchronously);
        return answer.Task;

        void Pass(Task done) => Deliver(() => answer.SetResult(done is Task<T> valued ? valued.Result : default!));
    }

    /// <summary>What to hand to an event's add or remove accessor in the listener's place.</summary>
    private Delegate? Relay(MethodInfo accessor, Delegate listener)
    {
        if (accessor.Name.StartsWith("remove_", StringComparison.Ordinal))
            return _listeners.Remove(listener, out var relay) ? relay : null;

        var noticeType = listener.GetType().GenericTypeArguments[0];
        return _listeners[listener] = (Delegate)CallGeneric(nameof(Relayed), noticeType, listener);
    }

    private Action<T> Relayed<T>(Action<T> listener) => value => Deliver(() => listener(value));

    private void Raise(object notice)
    {
        foreach (var listener in _listeners.Keys.ToArray()) listener.DynamicInvoke(notice);
    }

    /// <summary>The other thread is waited for, so that a run stays the same from one time to the next.</summary>
    private void Deliver(Action answer)
    {
        if (Fault != ServiceFault.OtherThread)
        {
            answer();
            return;
        }

        var thread = new Thread(() => answer());
        thread.UnsafeStart();
        thread.Join();
    }
}
