namespace TallyBloom.Board.Cells;

// The stack of layers, and what is passed on to them.
public sealed partial class MergeItemController
{
    private const float LandingScale = 0.75f;

    private readonly List<ElementBase> elementList = [];

    private ElementPool Pool => _controller.elementPool;

    public IReadOnlyList<ElementBase> getElementList() => elementList;

    /// <summary>Builds the layers that the state calls for.</summary>
    public void initElement()
    {
        if (_stone) addElement(Pool.getStoneFromPool());
        if (isJar())
        {
            addElement(Pool.getJarFromPool()).setJarImage();
            Tell(static layer => layer.setJarValue());
            return;
        }

        if (_shell) addElement(Pool.getClockFromPool()).setClockNumber();
        else addNumberElement();

        // A shell carries nothing but the ice that a jar or a worm may have put on it.
        changeToIce(_iceStatus);
        if (_shell) return;

        if (_leaf) changeToLeaf();
        if (isFlower()) addElement(Pool.getFlowerDownFromPool()).setFlower(_flowerStatus);
        if (_flowerStatus == FlowerStatus.Closed) addElement(Pool.getFlowerUpFromPool()).setFlower(_flowerStatus);
    }

    public T addElement<T>(T element) where T : ElementBase
    {
        var place = elementList.FindLastIndex(layer => layer.getLayer() <= element.getLayer()) + 1;
        elementList.Insert(place, element);
        element.init(_controller, this);
        element.Node.SetParent(Node);
        element.Node.SiblingIndex = place;
        element.resetPos();
        return element;
    }

    public void addNumberElement()
    {
        if (Layer<NumberElement>() is null) addElement(Pool.getNumberFromPool()).setNumberSprite();
    }

    public void changeToLeaf()
    {
        _leaf = true;
        if (!_empty) (Layer<GrassElement>() ?? addElement(Pool.getGrassFromPool())).setLeaf();
    }

    public void changeToIce(int iceStatus)
    {
        _iceStatus = iceStatus;
        if (iceStatus > 0 && !_empty) (Layer<IceElement>() ?? addElement(Pool.getIceFromPool())).setIce(_iceStatus);
        Layer<ClockElement>()?.ShowFrost();
    }

    /// <param name="jarNum">The jar's block code.</param>
    public void setJar(JarType jarType, int jarNum) =>
        State = State with { Jar = jarType, JarFill = 0, JarCapacity = jarNum - BlockCodes.Jar, Number = 0 };

    public void resetJarType(TargetType targetType)
    {
        _jarType = targetType.IsJar() ? targetType.ToJar() : JarType.Gold;
        Tell(static layer => layer.setJarImage());
    }

    public void showTips(bool show, bool anim) => Tell(layer => layer.showTips(show, anim));

    public void handleMerge() => Tell(static layer => layer.handleMerge());

    public void changeFlowerStatus(FlowerStatus status) => Tell(layer => layer.setFlower(status));

    public void reduceFlower() => Tell(static layer => layer.reduceFlower());

    public void hideNumberImage() => Tell(static layer => layer.hideNumberImage());

    public void onUndo(int number) => Tell(layer => layer.onUndo(number));

    public void shake() => Tell(static layer => layer.shake());

    public void revive(int number) => Tell(layer => layer.revive(number));

    public void reviveNumberAnim(int number) => Tell(layer => layer.reviveNumberAnim(number));

    public void onWinAnim() => Tell(static layer => layer.onWinAnim());

    public bool reduceIce()
    {
        // Ice counts from the moment a jar throws it, which may be before its layer is there.
        changeToIce(_iceStatus);
        var cracked = Layer<IceElement>()?.reduceIce() ?? false;
        Layer<ClockElement>()?.ShowFrost();
        return cracked;
    }

    public void onRecover()
    {
        _controller.setTipImage(this, false);
        Tell(static layer => layer.onRecover());
        _empty = true;
    }

    public void setNumber(int number, bool setEmpty) => Tell(layer => layer.setNumber(number, setEmpty));

    public void onExchange(int number)
    {
        _number = number;
        Tell(static layer => layer.setNumberSprite());
    }

    internal T? Layer<T>() where T : ElementBase => (T?)elementList.Find(static layer => layer is T);

    /// <summary>Shows the leaves and the ice that have just been thrown on the cell.</summary>
    internal void ShowLanded()
    {
        if (_leaf) changeToLeaf();
        changeToIce(_iceStatus);
        Node.SpringFrom(LandingScale);
    }

    /// <summary>Gives the frames, the layers and then the cell itself back.</summary>
    internal void Recycle()
    {
        IsOnBoard = false;
        Node.StopTweens();
        (Node.Alpha, Node.DrawnScale) = (1, 1);
        onCancel();
        foreach (var layer in elementList)
        {
            layer.reset();
            Pool.recycleElement(layer);
        }

        elementList.Clear();
        Pool.recycleGrid(this);
    }

    /// <summary>By index: a layer may add another while it is being told.</summary>
    private void Tell(Action<ElementBase> message)
    {
        for (var i = 0; i < elementList.Count; i++) message(elementList[i]);
    }
}
