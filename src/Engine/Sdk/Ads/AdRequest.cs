using System.Text;

namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>
/// What an ad load asks the network for: the child-directed tag, when set, and string extras such as
/// "max_ad_content_rating", kept in the order they were added.
/// </summary>
public sealed class AdRequest
{
    /// <summary>The query key that carries the child-directed tag.</summary>
    public const string ChildDirectedKey = "tag_for_child_directed_treatment";

    private readonly List<KeyValuePair<string, string>> _extras = new();

    /// <summary>True or false when the tag was set; null when the request leaves it out.</summary>
    public bool? TagForChildDirectedTreatment { get; private set; }

    /// <summary>The extras, in the order added; adding a key again replaces its value in place.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Extras => _extras;

    /// <summary>Sets the child-directed tag.</summary>
    public AdRequest TagForChildDirected(bool childDirected)
    {
        TagForChildDirectedTreatment = childDirected;
        return this;
    }

    /// <summary>Adds one extra.</summary>
    public AdRequest AddExtra(string key, string value)
    {
        var at = _extras.FindIndex(extra => extra.Key == key);
        if (at >= 0)
        {
            _extras[at] = new(key, value);
        }
        else
        {
            _extras.Add(new(key, value));
        }
        return this;
    }

    /// <summary>The value of an extra, or null.</summary>
    public string? Extra(string key) => _extras.FirstOrDefault(extra => extra.Key == key).Value;

    /// <summary>The tag and the extras as escaped query pairs, each led by "&amp;".</summary>
    public string ToQuery()
    {
        var query = new StringBuilder();
        if (TagForChildDirectedTreatment is { } childDirected)
        {
            Append(query, ChildDirectedKey, childDirected ? "true" : "false");
        }
        foreach (var (key, value) in _extras)
        {
            Append(query, key, value);
        }
        return query.ToString();
    }

    private static void Append(StringBuilder query, string key, string value) =>
        query.Append('&').Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
}
