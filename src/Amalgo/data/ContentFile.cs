/*
 * Turns content files into typed objects under one strict set of JSON options. Load resolves the
 * path under the content folder, reads the text and passes it to Parse, which ContentLibrary calls
 * directly for levels because they need options of their own. File access errors in Load and JSON
 * errors in Parse both become a ContentError with the relative file name, so callers can catch one
 * type. Vector2Converter belongs to the shared options and defines how vectors are written.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amalgo.Data;

/// <summary>
/// Reads authored JSON strictly: an unknown field, a missing required field or a value of the wrong kind is an error
/// that names the file and the entry.
/// </summary>
public static class ContentFile
{
    /// <summary>
    /// The serializer locks this object against changes once it has been used, so a caller that
    /// needs another converter must copy it first, as ContentLibrary does. Enum values must be
    /// written as names, since integers are refused.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = false,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new Vector2Converter() },
    };

    /// <summary>The path of a content file relative to the content folder, for messages.</summary>
    public static string Full(string relative) => Path.Combine(App.ContentFolder, relative);

    public static bool Exists(string relative) => File.Exists(Full(relative));

    public static T Load<T>(string relative)
    {
        string path = Full(relative);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentError(relative, "(file)", e is FileNotFoundException or DirectoryNotFoundException ? "missing" : e.Message);
        }

        return Parse<T>(relative, text);
    }

    public static T Parse<T>(string relative, string text, JsonSerializerOptions? options = null)
    {
        try
        {
            // The JSON text null deserializes to null and is reported as empty. That ContentError
            // is not a JsonException, so the catch below lets it through.
            return JsonSerializer.Deserialize<T>(text, options ?? Options) ?? throw new ContentError(relative, "$", "is empty");
        }
        catch (JsonException e)
        {
            string entry = string.IsNullOrEmpty(e.Path) ? "$" : e.Path;
            string where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
            throw new ContentError(relative, entry + where, Reason(e));
        }
    }

    static string Reason(JsonException e)
    {
        // The serializer's messages lead with the type; the player's author wants the problem.
        string m = e.Message;
        // Cuts off the path and position that the serializer appends, since Parse reports them
        // itself. A message without that part is returned whole.
        int cut = m.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? m[..cut] : m;
    }
}

/// <summary>A 2D vector as {"x": …, "y": …}.</summary>
public sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("a vector is an object {\"x\": …, \"y\": …}");
        }

        // An omitted field stays 0, so {"x": 3} gives (3, 0). The loop must stop on this object's
        // closing brace, as the serializer requires of a converter.
        var v = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string? name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x":
                    v.X = reader.GetSingle();
                    break;
                case "y":
                    v.Y = reader.GetSingle();
                    break;
                default:
                    throw new JsonException($"a vector has no field '{name}'");
            }
        }

        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
