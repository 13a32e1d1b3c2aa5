/*
 * Checks how command lines become launch options, exit codes and messages, without starting a
 * game. Run splits a line at its spaces and passes CommandLine a launch action that only stores
 * the options in a field. That field stays null when nothing was launched, which the tests of help
 * and of wrong options rely on. xUnit makes a new instance for each test, so the writers and the
 * field start out empty.
 */
namespace QuillAndLumen.Tests.Desktop;

public class CommandLineTests
{
    readonly StringWriter output = new();
    readonly StringWriter errors = new();
    LaunchOptions? launched;

    [Fact]
    public void Without_options_the_game_is_an_Android_phone_with_its_shipped_files_and_cloud()
    {
        Assert.Equal(0, Run(""));

        Assert.Equal((Platform.Android, null, new Settings().Cloud), (launched!.Platform, launched.Screen, launched.Cloud));
        Assert.Equal(new TimeClient("pool.ntp.org", 123), launched.TimeServer);
        Assert.Empty(launched.StandIns);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        Run("--data here --screen 600x800 --device ios --style irregular --environment development --cloud off --time-server clock:99");

        Assert.Equal((Path.GetFullPath("here"), (600, 800), Platform.Ios), (launched!.DataFolder, launched.Screen, launched.Platform));
        Assert.Equal(("Irregular", "development"), (launched.StandIns[BuildInfo.StyleFile], launched.StandIns[BuildInfo.EnvironmentFile]));
        Assert.Equal((null, new TimeClient("clock", 99)), (launched.Cloud, launched.TimeServer));

        // An HTTP address is kept as it was typed, while a folder becomes a full path; "local"
        // leaves no time server.
        Run("--cloud http://127.0.0.1:8000/game --time-server local");
        Assert.Equal(("http://127.0.0.1:8000/game", null), (launched.Cloud, launched.TimeServer));

        Run("--cloud folder");
        Assert.Equal(Path.GetFullPath("folder"), launched.Cloud);
    }

    /// <summary>
    /// Among the cases are a missing value, a zero width, a number too large for an int and a port
    /// above 65535. The device "1" matters because Enum.TryParse alone would accept digits.
    /// </summary>
    [Theory]
    [InlineData("--colour red")]
    [InlineData("--data")]
    [InlineData("--screen 540")]
    [InlineData("--screen 0x960")]
    [InlineData("--screen 540x99999999999")]
    [InlineData("--device 1")]
    [InlineData("--style Plain")]
    [InlineData("--environment test")]
    [InlineData("--cloud ftp://host")]
    [InlineData("--time-server host:70000")]
    [InlineData("--time-server :123")]
    public void A_wrong_option_is_named_in_one_line_and_starts_nothing(string line)
    {
        Assert.Equal(CommandLine.WrongOption, Run(line));

        // Assert.Single fails if the message has more than one line; the first word of the input
        // is the option it must name.
        Assert.Contains(line.Split(' ')[0], Assert.Single($"{errors}".TrimEnd().Split('\n')));
        Assert.Null(launched);
    }

    [Fact]
    public void A_start_that_fails_ends_in_its_reason_alone()
    {
        // Calls CommandLine directly, since the launch itself has to throw here. The line break in
        // the reason must come out as a space.
        var code = CommandLine.Run([], _ => throw new StartupException("No\ndisplay."), output, errors);

        Assert.Equal((CommandLine.CannotStart, "No display."), (code, $"{errors}".TrimEnd()));
    }

    [Fact]
    public void Help_lists_the_options_and_starts_nothing()
    {
        Assert.Equal(0, Run("--help"));

        Assert.Contains("--time-server <HOST[:PORT]|local>", $"{output}");
        Assert.Null(launched);
    }

    int Run(string line) => CommandLine.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), options => launched = options, output, errors);
}
