using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brello.Engine.Storage;

/// <summary>Saves a field that is not public.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field out of the saved text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;

/// <summary>
/// The stored form of plain records: public and <see cref="SavedAttribute"/> fields in declaration order, the base class's first.
/// Properties are never saved, enumerations are integers, and nothing is ever written or read as null.
/// No stored whole number is negative, so one that is counts as damage; a text longer than any the game writes is cut.
/// </summary>
public static class RecordJson
{
    /// <summary>Far beyond the longest text the game keeps, a log of a bar's upgrades, and short enough for any screen to cope with.</summary>
    public const int MostCharacters = 4096;

    static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseSavedFields } },
        Converters = { new FiniteFloat(), new FiniteDouble(), new Count(), new ShortText() },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>A fresh record from a text. Missing members keep their defaults and unknown ones are ignored.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) where T : class => (T)Read(text, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, Options) ?? throw new JsonException("The text holds no record.");

    /// <summary>
    /// What can be read of a damaged record: every member and list entry that reads is kept, and only the rest start afresh.
    /// A text cut short keeps what came before the cut. Null when not even the record's outline can be read.
    /// </summary>
    public static object? ReadMembers(string text, Type type) => RecordJsonRepair.ParsePrefix(text) is JsonObject record ? ReadObject(record, type) : null;

    static object? ReadObject(JsonObject json, Type type)
    {
        var info = Options.GetTypeInfo(type);
        if (info.CreateObject?.Invoke() is not { } record)
            return null;

        foreach (var property in info.Properties)
        {
            if (json[property.Name] is { } member && ReadValue(member, property.PropertyType) is { } value)
                property.Set?.Invoke(record, value);
        }
        return record;
    }

    static object? ReadValue(JsonNode node, Type type)
    {
        try
        {
            return node.Deserialize(type, Options);
        }
        catch (JsonException)
        {
        }

        var info = Options.GetTypeInfo(type);
        return (info.Kind, node) switch
        {
            (JsonTypeInfoKind.Object, JsonObject record) => ReadObject(record, type),
            (JsonTypeInfoKind.Enumerable, JsonArray list) when info.ElementType is { } element => ReadList(list, type, element),
            _ => null,
        };
    }

    static object? ReadList(JsonArray list, Type type, Type element)
    {
        var entries = list.Select(entry => entry == null ? null : ReadValue(entry, element)).OfType<object>().ToList();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, entries.Count);
            for (int i = 0; i < entries.Count; i++)
                array.SetValue(entries[i], i);
            return array;
        }
        if (Activator.CreateInstance(type) is not IList typed)
            return null;
        foreach (object entry in entries)
            typed.Add(entry);
        return typed;
    }

    static void UseSavedFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;

        info.Properties.Clear();
        foreach (var field in SavedFields(info.Type))
        {
            var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = record => field.GetValue(record) ?? Empty(field.FieldType);
            property.Set = (record, value) =>
            {
                if (value is IList list && list.Contains(null))
                    throw new JsonException($"The list \"{field.Name}\" has a hole.");
                if (value != null)
                    field.SetValue(record, value);
            };
            info.Properties.Add(property);
        }
    }

    static IEnumerable<FieldInfo> SavedFields(Type? type) => type == null ? [] : SavedFields(type.BaseType).Concat(type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(field => field.IsPublic ? !field.IsDefined(typeof(NotSavedAttribute)) : field.IsDefined(typeof(SavedAttribute)))
        .OrderBy(field => field.MetadataToken));

    static object? Empty(Type type) =>
        type == typeof(string) ? "" : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : Activator.CreateInstance(type);

    // JSON has no infinity, and one bad number must not make a whole record unwritable.
    sealed class FiniteFloat : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(float.IsFinite(value) ? value : 0);
    }

    sealed class Count : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value) && value >= 0
                ? value
                : throw new JsonException("A count is a whole number from 0 up.");

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    sealed class ShortText : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is { } text ? text.Length > MostCharacters ? text[..MostCharacters] : text : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }

    sealed class FiniteDouble : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDouble() is var value && double.IsFinite(value) ? value : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(double.IsFinite(value) ? value : 0);
    }
}
