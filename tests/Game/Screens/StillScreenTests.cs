namespace QuillAndLumen.Tests.Game.Screens;

/// <summary>The window's frame loop on the game's screens, on a clock that moves only as the loop rests.</summary>
public sealed class StillScreenTests : IDisposable
{
    readonly TestGame game = new(new GameOptions().OnLevel(24));
    readonly FrameLoop loop;
    readonly DateTimeOffset calendar;
    TimeSpan now;

    public StillScreenTests()
    {
        game.OpenMenu().OpenTab(ButtonScreen.More).OpenTab(ButtonScreen.Settings).Wait(2);
        calendar = game.Calendar.Now;
        loop = new FrameLoop(game.Stage, rest => now += rest, () => now);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_settings_sleep_while_the_shops_shines_and_the_maps_glow_move_unseen_and_the_shop_shows_its_shines_moving()
    {
        Assert.NotEmpty(game.All<ButtonShineAnimation>());
        var (time, asleep) = (Clock.Time, RunFor(TimeSpan.FromSeconds(6)));
        Assert.Empty(game.Stage.WhatStirs(3.0 / Display.TargetFrameRate));
        Assert.InRange(asleep.Sum(wait => wait.TotalSeconds), 5, 6);

        // Their time went on unseen; a tap on the shop wakes the loop, and it keeps the frames coming while they sweep. What
        // wakes it last finds the game's time where the clock is.
        var tab = game.Find($"{ButtonScreen.Shop}Tab").CanvasPosition;
        game.Stage.Input.Press(tab);
        game.Stage.Input.Release(tab);
        asleep = RunFor(TimeSpan.FromSeconds(4));
        game.Stage.Stir();
        loop.Run(game.DrawChecked);
        Assert.InRange(Clock.Time - time, now.TotalSeconds - 0.05, now.TotalSeconds + 0.05);
        Assert.True(asleep.Count(wait => wait == TimeSpan.Zero) > 60, "The loop slept while the shines swept the shop.");
    }

    // Runs the loop as the window does, each frame drawn where it changed and checked against it drawn whole; the waits
    // that it asked for.
    List<TimeSpan> RunFor(TimeSpan span)
    {
        var (end, waits) = (now + span, new List<TimeSpan>());
        while (now < end)
        {
            game.Stage.WaitForBackground();
            game.Calendar.Now = calendar + now;
            var wait = loop.Run(game.DrawChecked);
            waits.Add(wait);
            now += wait > end - now ? end - now : wait;
        }

        return waits;
    }
}
