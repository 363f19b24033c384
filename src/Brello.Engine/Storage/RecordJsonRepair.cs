using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brello.Engine.Storage;

/// <summary>Reads as much of a JSON text as is whole, for a record whose text was cut short or spoilt part way.</summary>
static class RecordJsonRepair
{
    /// <summary>
    /// The text up to its first fault, with what was open closed. A number that ends the text may have been cut, and an
    /// entry of a list that was never closed may lack members, so both are left out.
    /// </summary>
    public static JsonNode? ParsePrefix(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes);
        var open = new Stack<JsonNode>();
        JsonNode? root = null;
        string? name = null;
        try
        {
            while (reader.Read())
            {
                bool isLast = reader.BytesConsumed == bytes.Length;
                JsonNode? value;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        name = reader.GetString();
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        continue;
                    case JsonTokenType.StartObject:
                        value = new JsonObject();
                        break;
                    case JsonTokenType.StartArray:
                        value = new JsonArray();
                        break;
                    case JsonTokenType.String:
                        value = JsonValue.Create(reader.GetString());
                        break;
                    case JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False when !isLast:
                        value = JsonNode.Parse(reader.ValueSpan);
                        break;
                    case JsonTokenType.Null:
                        value = null;
                        break;
                    default:
                        return Closed(root, open);
                }

                switch (open.TryPeek(out var parent) ? parent : null)
                {
                    case JsonObject record when name != null:
                        record[name] = value;
                        break;
                    case JsonArray list:
                        list.Add(value);
                        break;
                    case null when root == null:
                        root = value;
                        break;
                    default:
                        return Closed(root, open);
                }
                if (value is JsonObject or JsonArray)
                    open.Push(value);
            }
        }
        catch (JsonException)
        {
        }
        return Closed(root, open);
    }

    static JsonNode? Closed(JsonNode? root, Stack<JsonNode> open)
    {
        foreach (var node in open)
        {
            if (node is JsonObject && node.Parent is JsonArray list)
                list.Remove(node);
        }
        return root;
    }
}
