using System.Text.Json;

namespace QuillAndLumen.Services;

/// <summary>What a provider keeps between runs, as JSON in the data folder, apart from the player's saved state.</summary>
sealed class ServiceFile<T>(string name) where T : class
{
    readonly string path = Path.Combine(Files.DataFolder, "services", name + ".json");

    /// <summary>The record, or null when there is none or it is damaged.</summary>
    public T? Read()
    {
        try
        {
            return File.Exists(path) ? StrictJson.Read<T>(File.ReadAllText(path), path) : null;
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Warning($"{path} cannot be read: {error.Message}");
            return null;
        }
    }

    public void Write(T? record)
    {
        try
        {
            Files.WriteWhole(path, JsonSerializer.SerializeToUtf8Bytes(record));
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Warning($"{path} cannot be written: {error.Message}");
        }
    }
}

/// <summary>Reads the providers' own records, in which nothing may be missing.</summary>
static class StrictJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static T? Read<T>(string json, string source) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException error)
        {
            Log.Warning($"{source} is damaged and is started afresh: {error.Message}");
            return null;
        }
    }
}
