/*
 * Tells three jar kinds apart, with zero meaning no jar.
 */
namespace TallyBloom.Board.Rules;

public enum JarType
{
    None = 0,
    Gold = 1,
    Green = 2,
    Blue = 3,
}
