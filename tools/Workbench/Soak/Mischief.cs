namespace QuillAndLumen.Workbench.Soak;

/// <summary>A careless player on an unreliable phone: one random move at a time.</summary>
sealed class Mischief
{
    const int LongestPause = 120;

    static readonly int[] Fondness = [1, 2, 2, 4];
    static readonly TimeSpan MostClockError = TimeSpan.FromDays(2);

    readonly TestGame game;
    readonly Random random;
    readonly Action<string> note;
    readonly Action[] moves;
    readonly bool isThrifty, hasLongDays;

    public Mischief(TestGame game, Random random, Action<string> note)
    {
        (this.game, this.random, this.note) = (game, random, note);
        (int Weight, Action Move)[] mix =
        [
            (100, () => Tap(AnyControl())),
            (20, DoubleTap),
            (20, TapTwoAtOnce),
            (10, () => Tap(("anywhere", AnyPoint()))),
            (8, Drag),
            (4, Hold),
            (16, Back),
            (6, PlayInEarnest),
            (4, StayAway),
            (2, LetTheClockJump),
            (1, SetTheDeviceClock),
            (4, BreakAService),
            (2, MendTheServices),
            (2, Restart),
        ];

        // Each seed has habits of its own: a task gets done only where days are long, and coins run out only where none are bought.
        moves = [.. mix.SelectMany(entry => Enumerable.Repeat(entry.Move, entry.Weight * random.Pick(Fondness)))];
        (isThrifty, hasLongDays) = (random.OneIn(2), random.OneIn(2));
    }

    public int Restarts { get; private set; }

    public void Move()
    {
        if (game.Has<VideoScreen>() && random.OneIn(2))
            SitThroughTheVideo();
        else
            random.Pick(moves)();

        // Mostly short, so that the next move falls into the animation that this one began.
        if (!game.Stage.QuitRequested)
            game.Step(random.Next(1 + random.Next(1 + random.Next(LongestPause))));
        if (game.Stage.QuitRequested)
            Restart();
    }

    // Chosen by kind first, or the keys would crowd out everything else on the game screen.
    (string Name, Vector2 Place) AnyControl()
    {
        var kinds = game.All<Node>()
            .Where(node => node is not Button { Interactable: false } && node.Get<IPointerHandler>() is not null && game.CanReach(node))
            .GroupBy(node => node.Name).Where(kind => !isThrifty || kind.Key != "ConfirmPurchase").ToList();
        if (kinds.Count == 0)
            return ("anywhere", AnyPoint());

        var control = random.Pick([.. random.Pick(kinds)]);
        return ($"{control}", control.CanvasBounds.Center);
    }

    Vector2 AnyPoint() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * game.Stage.Root.Rect.Size;

    void Tap((string Name, Vector2 Place) control)
    {
        note($"tap {control.Name}");
        game.TapAt(control.Place);
    }

    void DoubleTap()
    {
        var control = AnyControl();
        Tap(control);
        game.Step(random.Next(12));
        Tap(control);
    }

    // The second is aimed at before the first has had its effect.
    void TapTwoAtOnce()
    {
        var second = AnyControl();
        if (random.OneIn(4))
            Back();
        else
            Tap(AnyControl());
        Tap(second);
    }

    void Drag()
    {
        note("drag");
        game.Drag(random.OneIn(2) ? AnyControl().Place : AnyPoint(), AnyPoint(), random.NextSingle() / 2);
    }

    void Hold()
    {
        var (name, place) = AnyControl();
        note($"hold {name}");
        game.Stage.Input.Press(place);
        game.Step(1 + random.Next(LongestPause));
        if (random.OneIn(2))
            Back();
        game.Stage.Input.Release(place);
        game.Step();
    }

    void Back()
    {
        note("back");
        game.Back();
    }

    void SitThroughTheVideo()
    {
        note("sit through the video");
        game.WaitUntil(() => game.All<VideoScreen>().TrueForAll(video => video.WasWatched || video.IsClosing));
    }

    void PlayInEarnest()
    {
        var count = random.Next(1, 30);
        note($"{count} moves in earnest");
        for (var move = 0; move < count && !game.Stage.QuitRequested; move++)
            game.MoveOn();
    }

    void StayAway()
    {
        var time = AnyTime();
        note($"stay away for {time}");
        game.StayAway(time);
    }

    // As when a machine wakes from sleep: the game never hears that it was away.
    void LetTheClockJump()
    {
        var time = AnyTime();
        note($"the clock jumps by {time}");
        game.Calendar.Now += time;
    }

    void SetTheDeviceClock()
    {
        var ahead = hasLongDays || random.OneIn(2) ? TimeSpan.Zero : MostClockError * (2 * random.NextDouble() - 1);
        var change = ahead - game.Faults.DeviceClockAhead;
        note($"set the device's clock {ahead} ahead");
        game.Faults.DeviceClockAhead = ahead;
        game.StayAway(change);
    }

    // A jump to the eve of a day or a season lets the change itself happen in the middle of play.
    TimeSpan AnyTime()
    {
        var now = game.Calendar.Now.DateTime;
        var seasonEnd = SeasonsManager.instance?.CurrentSeason?.endTime ?? now;
        var eve = TimeSpan.FromSeconds(random.Next(10));
        var time = random.Next(hasLongDays ? 120 : 12) switch
        {
            0 or 1 => now.Date.AddDays(1) - now - eve,
            2 => seasonEnd - now - eve,
            3 => TimeSpan.FromDays(1),
            4 when random.OneIn(3) => TimeSpan.FromDays(random.Next(2, 40)),
            5 or 6 => TimeSpan.FromMinutes(random.Next(120)),
            _ => eve,
        };
        return time > TimeSpan.Zero ? time : eve;
    }

    void BreakAService()
    {
        var (service, fault) = (random.Pick(Enum.GetValues<Service>()), random.OneIn(2) ? Fault.Fails : Fault.NeverAnswers);
        note($"{service}: {fault}");
        game.Faults[service] = fault;
    }

    void MendTheServices()
    {
        note("every service works");
        game.Faults.Clear();
    }

    void Restart()
    {
        var time = AnyTime();
        note($"restart after {time}");
        game.Host = game.Host with { Seed = random.Next() };
        game.Restart(() => game.Calendar.Now += time);
        Restarts++;
    }
}
