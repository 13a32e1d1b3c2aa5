using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace QuillAndLumen.Desktop;

/// <summary>The language that the player's system is set to.</summary>
static unsafe class SystemLanguage
{
    /// <summary>Its English name, when it is one that the game speaks.</summary>
    public static string Name() => PreferredCode() switch
    {
        "en" => "English",
        "es" => "Spanish",
        "fr" => "French",
        "de" => "German",
        "it" => "Italian",
        "pt" => "Portuguese",
        "nl" => "Dutch",
        _ => "Unknown",
    };

    static string? PreferredCode()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var code = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return code;
    }
}
