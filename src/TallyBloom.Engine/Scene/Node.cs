namespace TallyBloom.Engine.Scene;

/// <summary>A rectangle in the scene tree that carries components. Later siblings draw on top and are hit first.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private bool _active = true;

    /// <summary>A node without a parent sleeps until it is given one.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        if (parent is not null) SetParent(parent);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>This node's own switch. It is shown only while all its ancestors are active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Opacity of this node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// A screen that fades in or out over another: while its alpha is below 1 its pictures and its words take turns, so that
    /// the words of the screen beneath are covered before its own show, and its own are gone before its pictures thin.
    /// </summary>
    public bool FadesInTurn { get; set; }

    /// <summary>Whatever lies under this node is cut off at its rectangle, and takes no taps beyond it.</summary>
    public bool Clips { get; set; }

    /// <summary>How far beyond each edge a node that clips still draws, so that a glow at the edge is not cut.</summary>
    public Insets Bleed { get; set; }

    /// <summary>The whole subtree is skipped, unvisited, while this node's rectangle is well out of view.</summary>
    public bool Culls { get; set; }

    /// <summary>Taps within the rectangle stop here, and bubble up to the first component that handles them.</summary>
    public bool CatchesTaps { get; set; }

    /// <summary>When false, the subtree still swallows taps but nothing in it reacts.</summary>
    public bool Interactable { get; set; } = true;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList => _children;

    /// <summary>
    /// Tells a node that was hidden and shown again within one frame, as pooled ones are, from one that stayed.
    /// </summary>
    internal int TimesHidden { get; private set; }

    internal static Node CreateRoot(Screen screen) =>
        new("Canvas") { ActiveInHierarchy = true, Size = screen.CanvasSize, Scale = new Vector2(screen.WorldPerCanvas) };

    /// <summary>Makes this the parent's last child, keeping either its local placement or its place and size on screen.</summary>
    public void SetParent(Node parent, bool keepWorld = false)
    {
        if (IsDestroyed || parent.IsDestroyed) throw new InvalidOperationException($"{Name} or {parent.Name} was destroyed.");
        var (position, scale) = keepWorld ? (WorldPosition, WorldScale) : default;

        Detach();
        Parent = parent;
        parent._children.Add(this);
        if (keepWorld)
        {
            WorldPosition = position;
            if (parent.WorldScale is { X: not 0, Y: not 0 } parentScale) Scale = scale / parentScale;
        }

        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>The first descendant of that name; a child is preferred to anything deeper.</summary>
    public Node? Find(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        foreach (var child in _children)
            if (child.Find(name) is { } found) return found;
        return null;
    }

    /// <summary>This node and everything under it, in drawing order.</summary>
    public IEnumerable<Node> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy() => App.Current.Scene.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed) return;
        Active = false;
        MarkDestroyed();
        Detach();
    }

    public override string ToString() => Path;

    private void Detach()
    {
        // From the end: lists of cells are mostly emptied last to first.
        Parent?._children.RemoveAt(Parent._children.LastIndexOf(this));
        Parent = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in _components.ToArray()) component.Release();
        foreach (var child in _children.ToArray()) child.MarkDestroyed();
    }

    /// <summary>Flags first, callbacks after: a component that wakes sees the whole subtree in its new state.</summary>
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == (_active && Parent is { ActiveInHierarchy: true })) return;

        var affected = new List<Component>();
        SpreadActivity(!ActiveInHierarchy, affected);
        foreach (var component in affected) component.Sync();
    }

    private void SpreadActivity(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        if (!active) TimesHidden++;
        affected.AddRange(_components);
        foreach (var child in _children)
            if (child._active) child.SpreadActivity(active, affected);
    }
}
