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
        ServerTimeManager.serverTimeLost.Add(() => heard.Add("lost"));
        ServerTimeManager.ServerTimeObtained.Add(() => heard.Add("obtained"));
        Assert.Equal(Clock.Now - ahead, Server.ServerTime);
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

        game.Restart(() => game.Surroundings = game.Surroundings with { TimeServer = server.Client });

        Assert.Equal(serverClock.Now.DateTime, Server.ServerTime, TimeSpan.FromSeconds(30));
    }
}
