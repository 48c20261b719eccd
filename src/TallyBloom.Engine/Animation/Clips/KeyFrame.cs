namespace TallyBloom.Engine.Animation.Clips;

/// <param name="Ease">Shapes the way from the key before to this one.</param>
public readonly record struct KeyFrame(float Time, float Value, Ease Ease);
