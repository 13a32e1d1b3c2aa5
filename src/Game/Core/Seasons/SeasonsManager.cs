using RewardParams = QuillAndLumen.Game.Core.Seasons.SeasonsParamFile.RewardParams;

namespace QuillAndLumen.Game.Core.Seasons;

/// <summary>The season pass, on the device's clock: solved letters climb ladders, each with a free and a premium reward.</summary>
public sealed class SeasonsManager() : Module<SeasonsManager>(ModuleType.Seasons)
{
    public static readonly Signal SeasonRefreshedAction = new();

    Dictionary<string, Sprite?> rewardIconsDict = [];

    public SeasonsParamFile ParamFile { get; set; } = new();

    /// <summary>Null until seasons have been available.</summary>
    public CurrentSeasonParamFile? CurrentSeason { get; set; }

    public bool Available { get; set; }

    /// <summary>The steps taken on the current ladder, and the steps that it has.</summary>
    public (int Steps, int Total) LadderProgress =>
        CurrentSeason is { } season ? (season.currLadderSteps, ParamFile.ladders[season.currLadder - 1].steps) : default;

    /// <summary>How long the season still runs, in words.</summary>
    public Phrase DaysLeft => (CurrentSeason?.endTime - Clock.Now)?.Days is > 0 and var days
        ? Text("popups", "seasonspopup.daysleft", days + 1)
        : Text("popups", "seasonspopup.dayleft");

    CurrentSeasonParamFile? Running => Available ? CurrentSeason : null;

    public void RefreshCurrentSeason()
    {
        Available = false;
        if (LevelActionsManager.instance.getCurrLevel() < ParamFile.levelUnlock || ParamFile.SeasonAt(Clock.Now) is not { } season)
            return;

        var saved = ReadSeason(season.Number);
        CurrentSeason = saved ?? new() { seasonNumber = season.Number, startTime = season.Start, endTime = season.End };
        CurrentSeason.FitTo(ParamFile.ladders.Count);
        Available = true;
        if (saved is not null)
            return;

        CurrentSeason.UnlockReachedLadders();
        SaveCurrentSeason();
    }

    public void AddCachedSteps(int steps)
    {
        Running?.cachedSteps += steps;
        SaveCurrentSeason();
    }

    public void CommitCachedSteps()
    {
        if (Running is not { } season)
            return;

        season.Climb(ParamFile.ladders);
        SaveCurrentSeason();
        SeasonRefreshedAction.Raise();
    }

    /// <summary>Whether a reached ladder still has its premium, or its normal, reward.</summary>
    public bool HasUnclaimed(bool premium) => FirstUnclaimed(premium) >= 0;

    /// <summary>Pays the lowest unclaimed ladder and answers its rewards; null when there is none.</summary>
    public List<RewardParams>? ClaimNormalReward() => Claim(premium: false);

    /// <inheritdoc cref="ClaimNormalReward"/>
    public List<RewardParams>? ClaimPremiumReward() => Claim(premium: true);

    /// <summary>Whether a pass has been paid for and the store has yet to deliver it: it is the season's, and a second would buy nothing.</summary>
    public bool IsPassOnItsWay => IAPActionManager.instance.IsOnItsWay(ParamFile.premiumSeasonIapId);

    /// <summary>Does nothing, and gives no answer, while seasons are unavailable or the pass is owned; answers false while one is on its way.</summary>
    public void PurchasePremiumPass(Action<bool> callback)
    {
        if (Running is not { premiumPassPurchased: false })
            return;

        if (IsPassOnItsWay)
            callback(false);
        else
            IAPActionManager.instance.PurchaseProduct(ParamFile.premiumSeasonIapId, callback);
    }

    public List<RewardParams> GetNormalLadderReward(int index) => ParamFile.ladders[index].rewards;

    public List<RewardParams> GetPremiumLadderReward(int index) => ParamFile.ladders[index].premiumRewards;

    public Sprite? GetRewardSprite(string iconPath) => rewardIconsDict.GetValueOrDefault(iconPath);

    public bool HasPreviousSeasonData() => GetPreviousSeasonData() is not null;

    public CurrentSeasonParamFile? GetPreviousSeasonData() => Running is { } season ? ReadSeason(season.seasonNumber - 1) : null;

    public void DeletePreviousSeasonData()
    {
        if (Running is { } season)
            Prefs.Delete(KeyOf(season.seasonNumber - 1));
    }

    public void SaveCurrentSeason()
    {
        if (CurrentSeason is { } season)
            SavedRecords.Write(KeyOf(season.seasonNumber), season);
    }

    // The pass comes through the store's event, so one that is delivered after a restart is not lost.
    protected override void OnEnable() => Listen(IAPActionManager.OnProductPurchased, DeliverPass);

    protected override void OnInit()
    {
        ParamFile = ParamFiles.ReadShipped<SeasonsParamFile>(RemoteConfigParams.file_seasons_params);
        if (ParamFile.SeasonAt(Clock.Now) is null)
            Log.Warning("Seasons are unavailable: they need a real start date, a length of a day or more, and a ladder.");
        rewardIconsDict = ParamFile.ladders.SelectMany(ladder => ladder.rewards.Concat(ladder.premiumRewards)).Pictures();
        RefreshCurrentSeason();
        Ready();
    }

    static string KeyOf(long seasonNumber) => $"season_{seasonNumber}_saved_data";

    static CurrentSeasonParamFile? ReadSeason(long number)
    {
        var season = SavedRecords.Read<CurrentSeasonParamFile>(KeyOf(number));
        if (season is null || season.seasonNumber == number)
            return season;

        Log.Warning($"The saved record {KeyOf(number)} is not of its season.");
        return null;
    }

    int FirstUnclaimed(bool premium) => Running?.seasonLadders.FindIndex(ladder => ladder.Side(premium) == LadderState.Unlocked) ?? -1;

    List<RewardParams>? Claim(bool premium)
    {
        var index = FirstUnclaimed(premium);
        if (index < 0)
            return null;

        var rewards = premium ? GetPremiumLadderReward(index) : GetNormalLadderReward(index);
        rewards.Grant();
        CurrentSeason!.seasonLadders[index].Side(premium) = LadderState.Claimed;
        SaveCurrentSeason();
        return rewards;
    }

    void DeliverPass(string iapId)
    {
        if (iapId != ParamFile.premiumSeasonIapId)
            return;

        RefreshCurrentSeason();
        Running?.premiumPassPurchased = true;
        SaveCurrentSeason();
    }
}
