using System.Buffers;
using System.Collections.Concurrent;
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
public static partial class PlainJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        IndentSize = 4,
        NewLine = "\n",
        // The text is a file, never embedded in a page, so readable characters stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>The record as pretty-printed JSON text.</summary>
    public static string Serialize(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            WriteRecord(writer, record, "$");
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The public instance fields of a record type in declaration order, base type first.</summary>
    public static IReadOnlyList<FieldInfo> RecordFields(Type type) => FieldCache.GetOrAdd(type, FindFields);

    private static FieldInfo[] FindFields(Type type)
    {
        var chain = new List<Type>();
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
            case float single:
                WriteFloat(writer, single, float.IsFinite(single));
                return;
            case double number:
                WriteFloat(writer, number, double.IsFinite(number));
                return;
            case Enum:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case ulong big:
                writer.WriteNumberValue(big);
                return;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
        }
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
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    internal static void EnsureRecordType(Type type, string path)
    {
        // Base-library types other than the maths vectors are values, not records (decimal, DateTime...).
        var library = type.Assembly == typeof(object).Assembly && type.Namespace != "System.Numerics";
        var plain = !library && !type.IsPointer && !type.IsInterface && !type.IsAbstract
            && !typeof(Delegate).IsAssignableFrom(type) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);
        if (!plain)
        {
            throw new PlainJsonException($"{path}: {type.Name} is not a plain record member type.");
        }
    }
}
