/*
 * Plays the main set and the ocean and space sets from the first level to the last, in three
 * languages and by taps.
 */
namespace QuillAndLumen.Tests.Game.Gameplay;

public class EveryLevelTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Spanish)]
    [InlineData(Language.French)]
    public void Every_level_of_every_set_can_be_finished_by_taps(Language language)
    {
        using var game = new TestGame(new GameOptions { Language = language }.Tuned<LevelsAutoDownloaderDefaultParamFile>(
            RemoteConfigParams.key_levels_auto_downloader_params, file => file.automaticLevelsToDownload = 100));
        LevelsAutoDownloaderActionManager.instance.BeginManualExtraLevelsDownload();
        // The levels are counted and played only once no download is running.
        game.WaitUntil(() => !LevelsAutoDownloaderActionManager.instance.IsDownloading);

        foreach (var levels in ((string?[])[null, "ocean", "space"]).Select(LevelSeries.Of))
        {
            for (var level = 1; level <= levels.MaxLevels; level++)
            {
                game.OpenCurrentLevel(levels.Id).SolveLevel();
                // The level just played must carry the loop's number and its set must have moved
                // on by exactly one, so a skipped or repeated level fails here.
                Assert.Equal((level, level + 1), (game.Level.levelNumber, levels.Current));
            }
        }
    }
}
