using Microsoft.Data.Sqlite;

namespace Tambrel.Services.Local;

/// <summary>One all-or-nothing visit to the store. Values are bound to $1, $2 and so on, never spliced into the SQL.</summary>
internal sealed class Transaction(SqliteConnection connection)
{
    /// <summary>Set by work that no save could bring back: items, profiles and links.</summary>
    public bool NeedsSpareCopy { get; set; }

    /// <summary>Answers how many rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, if there is one and it is not null.</summary>
    public object? Scalar(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() is { } value and not DBNull ? value : null;
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
