/*
 * Shows the running season's number on the plate, the current ladder in the star and its steps on
 * the bar, or a locked card without them. It refreshes the season before reading it.
 */
namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>The season's card: its number, the ladder that is being climbed and the steps on it.</summary>
public sealed class SeasonsEventPanelManager : EventCard
{
    internal Node progress = null!;
    internal ProgressBar bar = null!;
    internal Label ladderNumberText = null!;

    /// <summary>
    /// IsReady is tested first, so the instance is not touched before it is ready.
    /// </summary>
    protected override bool HasFeature => SeasonsManager.IsReady && SeasonsManager.instance.ParamFile.SeasonAt(Clock.Now) is not null;

    protected override void ShowState()
    {
        var seasons = SeasonsManager.instance;
        seasons.RefreshCurrentSeason();
        progress.Active = seasons.Available;
        if (seasons is not { Available: true, CurrentSeason: { } season })
        {
            ShowLocked(seasons.ParamFile.levelUnlock);
            return;
        }

        Show(Tone.Hint, Text("popups", "seasonspopup.title", season.seasonNumber), pressable: true);
        ladderNumberText.Text = $"{season.currLadder}";
        bar.ShowSteps(season.currLadderSteps, seasons.LadderProgress.Total);
    }
}
