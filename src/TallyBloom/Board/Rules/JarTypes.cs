/*
 * Two switches translate between jars and targets, answering None for whatever has no counterpart,
 * so a jar turned into a target and back stays the same.
 */
namespace TallyBloom.Board.Rules;

/// <summary>Pairs each jar with the target that asks for it.</summary>
public static class JarTypes
{
    public static JarType ToJar(this TargetType target) => target switch
    {
        TargetType.GoldJar => JarType.Gold,
        TargetType.GreenJar => JarType.Green,
        TargetType.BlurJar => JarType.Blue,
        _ => JarType.None,
    };

    public static TargetType ToTarget(this JarType jar) => jar switch
    {
        JarType.Gold => TargetType.GoldJar,
        JarType.Green => TargetType.GreenJar,
        JarType.Blue => TargetType.BlurJar,
        _ => TargetType.None,
    };

    /// <summary>
    /// Follows from ToJar, so the two can't disagree.
    /// </summary>
    public static bool IsJar(this TargetType target) => target.ToJar() != JarType.None;
}
