using System.Globalization;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QuillAndLumen.Game.Core.Records;

/// <summary>
/// The JSON form of every record: its public fields and settable properties under their own names, enumerations as numbers.
/// Reading forgives case and the form of a number, and takes a null member or list entry as absent.
/// </summary>
public static class Json
{
    static readonly JsonDocumentOptions Forgiving =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new WholeNumber<int>(), new WholeNumber<long>() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string Write(object? record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Compact);

    /// <summary>The record, or null. A text that is missing or does not parse is logged as a warning about its source.</summary>
    public static T? Read<T>(string? text, string source) where T : class
    {
        try
        {
            return Parse<T>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"{source} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The record, or null for an empty text or a JSON null; anything else throws <see cref="JsonException"/>.</summary>
    public static T? Parse<T>(string? text) where T : class => (T?)Parse(text, typeof(T));

    public static object? Parse(string? text, Type type)
    {
        if (text is null)
            throw new JsonException("There is no text.");
        if (string.IsNullOrWhiteSpace(text))
            return null;

        return TreeOf(text)?.Deserialize(type, Compact);
    }

    static JsonNode? TreeOf(string text)
    {
        try
        {
            var tree = JsonNode.Parse(text, documentOptions: Forgiving);
            Tidy(tree);
            return tree;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            // A repeated member or a broken escape shows only when the tree is walked.
            throw new JsonException(error.Message, error);
        }
    }

    // Drops the nulls, and decodes every text once.
    static void Tidy(JsonNode? node)
    {
        if (node is JsonArray list)
        {
            list.RemoveAll(entry => entry is null);
            foreach (var entry in list)
                Tidy(entry);
        }
        else if (node is JsonObject members)
        {
            foreach (var (name, value) in members.ToArray())
            {
                if (value is null)
                    members.Remove(name);
                Tidy(value);
            }
        }
        else if (node?.GetValueKind() == JsonValueKind.String)
        {
            _ = node.GetValue<string>();
        }
    }

    // A private setter still makes a stored member; a property without any is computed, and stays out of the text.
    static void KeepStoredMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.Set is null && member.AssociatedParameter is null).ToList())
        {
            if (member.Get is not null && member.AttributeProvider is PropertyInfo { CanWrite: true } property)
                member.Set = property.SetValue;
            else
                type.Properties.Remove(member);
        }
    }

    /// <summary>Reads 3, 3.0, 2.9 and "3" alike.</summary>
    sealed class WholeNumber<T> : JsonConverter<T> where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var number = 0m;
            var isNumber = reader.TokenType switch
            {
                JsonTokenType.Number => reader.TryGetDecimal(out number),
                JsonTokenType.String => decimal.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out number),
                _ => false,
            };
            number = Math.Round(number);
            return isNumber && number >= decimal.CreateChecked(T.MinValue) && number <= decimal.CreateChecked(T.MaxValue)
                ? T.CreateChecked(number)
                : throw new JsonException();
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(long.CreateChecked(value));
    }
}
