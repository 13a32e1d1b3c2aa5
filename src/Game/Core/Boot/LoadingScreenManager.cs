/*
 * Runs the screen shown while the game starts. OnCreate places the nodes by the current
 * BootLayout; OnStart then fades the cover image away and, only once that ends, activates the
 * metagame and the modules loader. Meanwhile the messages loop in the chosen language. The node
 * fields must be filled before the component is attached, as LoadingScreenTemplate does.
 */
namespace QuillAndLumen.Game.Core.Boot;

/// <summary>Fades in, starts the modules, and passes the time with a carousel of messages.</summary>
public sealed class LoadingScreenManager : Component
{
    /// <summary>
    /// Seconds that a message takes to slide in or out, so a larger value moves it more slowly.
    /// </summary>
    const float speed = 0.5f;
    const float fadeInDuration = 1;
    const string defaultLanguage = nameof(Language.English);
    const float ReadingSeconds = 1.5f;
    const int MessageCount = 8;

    internal Node metagame = null!;
    internal Node modulesLoaderObject = null!;
    internal Node logoObject = null!;
    internal Label loadingTextObject = null!;
    internal Node loadingBarBgObject = null!;
    internal Node messagesPanelObject = null!;
    internal Label messagesText = null!;
    internal Image fadeInImage = null!;

    // The language module has not started yet, so this screen reads its own table.
    readonly TranslationTable csvData = TranslationTable.Shipped("loading_screen");
    string currLanguage = defaultLanguage;
    int loadingTextIndex;

    public Language SetCurrLanguage() =>
        LanguageManager.Choose(ParamFiles.ReadShipped<LanguagesDefaultParamFile>(RemoteConfigParams.file_languages_params));

    /// <summary>
    /// A code missing from the current language falls back to English, then to blank text.
    /// </summary>
    public string GetText(string code) => GetText(code, currLanguage) ?? GetText(code, defaultLanguage) ?? "";

    public string? GetText(string code, string language) => csvData.Find(code, language);

    protected override void OnCreate()
    {
        var layout = BootLayout.Current;
        layout.Place(logoObject, layout.Logo);
        layout.Place(loadingTextObject, layout.Caption);
        layout.Place(loadingBarBgObject, layout.Bar);
        layout.Place(messagesPanelObject, layout.Messages);
    }

    protected override void OnStart()
    {
        fadeInImage.Animate().FadeTo(0, fadeInDuration).OnComplete(() =>
        {
            metagame.Active = true;
            modulesLoaderObject.Active = true;
        });

        // Comes before the texts are set, because GetText reads currLanguage.
        currLanguage = SetCurrLanguage().ToString();
        loadingTextObject.Text = GetText("screen.loading");
        ShowMessage(0);
        // Each pass starts beyond the right edge and changes the text only after the message has
        // left on the left; index 7 wraps to 0.
        messagesText.Animate()
            .MoveXTo(Display.CanvasWidth, 0).Then()
            .MoveXTo(0, speed).Wait(ReadingSeconds)
            .MoveXTo(-Display.CanvasWidth, speed)
            .Call(() => ShowMessage((loadingTextIndex + 1) % MessageCount))
            .Delay(fadeInDuration).Loop();
    }

    void ShowMessage(int index)
    {
        loadingTextIndex = index;
        messagesText.Text = GetText($"loadingtext.{index + 1}");
    }
}
