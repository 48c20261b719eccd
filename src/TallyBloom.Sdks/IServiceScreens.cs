namespace TallyBloom.Sdks;

/// <summary>What the game lends to a service that has screens of its own.</summary>
public interface IServiceScreens
{
    /// <summary>Builds the template "Sdk/name" above everything the game draws, and returns the component at its root.</summary>
    T Open<T>(string name) where T : class;

    /// <summary>A text in the player's language.</summary>
    string Text(string key);
}
