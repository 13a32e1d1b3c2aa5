/*
 * Plays the game without a window and checks what its mixer gives out. Most tests subscribe to the
 * mixer's Played event, act as a player would, let frames pass, and compare the collected clips
 * with the expected ones. Only clips played after subscribing are collected, so the moment of
 * subscribing decides what a test can see. The music switch is checked on the mixed samples
 * instead, because an event would not show that music has fallen silent.
 */
namespace QuillAndLumen.Tests.Game.Screens;

public class SoundTests
{
    /// <summary>
    /// The fourth number shows the list starting over. A missing order and an unreadable one both
    /// give 0, 1, 2, 0, while the repeated 0 in "[0,0,1,2]" leaves 1 and 2 taking turns.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 0, 1, 2, 0 })]
    [InlineData("[1,0,2]", new[] { 1, 0, 2, 1 })]
    [InlineData("[0,0,1,2]", new[] { 1, 2, 1, 2 })]
    [InlineData("not a list", new[] { 0, 1, 2, 0 })]
    public void The_music_goes_round_in_the_stored_order(string? order, int[] expected)
    {
        List<AudioClip> played = [];
        // Subscribing in BeforeBoot, ahead of the first frame, keeps the first clip from being
        // missed.
        using var game = new TestGame(new GameOptions
        {
            Prefs = order is null ? [] : new() { [TollemarchEditorPrefs.music_list_order_data] = order },
            BeforeBoot = game => game.Stage.Mixer.Played += (clip, _) => played.Add(clip),
        });

        // At most 4000 frames of 0.25 s, or 1000 s of play; running out leaves the list short, and
        // the comparison fails.
        for (var frame = 0; frame < 4000 && played.Count < expected.Length; frame++)
            game.Stage.Frame(0.25f);

        Assert.Equal(expected, played.Select(clip => MusicListParamFile.Instance.musicList.IndexOf(clip)));
    }

    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut)]
    [InlineData(TollemarchGraphicStyles.Irregular)]
    public void The_music_is_heard_on_the_menu_and_the_game_screen_while_it_is_switched_on(TollemarchGraphicStyles style)
    {
        using var game = new TestGame(new GameOptions { Style = style }.OnLevel(5));
        // With effects off, a loud sample can only come from the music.
        MusicSfxActionManager.instance.SfxEnabled = false;

        Assert.True(IsAudible(game.OpenMenu()));
        Assert.True(IsAudible(game.OpenCurrentLevel()));

        MusicSfxActionManager.instance.MusicEnabled = false;
        game.Wait(3);
        Assert.False(IsAudible(game));
        // The switch must stay off through a restart without being set again.
        Assert.False(IsAudible(game.Restart().OpenMenu()));

        MusicSfxActionManager.instance.MusicEnabled = true;
        Assert.True(IsAudible(game));

        static bool IsAudible(TestGame game)
        {
            var second = new float[Mixer.SampleRate * Mixer.Channels];
            game.Stage.Mixer.Read(second);
            return second.Max() > 0.01f;
        }
    }

    [Fact]
    public void Each_move_of_a_level_has_its_sound()
    {
        using var game = TestGame.AtLevel(5, options: new GameOptions().WithAnswers(5, "CAT", "DOG"));
        List<AudioClip?> played = [];
        game.Stage.Mixer.Played += (clip, _) => played.Add(clip);

        // Each move builds on the state the last one left: one letter goes back, "AC" then fills
        // the word wrongly, and "G" is the first letter on the other card, hence KeyTap(0).
        Hear(() => game.Type("TA"), Sounds.KeyTap(0), Sounds.KeyTap(1));
        Hear(() => game.TapBox(1), Sounds.LetterBack);
        Hear(() => game.Type("AC"), Sounds.WordWrong);
        Hear(() => game.TapCard(1), Sounds.CardChange);
        Hear(GameStateManager.instance.ShuffleButtonPressed, Sounds.ShuffleSwoosh, Sounds.ShuffleDing);
        Hear(GameStateManager.instance.BombHintsButtonPressed, Sounds.BombUsed);
        Hear(() => game.Type("G"), Sounds.KeyTap(0));
        Hear(GameStateManager.instance.ResetButtonPressed, Sounds.LettersReset);
        Hear(GameStateManager.instance.CoinHintsButtonPressed, Sounds.HintUsed);
        Hear(game.SolveCard, Sounds.WordFound, Sounds.CoinReceived);
        Hear(game.FinishLevel, Sounds.LevelFanfare);

        void Hear(Action move, params AudioClip?[] cues)
        {
            played.Clear();
            move();
            game.Wait(3);
            // Further clips and their order are ignored, so the key taps before WordWrong do no
            // harm.
            Assert.All(cues, cue => Assert.Contains(cue, played));
        }
    }

    [Fact]
    public void The_way_from_a_solved_level_to_the_map_and_the_shop_has_its_sounds()
    {
        using var game = TestGame.AtLevel(5);
        List<AudioClip?> played = [];
        game.Stage.Mixer.Played += (clip, _) => played.Add(clip);

        game.FinishLevel();
        for (var move = 0; move < 100 && Scenes.CurrentName != SceneCatalog.Menu; move++)
            game.MoveOn();
        game.Wait(1);
        game.DismissPopups();
        game.Wait(8);
        game.OpenTab(ButtonScreen.Shop).Tap("coins_1");
        game.Wait(2);
        game.ConfirmPurchase();
        game.Wait(8);

        // The list is never cleared, so a cue counts wherever on the way it was heard.
        Assert.All(
            [Sounds.Claps, Sounds.LevelCompletePopup, Sounds.PopupOpen, Sounds.CoinLeave, Sounds.CoinArrive, Sounds.Unlock,
                Sounds.TabSwitch, Sounds.CoinsAdded],
            cue => Assert.Contains(cue, played));
    }

    [Fact]
    public void Popups_and_buttons_follow_the_sound_switch_and_volume()
    {
        using var game = new TestGame();
        List<(AudioClip?, float)> played = [];
        game.Stage.Mixer.Played += (clip, volume) => played.Add((clip, volume));
        (MusicSfxActionManager.instance.SfxEnabled, MusicSfxActionManager.instance.SfxVolume) = (false, 0.5f);

        QuitPopupTemplate.Create().Open(Scenes.Current!);
        game.Wait(1);
        MusicSfxActionManager.instance.SfxEnabled = true;
        game.Tap("Continue");

        // The whole list must match in order, so a sound from opening the popup while effects were
        // off would fail here.
        Assert.Equal([(Sounds.ButtonClick, 0.5f), (Sounds.PopupClose, 0.5f)], played);
    }
}
