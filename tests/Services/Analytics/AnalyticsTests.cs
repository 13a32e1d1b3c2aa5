/*
 * Logs events through both analytics services and reads them back from the phone, to check the
 * exact JSON of their values and the limit on the size of the files.
 */
namespace QuillAndLumen.Tests.Services.Analytics;

public class AnalyticsTests
{
    [Fact]
    public void Events_are_lines_of_JSON_whatever_their_values()
    {
        using var phone = new Phone();
        Outside.CloudAnalytics.LogEvent("level", [new("number", -1), new("share", 0.5), new("name", "two\nlines")]);
        // This comes before Initialize and is dropped, which is why the list below starts with
        // "odd".
        Outside.DesignAnalytics.DesignEvent("too early", [], false);
        Outside.DesignAnalytics.Initialize();
        Outside.DesignAnalytics.DesignEvent("odd", [new("time", 1.5f), new("nan", double.NaN), new("none", null), new("day", DayOfWeek.Friday)], false);
        Outside.DesignAnalytics.ProgressionEvent(ProgressionStatus.Fail, "World_01", "Level_005");

        Assert.Equal("""{"number":-1,"share":0.5,"name":"two\nlines"}""", Assert.Single(phone.Events("level")).Values.ToJsonString());
        Assert.Equal(["odd", "Fail:World_01:Level_005"], phone.DesignEvents.Select(logged => logged.Name));
        // JSON has no number for NaN, so it is written as a string; an enum value goes by its
        // name.
        Assert.Equal("""{"time":1.5,"nan":"NaN","none":null,"day":"Friday"}""", phone.DesignEvents[0].Values.ToJsonString());
    }

    [Fact]
    public void The_files_stop_growing_and_keep_the_latest_events()
    {
        using var phone = new Phone();
        // 300 events of 10,000 characters make about 3 MB, so staying within 1 MB means that older
        // events must go.
        for (var number = 1; number <= 300; number++)
            Outside.CloudAnalytics.LogEvent($"{number}", [new("filler", new string('x', 10_000))]);

        Assert.InRange(new DirectoryInfo(phone.PathOf("analytics")).GetFiles().Sum(file => file.Length), 1, 1024 * 1024);
        Assert.Equal("300", phone.CloudEvents[^1].Name);
    }
}
