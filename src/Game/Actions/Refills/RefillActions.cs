namespace QuillAndLumen.Game.Actions.Refills;

/// <summary>The rules that lives and energy share: the timed refill, adding, spending and unlimited periods.</summary>
public abstract class RefillActions<TSelf>(TollemarchModule.ModuleType kind, string startUpLine) : Module<TSelf>(kind)
    where TSelf : RefillActions<TSelf>
{
    protected abstract IRefilling Record { get; }

    /// <summary>The count up to which time refills.</summary>
    protected abstract long RefillCap { get; }

    /// <summary>The count up to which rewards add, and to which the end of an unlimited period tops up.</summary>
    protected abstract long TotalCap { get; }

    protected abstract long TicksPerUnit { get; }

    static long Now => ServerTimeManager.instance.SpanTime.Ticks;

    protected abstract void Save();

    protected abstract void RaiseRefreshed();

    protected override void OnEnable() => Listen(ServerTimeManager.ServerTimeObtained, ApplyBankedMinutes);

    protected override void OnInit()
    {
        Ready(startUpLine);
        ApplyBankedMinutes();
    }

    /// <summary>Brings the record up to now, tells the counters, and gives the record.</summary>
    protected IRefilling Refresh()
    {
        var (record, now) = (Record, Now);
        var refilled = UnitsDue(record, now);
        record.Count += refilled;
        record.NextTime += refilled * TicksPerUnit;

        var periodEnded = record.IsUnlimited && record.UnlimitedUntil < now;
        if (periodEnded)
        {
            (record.IsUnlimited, record.NextTime) = (false, 0);
            if (record.Count < RefillCap)
                record.Count = TotalCap;
        }

        if (record.Count >= RefillCap)
            record.NextTime = 0;
        if (refilled > 0 || periodEnded)
            Save();
        RaiseRefreshed();
        return record;
    }

    protected void Add(int amount)
    {
        var record = Refresh();
        record.Count = Math.Min(record.Count + amount, TotalCap);
        Save();
        Refresh();
    }

    protected void Spend(int amount)
    {
        if (Record.IsUnlimited)
            return;

        var record = Refresh();
        record.Count -= amount;
        if (record.NextTime < Now)
            record.NextTime = Now + TicksPerUnit;
        Save();
    }

    /// <summary>Tells whether the period began at once; without the server time the minutes are banked until it comes.</summary>
    protected bool AddUnlimitedTime(long minutes)
    {
        var timeIsKnown = ServerTimeManager.instance.ServerTimeAvailable;
        if (timeIsKnown)
            ExtendUnlimitedPeriod(minutes);
        else
            Record.BankedMinutes += minutes;
        Save();
        return timeIsKnown;
    }

    protected void ApplyBankedMinutes()
    {
        if (!initialized || !ServerTimeManager.instance.ServerTimeAvailable || Record.BankedMinutes <= 0)
            return;

        ExtendUnlimitedPeriod(Record.BankedMinutes);
        Record.BankedMinutes = 0;
        Save();
    }

    void ExtendUnlimitedPeriod(long minutes)
    {
        Record.UnlimitedUntil = Math.Max(Record.UnlimitedUntil, Now) + minutes * TimeSpan.TicksPerMinute;
        Record.IsUnlimited = true;
    }

    // One unit for the time that was due, and one for each whole interval that has passed since.
    long UnitsDue(IRefilling record, long now)
    {
        var missing = RefillCap - record.Count;
        if (missing <= 0 || record.NextTime >= now)
            return 0;

        return TicksPerUnit <= 0 ? missing : Math.Min(missing, (now - record.NextTime - 1) / TicksPerUnit + 1);
    }
}
