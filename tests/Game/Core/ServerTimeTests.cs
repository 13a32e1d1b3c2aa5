/*
 * Checks how ServerTimeManager corrects the device clock with a time server, and what it does
 * without an answer. The correction holds while the game has focus: losing focus drops it, and
 * coming back starts a new query. Meanwhile ServerTime falls back to the device clock. Most tests
 * use the simulated time service and its faults, while two talk to real sockets on loopback.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class ServerTimeTests
{
    static ServerTimeManager Server => ServerTimeManager.instance;

    [Fact]
    public void A_wrong_device_clock_is_corrected_only_while_the_game_is_in_front()
    {
        var ahead = TimeSpan.FromHours(11);
        using var game = new TestGame(new() { BeforeBoot = game => game.Faults.DeviceClockAhead = ahead });
        List<string> heard = [];
        // Added after the boot, so the answer obtained during the start is not heard and the list
        // begins with "lost".
        ServerTimeManager.serverTimeLost.Add(() => heard.Add("lost"));
        ServerTimeManager.ServerTimeObtained.Add(() => heard.Add("obtained"));
        Assert.Equal(Clock.Now - ahead, Server.ServerTime);
        // The key is day, month and year without leading zeros.
        Assert.Equal("9-3-2027", Server.ServerTime.AsKey());
        Assert.Equal(new DateTime(2027, 3, 10), Server.ServerTime + Server.TimeToNextDay);

        game.Stage.SetFocus(false);
        Assert.Equal((false, Clock.Now), (Server.ServerTimeAvailable, Server.ServerTime));

        game.Stage.SetFocus(true);
        game.AwaitServerTime();
        Assert.Equal((true, Clock.Now - ahead), (Server.ServerTimeAvailable, Server.ServerTime));
        Assert.Equal(["lost", "obtained"], heard);
    }

    [Fact]
    public void Without_a_time_server_the_device_clock_serves_until_the_next_return()
    {
        using var game = new TestGame(new GameOptions().Failing(Service.Time));
        Assert.Equal((false, Clock.Now), (Server.ServerTimeAvailable, Server.ServerTime));
        Assert.True(game.Logged("Error al cargar módulo Time and Location: ", LogLevel.Error));

        // Clearing the fault is not enough by itself; the return to the foreground is what asks
        // again.
        game.Faults.Clear();
        game.StayAway(TimeSpan.FromMinutes(1));

        Assert.True(Server.ServerTimeAvailable);
    }

    [Fact]
    public void The_time_comes_from_a_real_server_on_loopback()
    {
        var serverClock = new ManualClock { Now = new(2031, 7, 4, 8, 30, 0, TimeSpan.Zero) };
        using var server = new LoopbackTimeServer(serverClock);
        using var game = new TestGame();

        // The client is swapped as part of a restart, so that the new start makes its query
        // through it.
        game.Restart(() => game.Surroundings = game.Surroundings with { TimeServer = server.Client });

        // The server's year is 2031, far from the game's own calendar, so a match within 30
        // seconds can come only from the server's answer.
        Assert.Equal(serverClock.Now.DateTime, Server.ServerTime, TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void A_time_server_that_never_answers_holds_the_loader_a_while_and_the_frames_not_at_all()
    {
        // Booting is put off so that the frame counter is in place before the first query.
        using var game = new TestGame(new GameOptions().NeverAnswering(Service.Time) with { Boots = false });
        var framesAsking = 0;
        // Counts the frames in which a query is open and the module is not ready yet; a missing
        // instance counts as not asking.
        game.AfterFrame = _ => framesAsking += ServerTimeManager.IsReady || ServerTimeManager.instance?.IsAsking != true ? 0 : 1;

        game.WaitUntil(() => Scenes.CurrentName == SceneCatalog.Loaded, seconds: 30);
        // At 60 frames per second the wait should last AnswerLimit seconds, give or take two
        // frames.
        Assert.InRange(framesAsking, ServerTimeManager.AnswerLimit * 60 - 2, ServerTimeManager.AnswerLimit * 60 + 2);
        Assert.Equal((false, Clock.Now), (Server.ServerTimeAvailable, Server.ServerTime));
        Assert.True(game.Logged($"There was no answer within {ServerTimeManager.AnswerLimit} s.", LogLevel.Error));

        game.AfterFrame = null;
        game.StayAway(TimeSpan.FromHours(1));
        // After the start a query no longer holds anything up: Play and the menu work while it is
        // open.
        Assert.True(Server.IsAsking);
        game.Tap("Play");
        game.WaitForScene(SceneCatalog.Menu);
        game.AwaitServerTime();
        Assert.False(Server.ServerTimeAvailable);

        game.SilenceTimeServer(false);
        game.StayAway(TimeSpan.Zero);
        Assert.True(Server.ServerTimeAvailable);
    }

    [Fact]
    public void Going_to_the_background_while_the_loader_waits_for_the_time_drops_that_query_for_the_one_made_on_the_return()
    {
        var ahead = TimeSpan.FromHours(3);
        using var game = new TestGame(new GameOptions().NeverAnswering(Service.Time) with { Boots = false });
        game.WaitUntil(() => ServerTimeManager.instance?.IsAsking == true, what: "the first query");

        game.Stage.SetFocus(false);
        (game.Faults.DeviceClockAhead, game.Calendar.Now) = (ahead, game.Calendar.Now + ahead);
        game.SilenceTimeServer(false);
        game.Wait(ServerTimeManager.AnswerLimit + 1);
        // The wait went past AnswerLimit with a working server, yet nothing is ready, because no
        // query runs in the background.
        Assert.False(ServerTimeManager.IsReady);
        game.Stage.SetFocus(true);
        game.WaitUntil(() => Scenes.CurrentName == SceneCatalog.Loaded, seconds: 30);

        Assert.Equal((true, Clock.Now - ahead), (Server.ServerTimeAvailable, Server.ServerTime));
    }

    [Fact]
    public void A_real_time_server_that_takes_the_request_and_never_answers_stalls_no_frame()
    {
        // This socket is bound, so requests arrive, but nothing reads or answers them.
        using var silent = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        var port = ((System.Net.IPEndPoint)silent.Client.LocalEndPoint!).Port;
        using var game = new TestGame();
        var slowest = TimeSpan.Zero;
        game.AfterFrame = frame => slowest = frame > slowest ? frame : slowest;
        game.Restart(() => game.Surroundings = game.Surroundings with
        {
            TimeServer = new TimeClient("127.0.0.1", port) { TimeLimit = TimeSpan.FromSeconds(2) },
        });

        game.Stage.SetFocus(false);
        var returning = System.Diagnostics.Stopwatch.StartNew();
        game.Stage.SetFocus(true);
        // The return is timed separately, since a blocking call inside SetFocus would not show up
        // in the frame times.
        slowest = returning.Elapsed > slowest ? returning.Elapsed : slowest;
        game.AwaitServerTime();

        Assert.False(Server.ServerTimeAvailable);
        // The client waits up to 2 seconds, so a blocking wait would exceed this limit of 1.
        Assert.True(slowest < TimeSpan.FromSeconds(1), $"A frame or the return took {slowest.TotalSeconds} s.");
    }
}
