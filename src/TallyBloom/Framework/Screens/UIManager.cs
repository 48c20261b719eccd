using System.Globalization;

namespace TallyBloom.Framework.Screens;

/// <summary>Loads, finds and closes screens. It lives on the node whose children are the layer roots.</summary>
public sealed partial class UIManager : SingletonPersistent<UIManager>
{
    private const int CounterDigits = 3;

    private readonly Dictionary<Type, UIInstanceInfo> _uiDict = [];

    /// <summary>The holds on the bundles of screens that are readied and not yet loaded.</summary>
    private readonly Dictionary<Type, ResLoader> _readied = [];

    /// <summary>Loads a screen without opening it. Null when it has no template.</summary>
    public T? LoadUI<T>(params object?[] args) where T : UIBase, new()
    {
        if (FindUI<T>() is { IsPermanent: true, IsDestroyed: false } permanent) return permanent;
        if (UIPathHelper.GetUIPath(typeof(T).Name) is not { } path) return null;

        var loader = UILoader.Create(typeof(T), ResManager.Instance.LoadUI(path));
        if (_readied.Remove(typeof(T), out var readied)) ResManager.Instance.UnloadAssetBundle(readied.AssetName);
        if (loader.PrefabObj is null)
        {
            ResManager.Instance.UnloadAssetBundle(loader.AssetName);
            return null;
        }

        var ui = loader.PrefabObj.Instantiate(parent: null).GetOrAdd<T>();
        Register(ui);
        ui.Node.SetParent(LayerOf(ui));
        AddButtonClickSound(ui.Node);
        ui.SetUILoader(loader);
        ui.Init(args);
        return ui;
    }

    /// <summary>
    /// Reads a screen's template and decodes its pictures on other threads, so that the frame that loads it does neither.
    /// Its bundle is held until then.
    /// </summary>
    public void ReadyUI<T>() where T : UIBase
    {
        if (_readied.ContainsKey(typeof(T)) || UIPathHelper.GetUIPath(typeof(T).Name) is not { } path) return;

        var loader = _readied[typeof(T)] = ResManager.Instance.LoadUI(path);
        loader.PrefabObj?.DecodeAhead();
    }

    /// <param name="args">An array that is the only argument must be wrapped: <c>[items]</c>.</param>
    public T? OpenUI<T>(params object?[] args) where T : UIBase, new()
    {
        var ui = LoadUI<T>();
        ui?.Open(args);
        return ui;
    }

    public T? OpenPanel<T>(params object?[] args) where T : UIBase, new() => OpenUI<T>(args);

    public T? OpenTips<T>(params object?[] args) where T : UIBase, new() => OpenUI<T>(args);

    public T? OpenGuide<T>(params object?[] args) where T : UIBase, new() => OpenUI<T>(args);

    /// <summary>Closes every instance that is not closing already.</summary>
    public void CloseUI<T>() where T : UIBase
    {
        if (!_uiDict.TryGetValue(typeof(T), out var info)) return;
        foreach (var ui in info._instances.ToArray())
            if (!ui.IsClosing) ui.Close();
    }

    /// <summary>Still true while the screen plays its close animation.</summary>
    public bool ExistsUI<T>() where T : UIBase => _uiDict.ContainsKey(typeof(T));

    public T? FindUI<T>(bool findLast = false) where T : UIBase =>
        _uiDict.TryGetValue(typeof(T), out var info) ? (T)info._instances[findLast ? ^1 : 0] : null;

    public void OnUIClosed(UIBase ui, bool isPermanent)
    {
        if (isPermanent || !_uiDict.TryGetValue(ui.GetType(), out var info)) return;
        info._instances.Remove(ui);
        if (info._instances.Count == 0) _uiDict.Remove(info._type);
    }

    /// <summary>Names the instance after its class, numbered on from the last one that is open.</summary>
    private void Register(UIBase ui)
    {
        var type = ui.GetType();
        if (!_uiDict.TryGetValue(type, out var info)) _uiDict[type] = info = new UIInstanceInfo(type, []);

        var number = info._instances is [.., var last] && int.TryParse(last.Node.Name[^CounterDigits..], out var previous)
            ? previous + 1
            : 0;
        ui.Node.Name = type.Name + number.ToString("000", CultureInfo.InvariantCulture);
        info._instances.Add(ui);
    }

    /// <param name="_instances">In the order they were loaded; never empty.</param>
    private readonly record struct UIInstanceInfo(Type _type, List<UIBase> _instances);
}
