namespace TallyBloom.Board;

/// <summary>A level's timers, passing props and holds on input. All of them end with the level.</summary>
internal sealed class Timeline(Node board)
{
    private readonly HashSet<Node> _props = [];

    private Node _owner = NewOwner(board);
    private int _inputHolds;

    public void After(float seconds, Action callback) => _owner.After(seconds, callback);

    public Tween Animate() => _owner.Animate();

    /// <summary>For a callback that somebody else keeps, and may run when the level is over.</summary>
    public Action WhileCurrent(Action callback)
    {
        var owner = _owner;
        return () =>
        {
            if (owner.IsAlive()) callback();
        };
    }

    /// <summary>Shows a copy of the template at a world position for so long.</summary>
    public Node Show(Template template, Node parent, Vector2 position, float seconds)
    {
        var prop = template.Instantiate(parent);
        prop.WorldPosition = position;
        _props.Add(prop);
        After(seconds, () =>
        {
            _props.Remove(prop);
            prop.Destroy();
        });
        return prop;
    }

    public void BlockInput()
    {
        _inputHolds++;
        UIManager.Instance.ForbidInteract(true);
    }

    public void ReleaseInput()
    {
        if (_inputHolds == 0) return;

        _inputHolds--;
        UIManager.Instance.ForbidInteract(false);
    }

    public void ReleaseAllInput()
    {
        while (_inputHolds > 0) ReleaseInput();
    }

    public void Clear()
    {
        ReleaseAllInput();
        foreach (var prop in _props) prop.DestroyNow();
        _props.Clear();
        _owner.DestroyNow();
        _owner = NewOwner(board);
    }

    private static Node NewOwner(Node board) => new(nameof(Timeline), board);
}
