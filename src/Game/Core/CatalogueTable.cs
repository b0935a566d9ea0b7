using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// Entries looked up by their enumeration value. A slot may be empty where the loader left a bad row out (it
/// logged that row already); a value past the end of the table is a logged data error.
/// </summary>
public sealed class CatalogueTable<T>
    where T : class
{
    private readonly string _kind;
    private readonly List<T?> _entries;

    /// <summary>Keeps the entries and logs when there are fewer or more than <paramref name="expectedCount"/>.</summary>
    public CatalogueTable(string kind, int expectedCount, IReadOnlyList<T?>? entries)
    {
        _kind = kind;
        _entries = entries is null ? new List<T?>() : new List<T?>(entries);
        if (entries is not null && _entries.Count != expectedCount)
        {
            Debug.LogError($"Data error: the {kind} table has {_entries.Count} entries, {expectedCount} expected.");
        }
    }

    /// <summary>The entries in enumeration order; null where a bad row was left out.</summary>
    public IReadOnlyList<T?> Entries => _entries;

    /// <summary>The entry of an enumeration value, or null when its row was left out or the table has none (logged).</summary>
    public T? Get(int index)
    {
        if (index >= 0 && index < _entries.Count)
        {
            return _entries[index];
        }
        Debug.LogError($"Data error: the {_kind} table has no entry {index}.");
        return null;
    }
}
