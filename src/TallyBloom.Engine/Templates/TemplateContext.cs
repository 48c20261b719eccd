using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Templates;

/// <summary>What the names in a template can refer to.</summary>
/// <param name="HasText">Null when text keys are not to be checked.</param>
public sealed record TemplateContext(
    ComponentCatalog Components, Func<string, Sprite?> FindSprite, Predicate<string>? HasText = null);
