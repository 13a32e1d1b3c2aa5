using System.Buffers.Binary;

namespace QuillAndLumen.Game.Core.Time;

/// <summary>
/// A clock that the player cannot move: the device's clock, corrected by a network time server. Days follow its local date;
/// spans are measured on its UTC, which no change of time zone or summer time moves.
/// </summary>
public sealed class ServerTimeManager() : Module<ServerTimeManager>(ModuleType.Server_Time)
{
    /// <summary>Seconds that a query may go unanswered before it counts as failed.</summary>
    public const float AnswerLimit = 5;

    // How far the device's clock may run apart from the frames' time in one frame before it counts as set by hand.
    const double LargestClockJump = 30;

    public static readonly Signal ServerTimeObtained = new();
    public static readonly Signal serverTimeLost = new();

    long ticksDiff;

    // Numbers the queries, so that the answer to one that was given up or overtaken is dropped.
    int queries;
    double? askedAt;

    // The device's clock and the frames' time at the last frame, to tell a clock set by hand in the foreground.
    (long Ticks, double Time)? lastSeen;

    /// <summary>The corrected time in the device's zone; the device's own time while no answer is known.</summary>
    public DateTime ServerTime => new(Clock.Now.Ticks + ticksDiff);

    /// <summary>The corrected UTC, on which refills, unlimited periods, runs and cool-downs are measured.</summary>
    public DateTime SpanTime => new(Clock.UtcNow.Ticks + ticksDiff, DateTimeKind.Utc);

    /// <summary>Whether the last query succeeded and the game has stayed in the foreground since.</summary>
    public bool ServerTimeAvailable { get; private set; }

    /// <summary>The time now, while it is one that the player cannot have moved.</summary>
    public VerifiedTime? Verified => ServerTimeAvailable ? new(DayNumber, SpanTime.Ticks) : null;

    /// <summary>Whether a query is out and its answer still awaited.</summary>
    public bool IsAsking => askedAt is not null;

    /// <summary>Local days since the year 1.</summary>
    public long DayNumber => ServerTime.Ticks / TimeSpan.TicksPerDay;

    /// <summary>The ticks of the coming midnight.</summary>
    public long NextMidnight => (DayNumber + 1) * TimeSpan.TicksPerDay;

    public TimeSpan TimeToNextDay => TimeSpan.FromTicks(NextMidnight - ServerTime.Ticks);

    /// <summary>Reverses the bytes of the low 32 bits.</summary>
    public static uint SwapEndianness(ulong value) => BinaryPrimitives.ReverseEndianness((uint)value);

    /// <summary>
    /// A point in time that earlier versions stored on the local clock, on the span clock. The zone it was written in is not
    /// known; the present one is the best guess. 0, "not set", stays 0.
    /// </summary>
    public static long SpanTicksOfLocal(long localTicks) => localTicks > 0 ? localTicks - Clock.UtcOffset.Ticks : localTicks;

    protected override void OnInit() => getServerTime();

    protected override double QuietFor => askedAt is { } asked ? Math.Max(0, asked + AnswerLimit - Clock.Time) : UntilStirred;

    protected override void OnUpdate()
    {
        if (askedAt is { } asked && Clock.Time - asked > AnswerLimit)
            Answered(queries, Outcome<TimeSpan>.Failure($"There was no answer within {AnswerLimit} s."));

        // A clock set by hand while the game keeps the focus makes the correction wrong by as much: ask again, as on a return.
        var seen = (Clock.UtcNow.Ticks, Clock.Time);
        if (lastSeen is { } last && Math.Abs(TimeSpan.FromTicks(seen.Ticks - last.Ticks).TotalSeconds - (seen.Time - last.Time)) > LargestClockJump)
        {
            Log.Info("The device's clock was set in the foreground; the server's time is asked again.");
            Forget();
            getServerTime();
        }

        lastSeen = seen;
    }

    protected override void OnFocusChanged(bool focused)
    {
        lastSeen = null;
        if (focused)
        {
            getServerTime();
            return;
        }

        // In the background the player can change the device's clock, so the correction no longer holds, nor will the answer
        // to a query that is out; the loader, if it still waits, waits for the query made on the return.
        Forget();
    }

    void Forget()
    {
        (ticksDiff, ServerTimeAvailable, askedAt) = (0, false, null);
        queries++;
        if (initialized)
            serverTimeLost.Raise();
    }

    // The answer comes in a later frame: the loader waits for it, and the window goes on drawing meanwhile.
    void getServerTime()
    {
        Log.Info("Obteniendo hora de servidor");
        var query = ++queries;
        askedAt = Clock.Time;
        Outside.Time.Ask(answer => Answered(query, answer));
    }

    void Answered(int query, Outcome<TimeSpan> answer)
    {
        if (query != queries || askedAt is null)
            return;

        askedAt = null;
        ServerTimeAvailable = answer.Succeeded;
        if (answer.Succeeded)
        {
            ticksDiff = answer.Value.Ticks;
            Log.Info("Hora de servidor obtenido con éxito :)");
            ServerTimeObtained.Raise();
        }
        else
        {
            Log.Error($"Error al cargar módulo Time and Location: {answer.Error}");
        }

        if (!initialized)
            Ready($"Módulo Server Time inicializado en {Seconds} segundos");
    }
}
