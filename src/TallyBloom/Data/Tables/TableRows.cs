namespace TallyBloom.Data.Tables;

/// <summary>Reads the rows of a config table.</summary>
internal static class TableRows
{
    /// <summary>Rows by id, in file order. A later row replaces an earlier one with the same id.</summary>
    public static Dictionary<TId, TRow> Keyed<TId, TRow>(JsonNode? rows, Func<JsonNode?, TRow> parse, Func<TRow, TId> idOf)
        where TId : notnull
    {
        var table = new Dictionary<TId, TRow>();
        foreach (var node in rows.Children())
        {
            if (node is not JsonObject) continue;
            var row = parse(node);
            table[idOf(row)] = row;
        }

        return table;
    }

    /// <summary>The end of a range, where tables write -1 for "and all that follow".</summary>
    public static int RangeEnd(int written, int unbounded) => written == -1 ? unbounded : written;
}
