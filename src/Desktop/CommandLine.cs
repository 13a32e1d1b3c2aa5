/*
 * Turns the arguments into a LaunchOptions and hands it to the play callback. Run parses first and
 * throws on a syntax error; otherwise the command's action has OptionsIn check and convert the
 * values before play is called. The helpers report a bad value by throwing WrongOptionException,
 * which Run catches and turns into one line and WrongOption, while a StartupException becomes
 * CannotStart. Other exceptions pass through to the caller. The static options serve both the help
 * text and the checks, since Choice reads the allowed values out of HelpName.
 */
using System.CommandLine;
using System.Globalization;

namespace QuillAndLumen.Desktop;

/// <summary>Reads the options and starts the game. Whatever keeps it from starting ends in one line and an exit code.</summary>
public static class CommandLine
{
    public const int CannotStart = 1;
    public const int WrongOption = 2;

    const int ShortestSide = 160;
    const int LongestSide = 8192;

    static readonly Option<string> Data = Describe("--data", "DIR",
        "Where progress, downloads and logs are kept. Default: your data folder for the game.");
    static readonly Option<string> Screen = Describe("--screen", "WxH",
        "The window's size in pixels, and so the screen's shape. Default: 9:16, fitted to the display.");
    /// <summary>
    /// Choice splits this list at each bar, and OptionsIn parses the match as a Platform, so a word
    /// added here must also name a member of that enum.
    /// </summary>
    static readonly Option<string> Device = Describe("--device", "android|ios|editor",
        "The platform that the game is told it runs on; editor also opens the way to the converter. Default: android.");
    static readonly Option<string> Style = Describe("--style", "Papercut|Irregular",
        "The graphic style. Default: the shipped file's.");
    static readonly Option<string> Build = Describe("--environment", "development|production",
        "Development shows the debug buttons. Default: the shipped file's.");
    static readonly Option<string> Cloud = Describe("--cloud", "DIR|URL|off",
        "Cloud storage and remote configuration. Default: the folder built with the game.");
    static readonly Option<string> TimeServer = Describe("--time-server", "HOST[:PORT]|local",
        $"The network time server; local answers from this machine's clock. Default: {TimeClient.PublicPool}.");

    public static int Run(string[] arguments, Action<LaunchOptions> play, TextWriter output, TextWriter errors)
    {
        RootCommand command = new("Quill & Lumen, a word puzzle game.") { Data, Screen, Device, Style, Build, Cloud, TimeServer };
        command.SetAction(parsed => play(OptionsIn(parsed)));
        try
        {
            var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
            // Only the first error is reported, and throwing here keeps the library from printing
            // its own errors and help.
            if (parsed.Errors is [var first, ..])
                throw new WrongOptionException(first.Message);

            // With the library's handler off, exceptions from play and OptionsIn reach the catches
            // below.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (WrongOptionException error)
        {
            // The message can quote what the player typed, line breaks included, so they are
            // flattened to keep it to one line.
            errors.WriteLine($"{error.Message} See --help.".ReplaceLineEndings(" "));
            return WrongOption;
        }
        catch (StartupException error)
        {
            errors.WriteLine(error.Message.ReplaceLineEndings(" "));
            return CannotStart;
        }
    }

    static Option<string> Describe(string name, string values, string description) =>
        new(name) { HelpName = values, Description = description };

    static LaunchOptions OptionsIn(ParseResult parsed)
    {
        // An option that was not given adds no entry, so the shipped file's value stands.
        var standIns = new Dictionary<string, string?>();
        if (Choice(parsed, Style) is { } style)
            standIns[BuildInfo.StyleFile] = style;
        if (Choice(parsed, Build) is { } environment)
            standIns[BuildInfo.EnvironmentFile] = environment;

        return new LaunchOptions
        {
            DataFolder = parsed.GetValue(Data) is { } folder ? FullPath(Data, folder) : UsersDataFolder(),
            Screen = parsed.GetValue(Screen) is { } size ? ScreenOf(size) : null,
            Platform = Choice(parsed, Device) is { } device ? Enum.Parse<Platform>(device, ignoreCase: true) : Platform.Android,
            StandIns = standIns,
            Cloud = parsed.GetValue(Cloud) is { } cloud ? CloudAt(cloud) : new Settings().Cloud,
            TimeServer = TimeServerAt(parsed.GetValue(TimeServer) ?? TimeClient.PublicPool),
        };
    }

    /// <summary>The value among those that the option's help lists, spelled as it is there.</summary>
    static string? Choice(ParseResult parsed, Option<string> option) => parsed.GetValue(option) is { } value
        ? option.HelpName!.Split('|').FirstOrDefault(choice => choice.Equals(value, StringComparison.OrdinalIgnoreCase))
            ?? throw Wrong(option, value)
        : null;

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; otherwise the result
    /// would be empty and the data would land under the current directory.
    /// </summary>
    static string UsersDataFolder() => Path.GetFullPath(Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "QuillAndLumen"));

    /// <summary>
    /// A relative path is resolved against the current directory, once, at the start.
    /// </summary>
    static string FullPath(Option option, string path) => string.IsNullOrWhiteSpace(path) ? throw Wrong(option, path) : Path.GetFullPath(path);

    /// <summary>
    /// 540x960 gives (540, 960). 540x960x2 splits into three parts and is refused, as is a side
    /// outside the limits, which are themselves allowed.
    /// </summary>
    static (int, int) ScreenOf(string size) => size.Split('x', 'X') is [var width, var height]
        && NumberIn(width) is int across and >= ShortestSide and <= LongestSide
        && NumberIn(height) is int down and >= ShortestSide and <= LongestSide
            ? (across, down)
            : throw Wrong(Screen, size, $", each from {ShortestSide} to {LongestSide}");

    static string? CloudAt(string place) =>
        place == "off" ? null
        : !place.Contains("://") ? FullPath(Cloud, place)
        : Uri.TryCreate(place, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? place
        : throw Wrong(Cloud, place, " with an http or https address");

    /// <summary>
    /// local comes first because it would also pass as a host name. A second colon makes a third
    /// part, so an IPv6 address such as ::1 is refused.
    /// </summary>
    static TimeClient? TimeServerAt(string server) => server.Split(':') switch
    {
        ["local"] => null,
        [var host] when IsHostName(host) => new TimeClient(host),
        [var host, var port] when IsHostName(host) && NumberIn(port) is int number and > 0 and <= ushort.MaxValue => new TimeClient(host, number),
        _ => throw Wrong(TimeServer, server),
    };

    static bool IsHostName(string host) => Uri.CheckHostName(host) != UriHostNameType.Unknown;

    /// <summary>
    /// NumberStyles.None refuses signs, spaces and separators. Text that is no number or overflows
    /// gives null, which fails the callers' range patterns.
    /// </summary>
    static int? NumberIn(string digits) => int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// For example: --screen takes WxH, each from 160 to 8192, not '20x20'.
    /// </summary>
    static WrongOptionException Wrong(Option option, string value, string rule = "") =>
        new($"{option.Name} takes {option.HelpName}{rule}, not '{value}'.");

    sealed class WrongOptionException(string message) : Exception(message);
}
