namespace TallyBloom.Board.Targets;

/// <summary>A target as it is saved.</summary>
/// <param name="Extra">The digit of a number target; else as in <see cref="Rules.Goal"/>.</param>
public readonly record struct TargetRecord(TargetType Goal, int Left, int Extra, int Max, int Extra2 = 0)
{
    public bool IsSound => Goal != TargetType.None && Enum.IsDefined(Goal) && Left >= 0 && Max >= 0 && Extra >= 0 && Extra2 >= 0
                           && (Goal != TargetType.Number || Extra is >= Digits.Lowest and <= Digits.Highest);

    public static TargetRecord FromJson(JsonNode? node) => node.AsInts() is [var goal, var left, var extra, var max, var extra2]
        ? new TargetRecord((TargetType)goal, left, extra, max, extra2)
        : new TargetRecord(TargetType.None, 0, 0, 0);

    public JsonArray toJson() => new((int)Goal, Left, Extra, Max, Extra2);
}
