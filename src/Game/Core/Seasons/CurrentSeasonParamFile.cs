namespace QuillAndLumen.Game.Core.Seasons;

public enum LadderState
{
    Locked,
    Unlocked,
    Claimed,
}

/// <summary>The player's record of one season.</summary>
public sealed class CurrentSeasonParamFile
{
    public long seasonNumber;
    public DateTime startTime;
    public DateTime endTime;

    /// <summary>Counted from 1.</summary>
    public int currLadder = 1;
    public int currLadderSteps;

    /// <summary>Steps that are earned but not yet on a ladder.</summary>
    public int cachedSteps;
    public bool premiumPassPurchased;
    public List<SeasonLadderParams> seasonLadders = [];

    /// <summary>
    /// Moves the cached steps onto the ladders. A ladder filled exactly hands on to the next, except the last, which stays
    /// full; steps beyond the last empty it and stay cached, so the next commit brings them back.
    /// </summary>
    internal void Climb(List<SeasonsParamFile.LadderParams> ladders)
    {
        for (var index = currLadder - 1; index < ladders.Count && cachedSteps > 0; index++)
        {
            var (steps, needed) = (currLadderSteps + cachedSteps, ladders[index].steps);
            currLadder = index + 1;
            (currLadderSteps, cachedSteps) = steps > needed ? (0, steps - needed) : (steps, 0);
        }

        if (currLadderSteps == ladders[currLadder - 1].steps && currLadder < ladders.Count)
            (currLadder, currLadderSteps) = (currLadder + 1, 0);
        UnlockReachedLadders();
    }

    /// <summary>Gives the record an entry for each ladder, since an update of the game can change their number.</summary>
    internal void FitTo(int ladderCount)
    {
        seasonLadders = [.. Enumerable.Range(0, ladderCount).Select(index => seasonLadders.ElementAtOrDefault(index) ?? new())];
        currLadder = Math.Clamp(currLadder, 1, ladderCount);
    }

    internal void UnlockReachedLadders()
    {
        foreach (var ladder in seasonLadders.Take(currLadder))
        {
            if (ladder.normalLadderState == LadderState.Locked)
                ladder.normalLadderState = LadderState.Unlocked;
            if (ladder.premiumLadderState == LadderState.Locked)
                ladder.premiumLadderState = LadderState.Unlocked;
        }
    }

    public sealed class SeasonLadderParams
    {
        public LadderState normalLadderState;
        public LadderState premiumLadderState;

        /// <summary>The state of the premium or the normal side.</summary>
        public ref LadderState Side(bool premium) => ref premium ? ref premiumLadderState : ref normalLadderState;
    }
}
