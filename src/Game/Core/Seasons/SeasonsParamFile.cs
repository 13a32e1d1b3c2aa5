namespace QuillAndLumen.Game.Core.Seasons;

/// <summary>How the calendar is cut into seasons, and the ladders that every season offers.</summary>
public sealed class SeasonsParamFile
{
    public int levelUnlock = 30;
    public int firstSeasonStartDay = 1;
    public int firstSeasonStartMonth = 1;
    public int firstSeasonStartYear = 2000;
    public int seasonDuration = 14;
    public string premiumSeasonIapId = "";
    public List<LadderParams> ladders = [];

    public enum RewardType
    {
        Currency,
        Item,
    }

    /// <summary>The season of a local time; null when the parameters make none. Its last instant belongs to a season.</summary>
    public (long Number, DateTime Start, DateTime End)? SeasonAt(DateTime now)
    {
        if (seasonDuration < 1 || ladders.Count == 0)
            return null;

        try
        {
            var first = new DateTime(firstSeasonStartYear, firstSeasonStartMonth, firstSeasonStartDay);
            var length = TimeSpan.FromDays(seasonDuration).Ticks;
            var ended = Math.Max(0, (now - first).Ticks - 1) / length;
            var start = first.AddTicks(ended * length);
            return (ended + 1, start, start.AddTicks(length));
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>A ladder's rewards open when it is reached; its steps lead on to the next one.</summary>
    public sealed class LadderParams
    {
        public int steps;
        public List<RewardParams> rewards = [];
        public List<RewardParams> premiumRewards = [];
    }

    public sealed class RewardParams : CalendarReward<RewardType>;
}
