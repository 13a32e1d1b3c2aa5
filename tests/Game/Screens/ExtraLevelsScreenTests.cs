/*
 * Follows the sets of extra levels in the menu's "More" tab, from a locked card through download
 * and play to completion. The options set the main level, which opens the sets, and the player's
 * level within a set separately, and the tests check that playing one does not move the other.
 * InList brings a game to the tab in which the cards can be tapped.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class ExtraLevelsScreenTests
{
    /// <summary>
    /// The set opens at main level 15 and has ten levels. The cases lie on both sides of each
    /// limit: 14 and 15, then 10 and 11, which is one past the last.
    /// </summary>
    [Theory]
    [InlineData(14, 1, "Opens at level 15", false)]
    [InlineData(15, 1, "Level 1", true)]
    [InlineData(15, 10, "Level 10", true)]
    [InlineData(15, 11, "Completed", false)]
    public void A_card_is_locked_open_or_completed(int mainLevel, int oceanLevel, string caption, bool playable)
    {
        using var game = InList(new GameOptions().OnLevel(mainLevel).OnLevel("ocean", oceanLevel));
        var ocean = game.All<SingleLevelCardManager>()[0];

        Assert.Contains(caption, ocean.Node.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text));
        Assert.Equal(playable, ocean.Node.FindAll<Button>()[0] is { IsLive: true, Interactable: true });
    }

    [Fact]
    public void A_level_that_is_not_shipped_is_downloaded_and_played()
    {
        using var game = InList(new GameOptions().OnLevel(16).OnLevel("ocean", 6));

        game.Tap("ocean");
        game.Tap("Download");
        // Pressing "Download" must not cost a life yet, since no level has started.
        Assert.Equal(5, game.Lives);
        game.WaitUntil(() => game.Sees("100%"));
        game.Tap("Play");
        game.WaitForLevel().FinishLevel();
        game.OpenMenu().OpenTab(ButtonScreen.More);

        // Finishing level 6 moves the set on to 7, while the main level stays at 16.
        Assert.Equal("Level 7", ((LipButton)game.Find("ocean")).Caption.Text);
        Assert.Equal(16, game.CurrentLevel);
    }

    [Fact]
    public void A_set_listed_twice_is_downloaded_in_the_versions_of_its_first_listing_and_played()
    {
        using var game = InList(new GameOptions().OnLevel(16).OnLevel("ocean", 6).WithoutAutoDownload()
            .Tuned<ExtraLevelsDefaultParamFile>(RemoteConfigParams.key_extra_levels_params, file =>
            {
                // Writing to JSON and reading it back makes a separate copy. Changing the versions
                // in the set itself would change the first listing too, and the test could not
                // tell the two apart.
                var relisted = Json.Parse<ExtraLevelsDefaultParamFile.ExtraLevelSetDefaultParamFile>(Json.Write(file.extraLevelSets[0]))!;
                relisted.extraLevels.ForEach(level => level.levelVersionCode = 2);
                file.extraLevelSets.Add(relisted);
            }));

        game.Tap("ocean");
        game.Tap("Download");
        game.WaitUntil(() => game.Sees("Your new levels are here"));
        game.Tap("Play");
        game.WaitForLevel();

        Assert.Equal(("ocean", 6), (GameLevelDataManager.instance.extraLevelId, ExtraLevelsManager.instance.GetSelectedLevel("ocean")));
        // The key ends with the level and its version, so the 1 stands for the first listing; the
        // second would have given 2.
        Assert.True(Prefs.Has("extra_level_downloaded_ocean_6_1"));
    }

    [Fact]
    public void Without_lives_a_level_starts_only_while_they_are_unlimited()
    {
        using var game = InList(new GameOptions().OnLevel(20));
        game.Lives = 0;

        game.Tap("space");
        game.WaitFor<NoMoreLivesPopupManager>();
        game.DismissPopups();
        LivesActionManager.instance.AddUnlimitedLivesTime(30);
        game.Tap("space");
        game.WaitForLevel();

        // Only the second tap counts as an attempt. The first was refused for lack of lives and
        // must leave no trace.
        Assert.Equal(1, ExtraLevelsManager.instance.GetLevelRetryAttempts("space", 1));
    }

    [Fact]
    public void The_dot_announces_each_unlocked_set_until_the_tab_is_pressed_even_a_set_without_a_card()
    {
        // This card type puts no card into the list, which the count of one card at the end
        // confirms.
        using var game = new TestGame(new GameOptions().OnLevel(19).Tuned<ExtraLevelsDefaultParamFile>(
            RemoteConfigParams.key_extra_levels_params, file => file.extraLevelSets[1].cardType = CardType.Multiple_Levels));
        Assert.True(HasDot(game.OpenMenu()));
        // Opening the menu alone does not count as having seen the news. Pressing the tab does,
        // and that survives a restart.
        Assert.True(HasDot(game.OpenMenu()));
        Assert.False(HasDot(game.OpenTab(ButtonScreen.More)));
        Assert.False(HasDot(game.Restart().OpenMenu()));

        // This brings the player from level 19 to 20, where the second set unlocks and lights the
        // dot again.
        game.CompleteLevel();

        Assert.True(HasDot(game.OpenMenu()));
        Assert.Single(game.All<SingleLevelCardManager>());

        static bool HasDot(TestGame game) =>
            game.Find("MoreTab").Children.Any(part => part is { Name: "Badge", Active: true });
    }

    static TestGame InList(GameOptions options) => new TestGame(options).OpenMenu().OpenTab(ButtonScreen.More);
}
