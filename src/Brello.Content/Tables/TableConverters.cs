/*
 * Converts table values into sprites, colours, vectors and big numbers. Table creates each
 * concrete converter by reflection, so a new one needs a public parameterless constructor and no
 * registration. Text that its parser rejects, or a wrong count of numbers, becomes a
 * JsonException, to which Table.Parse adds the file and the path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brello.Content.Tables;

/// <summary>Reads a value of a table. Every converter in this assembly is picked up by <see cref="Table"/>.</summary>
public abstract class TableConverter<T> : JsonConverter<T>
{
    public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Tables are only read.");

    /// <summary>
    /// Reads a whole JSON array; null, too few and too many numbers are all refused.
    /// </summary>
    protected static float[] Numbers(ref Utf8JsonReader reader, int count) =>
        JsonSerializer.Deserialize(ref reader, TableTypes.Default.SingleArray) is { } numbers
            && numbers.Length == count ? numbers : throw new JsonException($"Expected {count} numbers.");
}

/// <summary>Reads a value that a table gives by name.</summary>
public abstract class TextConverter<T>(Func<string, T> parse) : TableConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        string text = reader.GetString() ?? "";
        try
        {
            return parse(text);
        }
        catch (Exception exception) when (exception is IOException or KeyNotFoundException or FormatException or ArgumentException)
        {
            // Only the exception kinds listed above count as a bad value; others pass through
            // unchanged.
            throw new JsonException($"\"{text}\" is no {typeof(T).Name}.", exception);
        }
    }
}

sealed class SpriteConverter() : TextConverter<Sprite>(Sprites.Get);

/// <summary>
/// Color.Parse returns null for text it can't read, so the throw turns that into a kind that
/// TextConverter catches and reports.
/// </summary>
sealed class ColorConverter() : TextConverter<Color>(text => Color.Parse(text) ?? throw new FormatException());

sealed class Vector2Converter : TableConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => new(Numbers(ref reader, 2));
}

sealed class Vector3Converter : TableConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => new(Numbers(ref reader, 3));
}

sealed class BigNumberConverter : TableConverter<BigNumber>
{
    /// <summary>
    /// The value passes through a double, so it has no more than a double's precision.
    /// </summary>
    public override BigNumber Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetDouble();
}
