/*
 * Checks what follows a lost level: whether a retry is offered, where the buttons lead, and how
 * many lives and loss events are counted. The first two tests skip play and open the popup through
 * Fail, which selects the level and then reports the loss. The last one goes through the screens
 * instead: pause, loss, menu and a second start.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class LevelFailedTests
{
    [Theory]
    [InlineData(true, 1, false, true)]
    [InlineData(true, 0, true, true)]
    [InlineData(false, 0, false, true)]
    [InlineData(true, 0, false, false)]
    public void A_retry_is_offered_only_if_there_was_a_life_to_play_with(bool useLives, int lives, bool unlimited, bool retry)
    {
        using var game = new TestGame(new GameOptions()
            .Tuned<LivesDefaultParamFile>(RemoteConfigParams.key_lives_params, file => file.useLives = useLives)).WithEmptyScenes();
        game.Lives = lives;
        if (unlimited)
            LivesActionManager.instance.AddUnlimitedLivesTime(30);
        Fail(level: 7);
        game.Wait(1);
        Assert.Equal((true, retry), (game.Sees("Level 7 lost"), game.Sees("Try again")));

        // Five lives arrive only once the popup is up, yet the row without a retry must still end
        // on the menu: the offer is settled by the lives held before this line.
        game.Lives = 5;
        game.Tap("Continue");
        game.Wait(1);

        Assert.Equal(retry ? SceneCatalog.Loaded : SceneCatalog.Menu, Scenes.CurrentName);
        var opened = game.All<LevelStartPopup>().Select(popup => (popup.levelNumber, popup.Node.EffectiveSorting.Order));
        // The 3 is the sorting order Fail passed in, handed on to the start popup.
        Assert.Equal(retry ? [(7, 3)] : [], opened);
    }

    [Theory]
    [InlineData("Continue")]
    [InlineData("close")]
    public void Both_ways_out_lead_past_the_interstitial(string button)
    {
        using var game = new TestGame(new GameOptions().OnLevel(22)).WithEmptyScenes();
        game.StayAway(TimeSpan.FromMinutes(10));
        Fail(level: 22);

        game.Tap(button);

        game.WaitUntil(() => game.SeesAd);
    }

    [Fact]
    public void In_the_second_style_a_level_that_was_left_is_lost_once_the_back_key_leaves_and_it_can_be_started_again()
    {
        using var game = TestGame.AtLevel(7, options: new() { Style = TollemarchGraphicStyles.Irregular });
        game.Back();
        game.Tap("Exit");
        game.WaitFor<IrregularLevelFailedPopupManager>();

        game.Back();
        game.WaitForScene(SceneCatalog.Menu);
        Assert.False(game.Has<PausePopup>());
        game.Tap("7");
        game.Tap("Start");
        game.WaitUntil(() => !game.Has<Popup>());
        game.WaitForLevel().SolveCard();

        // Five lives less one for each of the two starts leave 3, so leaving costs nothing further
        // and is reported as one loss.
        Assert.Equal((3, 1), (game.Lives, game.Events("level_failed").Count));
    }

    static void Fail(int level)
    {
        // The level in the title comes from this selection and not from the arguments below, so it
        // has to be set first.
        LevelSeries.Main.Selected = level;
        LevelActionsManager.instance.LevelFailed(1, 1, Scenes.Current, Sorting.PopupLayer, 3);
    }
}
