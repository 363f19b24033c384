using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brello.Content.Tables;

/// <summary>
/// Reads the JSON tables strictly: an unknown member is an error. Enumerations are written by name, sprites by their
/// name in <see cref="Sprites"/>, colours as "#RRGGBB", and vectors as arrays. Other types add a <see cref="TextConverter{T}"/>.
/// </summary>
public static class Table
{
    static readonly JsonSerializerOptions Options = NewOptions();

    /// <exception cref="InvalidDataException">The message names the file and the entry at fault.</exception>
    public static T Read<T>(string file) => Parse<T>(Embedded.ReadText("Tables/" + file), file);

    /// <summary>Reads a table from its text, for one that is not embedded.</summary>
    public static T Parse<T>(string json, string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The table is empty.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{file}, at {exception.Path}: {exception.Message}", exception);
        }
    }

    static JsonSerializerOptions NewOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectRequiredConstructorParameters = true,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(TableTypes.Default, new DefaultJsonTypeInfoResolver()),
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        };
        foreach (var type in Assembly.GetExecutingAssembly().GetTypes().Where(type => type.IsSubclassOf(typeof(JsonConverter)) && !type.IsAbstract))
            options.Converters.Add((JsonConverter)Activator.CreateInstance(type)!);
        return options;
    }
}
