/*
 * Follows the current season and animates the move from rung to rung. OnCreate destroys the node
 * unless seasons are ready and the level is reached; otherwise it refreshes the season and draws
 * it, and SeasonRefreshedAction draws it again. RefreshPanel reads the season, and ShowLadder
 * compares its rung with prevLadder to choose between a jump, a slide and a climb.
 */
namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>The season's ladder on the game screen: the rung, its progress and the days left.</summary>
public sealed class SeasonsPanelManager : Component
{
    const float FillSeconds = 1;

    internal Image progressBarImage = null!;
    internal Node ladderTextPanel = null!;
    internal Label ladderText = null!;
    internal Label ladderStepsText = null!;
    internal Label counterText = null!;

    /// <summary>
    /// Negative until a rung has been shown, so the first one appears without animation.
    /// </summary>
    int prevLadder = -1;

    /// <summary>
    /// Reads SeasonsManager.instance, so callers test SeasonsManager.IsReady first.
    /// </summary>
    internal static bool IsUnlocked => LevelActionsManager.instance.getCurrLevel() >= SeasonsManager.instance.ParamFile.levelUnlock;

    public void RefreshPanel()
    {
        var seasons = SeasonsManager.instance;
        Node.Alpha = seasons.Available ? 1 : 0;
        if (seasons is not { Available: true, CurrentSeason: { } season })
            return;

        var (steps, total) = seasons.LadderProgress;
        ShowLadder(season.currLadder, (float)steps / total);
        ladderStepsText.Text = $"{steps}/{total}";
        counterText.Say(seasons.DaysLeft);
    }

    protected override void OnCreate()
    {
        if (!SeasonsManager.IsReady || !IsUnlocked)
        {
            Node.Destroy();
            return;
        }

        // The second style's menu never looks at the season, and the opening levels pass no menu at all.
        SeasonsManager.instance.RefreshCurrentSeason();
        RefreshPanel();
    }

    protected override void OnEnable() => Listen(SeasonsManager.SeasonRefreshedAction, RefreshPanel);

    void ShowLadder(int ladder, float fill)
    {
        if (prevLadder < 0 || ladder < prevLadder)
        {
            (ladderText.Text, progressBarImage.KillAnimations().Fill) = ($"{ladder}", fill);
        }
        else if (ladder == prevLadder)
        {
            // A climb still running is killed below together with its call to Climb, so the new
            // rung has to be written here.
            ladderText.Text = $"{ladder}";
            progressBarImage.KillAnimations().Animate().FillTo(fill, FillSeconds);
        }
        else
        {
            // From rung 2 to rung 3 with 1 of 4 steps, the bar fills to 1, Climb writes 3 and
            // empties it, and it then fills to 0.25.
            progressBarImage.KillAnimations().Animate().FillTo(1, FillSeconds).Call(() => Climb(ladder)).FillTo(fill, FillSeconds);
        }

        prevLadder = ladder;
    }

    void Climb(int ladder)
    {
        (ladderText.Text, progressBarImage.Fill) = ($"{ladder}", 0);
        ladderTextPanel.Animate().ScaleTo(1.25f, 0.25f).Then().ScaleTo(1, 0.25f);
    }
}
