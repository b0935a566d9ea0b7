/*
 * Turns records into JSON text and back by reflection over their public instance fields. Serialize
 * walks a record through WriteRecord and WriteValue, which call each other for nested records and
 * list items; Deserialize parses the text and walks the same shape through ReadRecord, ReadValue
 * and ReadList. Both directions take their fields from RecordFields, which caches them per type,
 * and share ElementType and EnsureRecordType to decide what counts as a list or a record. A path
 * that starts at $ is passed down only to say in an exception where the trouble lies.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// JSON of plain records: one member per public instance field, in declaration order, pretty printed
/// with "\n" line ends and shortest round-trip numbers, so the same record always gives the same text.
/// Reading is tolerant: a missing member keeps the constructor's value and an unknown one is ignored.
/// </summary>
public static class PlainJson
{
    /// <summary>
    /// These settings shape the text itself, so changing one changes the output for every record.
    /// The fixed line end keeps it the same on each operating system.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        IndentSize = 4,
        NewLine = "\n",
        // The text is a file, never embedded in a page, so readable characters stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Shared by all threads. Two threads may both run FindFields for a new type, which does no
    /// harm because they find the same fields. The cached array is what RecordFields hands out, so
    /// its order must stay untouched.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>The record as pretty-printed JSON text.</summary>
    public static string Serialize(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds back bytes until it is flushed, and disposing it does that; the buffer
        // may only be read after this block.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            WriteRecord(writer, record, "$");
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The public instance fields of a record type in declaration order, base type first.</summary>
    public static IReadOnlyList<FieldInfo> RecordFields(Type type) => FieldCache.GetOrAdd(type, FindFields);

    /// <summary>
    /// For a type B derived from A the result is the fields of A, then those of B. Properties,
    /// static fields and non-public fields are left out, so they are neither written nor read.
    /// </summary>
    private static FieldInfo[] FindFields(Type type)
    {
        var chain = new List<Type>();
        // The walk goes from the type up to its base, and inserting at the front turns that round.
        // It stops before object and ValueType, which are not part of the record.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Insert(0, t);
        }
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            // Reflection does not promise declaration order; metadata tokens follow it.
            fields.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken));
        }
        return fields.ToArray();
    }

    /// <summary>
    /// Takes the fields from the run-time type, so a value of a derived type is written with its
    /// derived fields as well. Reading goes by the declared type of the field.
    /// </summary>
    private static void WriteRecord(Utf8JsonWriter writer, object record, string path)
    {
        writer.WriteStartObject();
        foreach (var field in RecordFields(record.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record), field.FieldType, path + "." + field.Name);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Simple values are told apart by the value itself; the declared type only serves to recognise
    /// lists. The null case has to be first, as the code after the switch calls GetType on the
    /// value.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type, string path)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return;
            case string text:
                writer.WriteStringValue(text);
                return;
            case bool flag:
                writer.WriteBooleanValue(flag);
                return;
            // Float keeps its own case because widening it to double would show the rounding: 0.1f
            // would come out as 0.10000000149011612 and not as 0.1.
            case float single:
                WriteFloat(writer, single, float.IsFinite(single));
                return;
            case double number:
                WriteFloat(writer, number, double.IsFinite(number));
                return;
            // Enums travel as numbers, so renaming a member keeps old text readable, but
            // renumbering one changes what the text means.
            case Enum:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            // Values above 9223372036854775807 do not fit in a long, so ulong cannot share the
            // conversion below.
            case ulong big:
                writer.WriteNumberValue(big);
                return;
            // Each of these types fits in a long without loss, so one conversion serves them all.
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
        }
        // An empty list gives an empty array, whereas a null list was already written as null
        // above. A byte array takes this way too and becomes an array of numbers.
        if (ElementType(type) is { } elementType && value is System.Collections.IList list)
        {
            writer.WriteStartArray();
            for (var i = 0; i < list.Count; i++)
            {
                WriteValue(writer, list[i], elementType, $"{path}[{i}]");
            }
            writer.WriteEndArray();
            return;
        }
        EnsureRecordType(value.GetType(), path);
        WriteRecord(writer, value, path);
    }

    /// <summary>
    /// The caller passes the finite test in because T offers only formatting here.
    /// </summary>
    private static void WriteFloat<T>(Utf8JsonWriter writer, T value, bool finite)
        where T : IFormattable
    {
        // JSON has no NaN or infinity; they travel as the names .NET reads back.
        if (!finite)
        {
            writer.WriteStringValue(value.ToString(null, System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (value is float single)
        {
            writer.WriteNumberValue(single);
        }
        else if (value is double number)
        {
            writer.WriteNumberValue(number);
        }
    }

    /// <summary>The element type of a one-dimensional array or a List, else null.</summary>
    internal static Type? ElementType(Type type)
    {
        // An int[][] gives int[], which is a list again and nests. An int[,] gives null and is
        // then refused by EnsureRecordType, as is a class derived from List.
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>
    /// Guards both directions before a type is treated as a record. Without it, a DateTime or a
    /// dictionary would be handled by its public fields, and its contents would be lost without an
    /// error.
    /// </summary>
    internal static void EnsureRecordType(Type type, string path)
    {
        // Base-library types other than the maths vectors are values, not records (decimal, DateTime...).
        var library = type.Assembly == typeof(object).Assembly && type.Namespace != "System.Numerics";
        // Collections that ElementType did not recognise are stopped here by the IEnumerable test.
        // Structs pass, and so does Vector3, which is written as an object with X, Y and Z.
        var plain = !library && !type.IsPointer && !type.IsInterface && !type.IsAbstract
            && !typeof(Delegate).IsAssignableFrom(type) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);
        if (!plain)
        {
            throw new PlainJsonException($"{path}: {type.Name} is not a plain record member type.");
        }
    }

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
        // Strings and numbers are copied out as the walk goes, so nothing in the finished record
        // depends on the document after this block.
        using (document)
        {
            // The root has to be a record: a list or a plain number is refused here, though both
            // are fine as members.
            EnsureRecordType(type, "$");
            return ReadRecord(document.RootElement, type, "$");
        }
    }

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
            if (element.TryGetProperty(field.Name, out var member))
            {
                // Also works for a struct, since the record is already boxed and SetValue writes
                // into that box.
                field.SetValue(record, ReadValue(member, field.FieldType, path + "." + field.Name));
            }
        }
        return record;
    }

    private static object? ReadValue(JsonElement element, Type type, string path)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            // Nullable<T> is a value type as well, so null is refused for it too.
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
        if (type.IsEnum)
        {
            return Enum.ToObject(type, ReadInteger(element, Enum.GetUnderlyingType(type), path));
        }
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
        // The length is known before the items are read, so an array can be created at its final
        // size.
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
                list.Add(value);
            }
            index++;
        }
        return list;
    }

    private static object ReadInteger(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            throw Mismatch(path, "a whole number", element);
        }
        // Handled apart because the upper half of ulong lies beyond long; a negative number fails
        // here as out of range.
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
    /// Accepts a JSON number or one of three quoted names, matched by exact case, which are the
    /// texts WriteFloat produces. A quoted number such as "1.5" is a mismatch.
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
        return type == typeof(float) ? (object)(float)value : value;
    }

    /// <summary>
    /// For text in an integer field Count this gives: $.Count: expected a whole number but found
    /// string.
    /// </summary>
    private static PlainJsonException Mismatch(string path, string expected, JsonElement element) =>
        new($"{path}: expected {expected} but found {element.ValueKind.ToString().ToLowerInvariant()}.");

    /// <summary>
    /// Quotes the number as it stands in the text, for example: $.Level: 300 does not fit in Byte.
    /// </summary>
    private static PlainJsonException OutOfRange(string path, Type type, JsonElement element) =>
        new($"{path}: {element.GetRawText()} does not fit in {type.Name}.");
}
