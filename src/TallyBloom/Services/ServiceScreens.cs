using TallyBloom.Sdks;

namespace TallyBloom.Services;

/// <summary>Lends the game's templates and texts to the services that have screens of their own.</summary>
public sealed class ServiceScreens : IServiceScreens
{
    private const string Folder = "Sdk";

    public T Open<T>(string name) where T : class => ResManager.Instance.LoadScenePrefab(Folder, name) is { } template
        ? template.Instantiate<T>(ServiceLayer.Instance.Node)
        : throw new InvalidOperationException($"There is no template {Folder}/{name}.");

    public string Text(string key) => LocaleManager.L(key);
}
