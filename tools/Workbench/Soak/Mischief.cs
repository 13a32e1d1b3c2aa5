using QuillAndLumen.Services.Overlays;

namespace QuillAndLumen.Workbench.Soak;

/// <summary>A careless player on an unreliable phone: one random move at a time.</summary>
sealed class Mischief
{
    const int LongestPause = 120;

    // Past the game's patience with the store.
    const float LongestWaitForTheStore = 75;

    static readonly int[] Fondness = [1, 2, 2, 4];
    static readonly TimeSpan MostClockError = TimeSpan.FromDays(2);
    static readonly string[] CoinPacks = ["coins_1", "coins_2", "coins_3", "coins_4", "coins_5", "coins_6"];

    // The farthest zones either way, some in between, and two with summer time: one that starts it in the calendar's first
    // weeks, and one that ends it then.
    static readonly TimeZoneInfo[] Zones =
    [
        TimeZoneInfo.Utc,
        .. new[] { 1, 2, -5, 9, 14, -11 }.Select(hours => ManualClock.ZoneAhead(TimeSpan.FromHours(hours))),
        ManualClock.ZoneAhead(new TimeSpan(5, 45, 0)),
        ManualClock.ZoneAhead(-new TimeSpan(3, 30, 0)),
        ManualClock.WithSummerTime("North", TimeSpan.FromHours(1), 3, 10),
        ManualClock.WithSummerTime("South", TimeSpan.FromHours(10), 10, 4),
    ];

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
            (2, SetTheDeviceClock),
            (2, ChangeTheZone),
            (4, BreakAService),
            (2, SilenceTheStore),
            (2, BuyFromASilentStore),
            (2, SilenceTheTimeServer),
            (2, SpoilTheDownloads),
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

    // As when a machine wakes from sleep, or a phone sets its wrong clock right: the game never hears of it.
    void LetTheClockJump()
    {
        var ahead = game.Faults.DeviceClockAhead;
        if (ahead > TimeSpan.Zero && random.OneIn(3))
        {
            note($"the clock is set right, back by {ahead}");
            (game.Calendar.Now, game.Faults.DeviceClockAhead) = (game.Calendar.Now - ahead, TimeSpan.Zero);
            return;
        }

        var time = AnyTime();
        note($"the clock jumps by {time}");
        game.Calendar.Now += time;
    }

    // Forward or back, often across a midnight; the time server still tells the true time.
    void SetTheDeviceClock()
    {
        var (now, ahead) = (game.Calendar.GetLocalNow().DateTime, game.Faults.DeviceClockAhead);
        var eve = TimeSpan.FromSeconds(random.Next(10));
        var wanted = hasLongDays && !random.OneIn(4) ? TimeSpan.Zero : random.Next(5) switch
        {
            0 => TimeSpan.Zero,
            1 => ahead + TimeSpan.FromDays(random.OneIn(2) ? 1 : -1),
            2 => ahead + (now.Date.AddDays(1) - now) - eve,
            3 => ahead - (now - now.Date) - eve,
            _ => MostClockError * (2 * random.NextDouble() - 1),
        };
        var next = TimeSpan.FromTicks(Math.Clamp(wanted.Ticks, -MostClockError.Ticks, MostClockError.Ticks));
        note($"set the device's clock {next} ahead");
        game.Faults.DeviceClockAhead = next;
        game.StayAway(next - ahead);
    }

    // A traveller changes the zone while the game is away; summer time and a phone that finds its zone change it in play.
    void ChangeTheZone()
    {
        var (zone, inPlay) = (random.Pick(Zones), random.OneIn(3));
        note($"the zone becomes {zone.Id}{(inPlay ? " in play" : "")}");
        var before = inPlay ? LivesNow() : null;
        game.Calendar.Zone = zone;
        if (!inPlay)
        {
            game.StayAway(TimeSpan.FromSeconds(random.Next(60)));
            return;
        }

        game.Step();
        if (before is { } was && LivesNow() is { } now)
            NoSpanMoved(zone, was, now);
    }

    static (int Lives, long NextLife, long SpanTicks)? LivesNow()
    {
        // While the game asks for the time, spans run on the device's clock until the answer corrects them.
        if (!LivesActionManager.IsReady || !LivesActionManager.instance.UseLives() || !ServerTimeManager.IsReady
            || !ServerTimeManager.instance.ServerTimeAvailable || ServerTimeManager.instance.IsAsking)
            return null;

        var lives = LivesActionManager.instance.GetLives();
        return (lives, LivesManager.instance.Lives.NextLifeTime, ServerTimeManager.instance.SpanTime.Ticks);
    }

    // Spans are measured on a clock that no zone moves: in the frame after the change, the time went on by that frame and no
    // more, and of the lives that time brings no more came than were due; one more may have been won in that frame.
    void NoSpanMoved(TimeZoneInfo zone, (int Lives, long NextLife, long SpanTicks) was, (int Lives, long NextLife, long SpanTicks) now)
    {
        var moved = TimeSpan.FromTicks(now.SpanTicks - was.SpanTicks);
        if (moved < TimeSpan.Zero || moved > TimeSpan.FromSeconds(1))
            throw game.Failure($"The time on which spans are measured moved by {moved} when the zone became {zone.Id} in play.");

        var due = was.NextLife != 0 && was.NextLife <= now.SpanTicks ? 1 : 0;
        if (now.Lives - was.Lives > due + 1)
        {
            throw game.Failure($"A change of zone refilled lives: they went from {was.Lives} to {now.Lives} when the zone became "
                + $"{zone.Id} in play, with {TimeSpan.FromTicks(was.NextLife - was.SpanTicks)} left to the next.");
        }
    }

    // A purchase confirmed from now on is charged and not answered, until the store is mended or the game starts again.
    void SilenceTheStore()
    {
        note("the store falls silent");
        game.Faults[Service.Purchase] = Fault.NeverAnswers;
    }

    // The payment is taken and the store says nothing; the player may wait past the time that the game gives it.
    void BuyFromASilentStore()
    {
        var product = random.Pick(CoinPacks);
        note($"buy {product} from a silent store");
        game.Faults[Service.Purchase] = Fault.NeverAnswers;
        if (isThrifty || !IAPActionManager.IsReady || game.Has<SystemScreen>())
            return;

        IAPActionManager.instance.PurchaseProduct(product, _ => { });
        game.Step(2);
        if (game.All<PurchaseSheet>() is [{ IsClosing: false }])
            game.ConfirmPurchase();
        if (random.OneIn(2))
            game.Wait(LongestWaitForTheStore);
    }

    // Felt at the next return to the game.
    void SilenceTheTimeServer()
    {
        var fault = random.OneIn(2) ? Fault.Fails : Fault.NeverAnswers;
        note($"the time server: {fault}");
        game.Faults[Service.Time] = fault;
        if (random.OneIn(2))
            game.StayAway(TimeSpan.FromSeconds(random.Next(600)));
    }

    // A jump to the eve of a day or a season lets the change itself happen in the middle of play.
    TimeSpan AnyTime()
    {
        var now = game.Calendar.GetLocalNow().DateTime;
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

    // Until the services are mended, or a level is played that must be fetched.
    void SpoilTheDownloads()
    {
        note("the cloud serves damaged archives and tables");
        game.DamageDownloads();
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
