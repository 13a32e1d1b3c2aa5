/*
 * Decides which data and action modules run, from one flag per module kind. The flags come from a
 * shipped JSON document, read on first use and kept in a static field that callers can replace.
 * IsActive looks a kind up by its numeric value and turns to the built-in lists only beyond the
 * end of the flags.
 */
namespace QuillAndLumen.Game.Core.Modules;

public enum Template
{
    Alpha,
    Beta,
    Production,
    Custom,
}

/// <summary>The build template: one flag for each module kind.</summary>
public sealed class TemplateParams
{
    public Template template;
    public List<bool> activeModules = [];
}

/// <summary>Tells which kinds of data and action module run in this build.</summary>
public static class TemplateManager
{
    public const string File = "Tollemarch/template.json";

    static readonly ModuleType[] alphaModules =
    [
        ModuleType.Core, ModuleType.Currencies, ModuleType.Items, ModuleType.Levels, ModuleType.Levels_Auto_Downloader,
        ModuleType.Energy, ModuleType.Languages, ModuleType.FTUE, ModuleType.Vibration, ModuleType.Rewarded_Videos,
        ModuleType.Ads, ModuleType.Lives, ModuleType.Rate_Us, ModuleType.Location, ModuleType.Server_Time,
        ModuleType.Terms_Of_Service,
    ];

    /// <summary>
    /// Static initializers run from top to bottom, so alphaModules must stand above this list, and
    /// this list above productionModules, which shares its array.
    /// </summary>
    static readonly ModuleType[] betaModules =
    [
        .. alphaModules,
        ModuleType.DailyRewards, ModuleType.LadderRewards, ModuleType.Music_Sfx, ModuleType.IAP, ModuleType.FreeCoins,
    ];

    static readonly ModuleType[] productionModules = betaModules;

    static TemplateParams? templateParams;

    public static TemplateParams TemplateParams
    {
        get => templateParams ?? BuildTemplateParams();
        set => templateParams = value;
    }

    /// <summary>
    /// BuildTemplateParams leaves a flag for each kind, so the template matters only for a shorter
    /// list, such as one assigned through the setter; Custom then gives false.
    /// </summary>
    public static bool IsActive(ModuleType kind) =>
        (int)kind < TemplateParams.activeModules.Count
            ? TemplateParams.activeModules[(int)kind]
            : TemplateParams.template switch
            {
                Template.Alpha => alphaModules.Contains(kind),
                Template.Beta => betaModules.Contains(kind),
                Template.Production => productionModules.Contains(kind),
                _ => false,
            };

    public static TemplateParams BuildTemplateParams()
    {
        var kinds = Enum.GetValues<ModuleType>();
        templateParams = ParamFiles.ReadShipped(File, () => new TemplateParams
        {
            activeModules = [.. kinds.Select(kind => alphaModules.Contains(kind))],
        });
        // Kinds that the document has no flag for stay off: with 20 flags for 24 kinds, Vibration
        // (20) to Seasons (23) get false.
        while (templateParams.activeModules.Count < kinds.Length)
            templateParams.activeModules.Add(false);
        return templateParams;
    }
}
