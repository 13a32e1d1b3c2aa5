namespace QuillAndLumen.Game.Actions.Translation;

/// <summary>Keeps the game's texts in the current language, after bringing the tables up to date from the cloud.</summary>
public sealed class LanguageActionManager() : Module<LanguageActionManager>(ModuleType.Languages)
{
    /// <summary>Seconds after which the game starts on the tables it has; what arrives later serves the next start.</summary>
    const float DownloadPatience = 10;

    // A table downloads beside the one in use, which it replaces only once it has passed the check.
    const string ArrivingSuffix = ".arriving";

    public static readonly Signal LanguageChanged = new();

    readonly Dictionary<(string File, string Code), string> currentTexts = [];
    readonly Dictionary<(string File, string Code), string> defaultTexts = [];

    static LanguageManager Settings => LanguageManager.instance;

    /// <summary>The current language's text, else the default's, else null. Labels take a <see cref="Phrase"/>.</summary>
    public string? GetText(string languageFile, string textCode) =>
        currentTexts.GetValueOrDefault((languageFile, textCode)) ?? defaultTexts.GetValueOrDefault((languageFile, textCode));

    public string? getTextFormat(string languageFile, string textCode, params object?[] parameters) =>
        GetText(languageFile, textCode) is { } text ? Phrase.Fill(text, parameters) : null;

    public Language GetLanguage() => Settings.CurrentLanguage;

    public void SetLanguage(Language language)
    {
        Settings.CurrentLanguage = language;
        LoadTables();
        LanguageChanged.Raise();
    }

    protected override void OnInit()
    {
        if (Settings.LanguagesVersionCode < Settings.LanguageParams.languagesVersionCode)
            DownloadTables();
        else
            Finish();
    }

    void DownloadTables()
    {
        Log.Info("Descargando archivos de lenguaje de Firebase Storage");

        // The other action modules start meanwhile, and some of them need texts.
        LoadTables();
        After(DownloadPatience, Finish);
        // A table listed twice is fetched once: both downloads would arrive at the same place.
        var names = Settings.LocalizationFiles.Distinct().ToList();
        var unanswered = names.Count;
        var allArrived = true;
        if (unanswered == 0)
            Conclude();

        foreach (var name in names)
        {
            // A name that is refused is never fetched, so it does not hold the version back.
            if (DownloadedCopy(name) is not { } copy)
                Count(arrived: true);
            else
                FirebaseStorageManager.instance.downloadFile(
                    $"Languages/{name}.csv", TranslationTable.PathOf(name) + ArrivingSuffix, arrived => Count(arrived && TakeIn(name, copy)));
        }

        void Count(bool arrived)
        {
            allArrived &= arrived;
            if (--unanswered == 0)
                Conclude();
        }

        void Conclude()
        {
            if (allArrived)
                Settings.LanguagesVersionCode = Settings.LanguageParams.languagesVersionCode;
            Finish();
        }
    }

    void Finish()
    {
        if (initialized)
            return;

        LoadTables();
        Ready($"Language Actions Manager inicializado en {Seconds} segundos");
    }

    void LoadTables()
    {
        currentTexts.Clear();
        defaultTexts.Clear();
        foreach (var name in Settings.LocalizationFiles)
        {
            try
            {
                Load(name, Open(name));
            }
            catch (Exception error) when (error is InvalidDataException || Files.IsFileFailure(error))
            {
                Log.Error($"Error al leer archivo de idioma {name}: {error.Message}");
            }
        }
    }

    void Load(string name, TranslationTable table)
    {
        if (!table.HasHeader)
            throw new InvalidDataException("The table has no header row.");

        var currentColumn = table.ColumnOf(Settings.CurrentLanguage.ToString());
        var offersDefault = Settings.AvailableLanguages.Contains(Settings.DefaultLanguage);
        var defaultColumn = offersDefault ? table.ColumnOf(Settings.DefaultLanguage.ToString()) : -1;
        foreach (var row in table.Entries)
        {
            Add(currentTexts, row, currentColumn);
            Add(defaultTexts, row, defaultColumn);
        }

        void Add(Dictionary<(string, string), string> texts, string[] row, int column)
        {
            if (TranslationTable.Cell(row, column) is { } text && !texts.TryAdd((name, row[0]), text))
                throw new InvalidDataException($"The code {row[0]} is there twice.");
        }
    }

    /// <summary>Puts a table that has arrived in place of the one in use, unless it fails the check that shipped tables get.</summary>
    static bool TakeIn(string name, string copy)
    {
        var arrived = copy + ArrivingSuffix;
        try
        {
            if (TranslationTable.FaultOf(File.ReadAllText(arrived), name) is { } fault)
            {
                Log.Warning($"The downloaded table {name} is refused: {fault}");
                File.Delete(arrived);
                return false;
            }

            File.Move(arrived, copy, overwrite: true);
            return true;
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Warning($"The downloaded table {name} cannot be put in place: {error.Message}");
            return false;
        }
    }

    static TranslationTable Open(string name)
    {
        var downloaded = DownloadedCopy(name) ?? throw new InvalidDataException("The name leads out of the folder of the tables.");
        if (!File.Exists(downloaded))
            return TranslationTable.Shipped(name);

        var text = File.ReadAllText(downloaded);
        if (TranslationTable.FaultOf(text, name) is not { } fault)
            return new TranslationTable(text);

        // A copy kept from before downloads were checked: it goes, and the tables are fetched again.
        Log.Warning($"The downloaded table {name} is not used: {fault}");
        Settings.LanguagesVersionCode = 0;
        Files.Delete(downloaded, $"The downloaded table {name}");
        return TranslationTable.Shipped(name);
    }

    // The names come from remote configuration, so they are not trusted to stay in their folder.
    static string? DownloadedCopy(string name) => Files.PathInside(Path.Join(Files.DataFolder, TranslationTable.Folder), name + ".csv");
}
