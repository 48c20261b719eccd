namespace TallyBloom.Engine.Widgets;

/// <summary>One reusable row of a <see cref="RecyclingList{TModel,THolder}"/>.</summary>
public abstract class RowHolder
{
    public Node Root { get; private set; } = null!;

    /// <summary>The index of the model it shows.</summary>
    public int ItemIndex { get; internal set; }

    /// <summary>Makes the row's nodes from its template and looks up what it needs in them.</summary>
    public void Init(Templates.Template template, Node parent)
    {
        Root = template.Instantiate(parent);
        Root.Anchors = Anchors.Top;
        CollectViews();
    }

    protected abstract void CollectViews();
}
