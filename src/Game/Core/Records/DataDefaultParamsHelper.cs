/*
 * Picks one whole record from three sources, without merging them: a saved override wins over
 * Remote Config, which wins over the shipped file. The result is null when none of them yields a
 * record.
 */
using System.Text.Json;

namespace QuillAndLumen.Game.Core.Records;

/// <summary>Reads a parameter record whose shipped file the caller names, and which has no built-in defaults.</summary>
public static class DataDefaultParamsHelper
{
    public static T? GetDefaultParam<T>(string paramKey, string defaultParamsFilename) where T : class
    {
        var record = FromCloud<T>(paramKey) ?? Json.Read<T>(
            TollemarchStreamingAssetsHelper.readStreamingAssetFileData(defaultParamsFilename), defaultParamsFilename);
        return SavedRecords.Read<T>(RemoteConfigParams.OverrideKey(paramKey)) ?? record;
    }

    /// <summary>
    /// Null sends the caller on to the shipped file; that happens when Firebase is unavailable, the
    /// text is blank or it does not parse.
    /// </summary>
    static T? FromCloud<T>(string paramKey) where T : class
    {
        if (!FirebaseCoreManager.instance.FirebaseAvailable)
            return null;

        try
        {
            return Json.Parse<T>(FirebaseRemoteConfigManager.instance.GetStringValue(paramKey));
        }
        catch (JsonException error)
        {
            Log.Error($"Error al parsear defaultParams obtenidos por Remote Config: {error.Message}");
            return null;
        }
    }
}
