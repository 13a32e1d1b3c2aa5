/*
 * Plays long stretches of the game through the screens a player would use, from the first launch
 * to the last level of the sets. PlayOn finds its own way to the next level and finishes it, so
 * these tests mostly set up obstacles, such as no lives, levels not downloaded or no network, and
 * check where the player ends up.
 */
namespace QuillAndLumen.Tests.Game;

public class PlayThroughTests
{
    [Fact]
    public void A_new_player_finishes_every_level_and_both_extra_sets_by_taps_alone()
    {
        using var game = new TestGame(new() { TermsAccepted = false });

        // A null set stands for the main levels.
        foreach (var (set, levels) in new[] { (null, 60), ("ocean", 10), ("space", 10) })
        {
            for (var level = 1; level <= levels; level++)
            {
                Assert.Equal(level, LevelSeries.Of(set).Current);
                game.PlayOn(set);
            }
        }

        game.Restart();
        // A finished set stands one past its last level, 61 for the main one, and must still do so
        // after a restart.
        Assert.All([null, "ocean", "space"], (string? set) => Assert.Equal(LevelSeries.Of(set).MaxLevels + 1, LevelSeries.Of(set).Current));
    }

    [Fact]
    public void A_player_without_a_life_or_the_level_on_the_device_gets_there_from_the_shop()
    {
        using var game = new TestGame(new GameOptions().OnLevel(31).WithoutAutoDownload()).OpenMenu().OpenTab(ButtonScreen.Shop);
        game.Lives = 0;
        game.Tap("coins_1");

        game.ReachLevel();
        Assert.Equal((31, true), (game.CurrentLevel, game.Sees("31")));

        Assert.Equal(32, game.PlayOn().CurrentLevel);
    }

    [Fact]
    public void An_offline_player_bound_for_a_set_closes_the_main_levels_download_that_stands_in_the_way()
    {
        var offline = new GameOptions { Faults = { [Service.Network] = Fault.Fails } }.OnLevel(31).WithoutAutoDownload();
        using var game = new TestGame(offline).OpenMenu();
        game.Tap(game.LevelButton(31).Node);
        game.Tap("Start");
        // A null id marks the popup as the one for the main levels. It is left open, so PlayOn has
        // to get past it.
        Assert.Null(game.WaitFor<DownloadLevelsPopupMananger>().extraLevelsId);

        game.PlayOn("space");

        Assert.Equal((2, 31), (LevelSeries.Of("space").Current, game.CurrentLevel));
    }
}
