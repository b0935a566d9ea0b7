/*
 * Builds records from JSON text: Deserialize parses the whole text, checks the root type and hands
 * over to ReadRecord, which sets the fields that RecordFields lists. ReadRecord and ReadValue call
 * each other for nested records, and ReadList calls ReadValue for its items, so the declared type
 * of a field decides which JSON is accepted. A path such as $.Items[2].Name grows on the way down
 * and tells the reader of a PlainJsonException where the text went wrong.
 */
using System.Globalization;
using System.Text.Json;

namespace ZombieBeanRodeo.Engine.Platform;

public static partial class PlainJson
{
    /// <summary>A new record read from JSON text; throws <see cref="PlainJsonException"/> when the text is not such a record.</summary>
    public static T Deserialize<T>(string json)
        where T : new() => (T)Deserialize(json, typeof(T));

    /// <summary>A new record of the given type read from JSON text.</summary>
    public static object Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException exception)
        {
            throw new PlainJsonException($"The text is not valid JSON: {exception.Message}", exception);
        }
        // The elements read below are views into this document, so the record must be complete
        // before it is disposed.
        using (document)
        {
            EnsureRecordType(type, "$");
            return ReadRecord(document.RootElement, type, "$");
        }
    }

    /// <summary>
    /// The record stays boxed as an object until it is returned, so SetValue changes that one copy
    /// even when the type is a struct.
    /// </summary>
    private static object ReadRecord(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(path, "an object", element);
        }
        object record;
        try
        {
            // The constructor gives every member its default; only the members present overwrite it.
            record = Activator.CreateInstance(type)!;
        }
        catch (MissingMethodException exception)
        {
            throw new PlainJsonException($"{path}: {type.Name} has no constructor without arguments.", exception);
        }
        foreach (var field in RecordFields(type))
        {
            // Names match by exact case, and when the text holds a name twice the last one counts.
            if (element.TryGetProperty(field.Name, out var member))
            {
                field.SetValue(record, ReadValue(member, field.FieldType, path + "." + field.Name));
            }
        }
        return record;
    }

    private static object? ReadValue(JsonElement element, Type type, string path)
    {
        // An explicit null is not the same as a missing member: it overwrites the constructor's
        // value in a field of a reference type and is refused for a value type, int? included.
        if (element.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType)
            {
                throw Mismatch(path, "a value", element);
            }
            return null;
        }
        if (type == typeof(string))
        {
            return element.ValueKind == JsonValueKind.String ? element.GetString() : throw Mismatch(path, "a string", element);
        }
        if (type == typeof(bool))
        {
            return element.ValueKind is JsonValueKind.True or JsonValueKind.False ? element.GetBoolean() : throw Mismatch(path, "true or false", element);
        }
        if (type == typeof(float) || type == typeof(double))
        {
            return ReadFloat(element, type, path);
        }
        // Enums must come before the integer test, because GetTypeCode reports an enum as its
        // underlying type. A number without a named member is accepted.
        if (type.IsEnum)
        {
            return Enum.ToObject(type, ReadInteger(element, Enum.GetUnderlyingType(type), path));
        }
        // The range covers the integer types from sbyte to ulong; char lies just below it and is
        // refused by EnsureRecordType.
        if (Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64)
        {
            return ReadInteger(element, type, path);
        }
        if (ElementType(type) is { } elementType)
        {
            return ReadList(element, type, elementType, path);
        }
        EnsureRecordType(type, path);
        return ReadRecord(element, type, path);
    }

    private static object ReadList(JsonElement element, Type type, Type elementType, string path)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Mismatch(path, "an array", element);
        }
        var count = element.GetArrayLength();
        System.Collections.IList list = type.IsArray
            ? Array.CreateInstance(elementType, count)
            : (System.Collections.IList)Activator.CreateInstance(type, count)!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            var value = ReadValue(item, elementType, $"{path}[{index}]");
            if (type.IsArray)
            {
                list[index] = value;
            }
            else
            {
                // A new List has count only as its capacity and is still empty, so items are
                // added; an array already has its slots.
                list.Add(value);
            }
            index++;
        }
        return list;
    }

    /// <summary>
    /// Reads through long and then narrows with a checked conversion: 300 for a byte overflows in
    /// ChangeType, while 1.5 already fails TryGetInt64. Both end as OutOfRange.
    /// </summary>
    private static object ReadInteger(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            throw Mismatch(path, "a whole number", element);
        }
        if (type == typeof(ulong))
        {
            return element.TryGetUInt64(out var big) ? big : throw OutOfRange(path, type, element);
        }
        if (!element.TryGetInt64(out var value))
        {
            throw OutOfRange(path, type, element);
        }
        try
        {
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw OutOfRange(path, type, element);
        }
    }

    /// <summary>
    /// For a float field 1e39 is a finite double but an infinite float, so it is refused; a double
    /// field takes it.
    /// </summary>
    private static object ReadFloat(JsonElement element, Type type, string path)
    {
        double value;
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A written number too large for the member reads as infinity; only the quoted names mean that.
            if (!element.TryGetDouble(out value) || !double.IsFinite(value)
                || (type == typeof(float) && !float.IsFinite((float)value)))
            {
                throw OutOfRange(path, type, element);
            }
        }
        else if (element.ValueKind == JsonValueKind.String
            && element.GetString() is "NaN" or "Infinity" or "-Infinity")
        {
            value = double.Parse(element.GetString()!, CultureInfo.InvariantCulture);
        }
        else
        {
            throw Mismatch(path, "a number", element);
        }
        // The cast to object keeps the float boxed as a float; otherwise the conditional would
        // widen it to double, which SetValue refuses for a float field.
        return type == typeof(float) ? (object)(float)value : value;
    }

    private static PlainJsonException Mismatch(string path, string expected, JsonElement element) =>
        new($"{path}: expected {expected} but found {element.ValueKind.ToString().ToLowerInvariant()}.");

    private static PlainJsonException OutOfRange(string path, Type type, JsonElement element) =>
        new($"{path}: {element.GetRawText()} does not fit in {type.Name}.");
}
