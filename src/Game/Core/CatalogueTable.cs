using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>Entries looked up by their enumeration value; a value without an entry is a logged data error.</summary>
public sealed class CatalogueTable<T>
    where T : class
{
    private readonly string _kind;
    private readonly List<T> _entries;

    /// <summary>Keeps the entries and logs when there are fewer or more than <paramref name="expectedCount"/>.</summary>
    public CatalogueTable(string kind, int expectedCount, IReadOnlyList<T>? entries)
    {
        _kind = kind;
        _entries = entries is null ? new List<T>() : new List<T>(entries);
        if (entries is not null && _entries.Count != expectedCount)
        {
            Debug.LogError($"Data error: the {kind} table has {_entries.Count} entries, {expectedCount} expected.");
        }
    }

    /// <summary>The entries in enumeration order.</summary>
    public IReadOnlyList<T> Entries => _entries;

    /// <summary>The entry of an enumeration value, or null after a logged data error.</summary>
    public T? Get(int index)
    {
        if (index >= 0 && index < _entries.Count && _entries[index] is { } entry)
        {
            return entry;
        }
        Debug.LogError($"Data error: the {_kind} table has no entry {index}.");
        return null;
    }
}
