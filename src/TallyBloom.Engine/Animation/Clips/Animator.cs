using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Animation.Clips;

/// <summary>Plays one clip at a time; a trigger is the name of the clip to change to.</summary>
public sealed class Animator : ClipPlayer
{
    private string? _pendingTrigger;

    /// <summary>Names the set of clips, for code that treats a standard set specially.</summary>
    [Bind]
    public string Controller { get; set; } = "";

    /// <summary>Starts the clip now, or as soon as the animator runs.</summary>
    public void SetTrigger(string name)
    {
        if (IsRunning) Play(0, name);
        else _pendingTrigger = name;
    }

    /// <summary>Takes back a trigger that has not started its clip yet.</summary>
    public void ResetTrigger(string name)
    {
        if (_pendingTrigger == name) _pendingTrigger = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_pendingTrigger is not { } trigger) return;
        _pendingTrigger = null;
        Play(0, trigger);
    }
}
