namespace TallyBloom.Board;

/// <summary>Who wants the hint that waits for a row to go. The player's own, which is paid for, outranks the board's.</summary>
internal enum HintAsk
{
    None,
    Automatic,
    Pressed,
}
