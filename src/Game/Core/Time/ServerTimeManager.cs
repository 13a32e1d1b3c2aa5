using System.Buffers.Binary;

namespace QuillAndLumen.Game.Core.Time;

/// <summary>A clock that the player cannot move: the device's local time, corrected by a network time server.</summary>
public sealed class ServerTimeManager() : Module<ServerTimeManager>(ModuleType.Server_Time)
{
    public static readonly Signal ServerTimeObtained = new();
    public static readonly Signal serverTimeLost = new();

    long ticksDiff;

    /// <summary>The corrected time in the device's zone; the device's own time while no answer is known.</summary>
    public DateTime ServerTime => new(Clock.Now.Ticks + ticksDiff);

    /// <summary>Whether the last query succeeded and the game has stayed in the foreground since.</summary>
    public bool ServerTimeAvailable { get; private set; }

    /// <summary>Local days since the year 1.</summary>
    public long DayNumber => ServerTime.Ticks / TimeSpan.TicksPerDay;

    /// <summary>The ticks of the coming midnight.</summary>
    public long NextMidnight => (DayNumber + 1) * TimeSpan.TicksPerDay;

    public TimeSpan TimeToNextDay => TimeSpan.FromTicks(NextMidnight - ServerTime.Ticks);

    /// <summary>Reverses the bytes of the low 32 bits.</summary>
    public static uint SwapEndianness(ulong value) => BinaryPrimitives.ReverseEndianness((uint)value);

    protected override void OnInit()
    {
        getServerTime();
        Ready($"Módulo Server Time inicializado en {Seconds} segundos");
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            getServerTime();
            return;
        }

        // In the background the player can change the device's clock, so the correction no longer holds.
        (ticksDiff, ServerTimeAvailable) = (0, false);
        serverTimeLost.Raise();
    }

    void getServerTime()
    {
        Log.Info("Obteniendo hora de servidor");
        var answer = Outside.Time.Query();
        ServerTimeAvailable = answer.Succeeded;
        if (!answer.Succeeded)
        {
            Log.Error($"Error al cargar módulo Time and Location: {answer.Error}");
            return;
        }

        ticksDiff = answer.Value.Ticks - Clock.UtcNow.Ticks;
        Log.Info("Hora de servidor obtenido con éxito :)");
        ServerTimeObtained.Raise();
    }
}
