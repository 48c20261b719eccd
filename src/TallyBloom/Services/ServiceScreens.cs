using TallyBloom.Sdks;

namespace TallyBloom.Services;

/// <summary>Lends the game's templates and texts to the services that have screens of their own.</summary>
public sealed class ServiceScreens : IServiceScreens
{
    public T Open<T>(string name) where T : class => throw new InvalidOperationException($"There is no template Sdk/{name}.");

    public string Text(string key) => key;
}
