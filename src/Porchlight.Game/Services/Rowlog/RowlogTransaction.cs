/*
 * Collects rows in memory and hands them to Rowlog as one JSON string on commit; until then
 * nothing is stored. lookup, insert and ensure differ only in the operation recorded with the row.
 * Each returns the row's index, which a later row can take as a column value to point back at it.
 */
using Newtonsoft.Json;

namespace Porchlight.KvoCommon;

public enum RowlogOperation { INSERT, LOOKUP, ENSURE }

/// <summary>Stands for an earlier row of the same transaction, as the value of a column.</summary>
public sealed record RowlogIdRef(int idx)
{
    public int getIdRef() => idx;
}

/// <summary>Rows that are stored and sent together.</summary>
public interface IRowlogTransaction
{
    RowlogIdRef lookup(string schema, string table, Dictionary<string, object?> columns);

    RowlogIdRef insert(string schema, string table, Dictionary<string, object?> columns);

    RowlogIdRef ensure(string schema, string table, Dictionary<string, object?> columns);

    void commit();
}

sealed class RowlogTransaction(Rowlog rowlog) : IRowlogTransaction
{
    List<object>? rows;

    public RowlogIdRef lookup(string schema, string table, Dictionary<string, object?> columns) =>
        execute(RowlogOperation.LOOKUP, schema, table, columns);

    public RowlogIdRef insert(string schema, string table, Dictionary<string, object?> columns) =>
        execute(RowlogOperation.INSERT, schema, table, columns);

    public RowlogIdRef ensure(string schema, string table, Dictionary<string, object?> columns) =>
        execute(RowlogOperation.ENSURE, schema, table, columns);

    public void commit() => rowlog.add(JsonConvert.SerializeObject(rows));

    /// <summary>
    /// A reference is written under ref and a plain value under v, so a pointer to row 0 cannot be
    /// mistaken for the number 0.
    /// </summary>
    static object ColumnOf(KeyValuePair<string, object?> column) =>
        column.Value is RowlogIdRef row ? new { n = column.Key, @ref = row.idx } : new { n = column.Key, v = column.Value };

    RowlogIdRef execute(RowlogOperation operation, string schema, string table, Dictionary<string, object?> columns)
    {
        rows ??= [];
        rows.Add(new { ts = Util.now, sch = schema, tbl = table, op = operation.ToString().ToLowerInvariant(), col = columns.Select(ColumnOf).ToList() });
        // The index is the row's place in the JSON array: the first row gets 0, the second 1.
        return new(rows.Count - 1);
    }
}
