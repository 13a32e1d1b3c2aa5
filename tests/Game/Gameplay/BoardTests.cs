/*
 * Plays a level through taps and typed letters and checks that the board shows what the play state
 * holds, and that its animations keep their order and timing. The broadest test taps at random,
 * lets the board settle and compares the whole screen with the state through AssertShowsPlayState.
 * The others follow one sequence each, such as the entrance, a solved word, the end of a level or
 * the idle pointer. Many depend on exact waits, so a changed animation length can fail them.
 */
using static QuillAndLumen.Game.Gameplay.PlayState.LetterboxData;

namespace QuillAndLumen.Tests.Game.Gameplay;

public class BoardTests
{
    const int Level = 12;

    /// <summary>
    /// Several tests rely on the order and shape of these answers: card 0 is short, and card 1 is
    /// long and has a gap.
    /// </summary>
    static readonly GameOptions Woods = new GameOptions().WithAnswers(Level, "TREE", "PINE CONE", "FERN", "MOSS");

    /// <summary>
    /// The seed fixes the test's own choices, so that a failing run can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void However_hastily_the_player_taps_the_screen_comes_to_show_the_play_state(int seed)
    {
        using var game = TestGame.AtLevel(Level, coins: 9000, Woods);
        var random = new Random(seed);

        for (var round = 1; round <= 60 && !game.Level.IsSolved; round++)
        {
            // Compared only at the start of a round, when the board has settled; between hasty
            // taps the screen may lag behind the state.
            AssertShowsPlayState(game);
            for (var taps = random.Next(1, 7); taps > 0 && !game.Level.IsSolved; taps--)
            {
                game.TapAt(AnyControl(game, random).CanvasPosition);
                game.Step(random.Next(20));
            }

            // Every 15th round the game is started anew, so the next comparison is made against a
            // play state that was stored and restored.
            if (round % 15 == 0)
                game.Restart().OpenCurrentLevel();
            game.WaitForTurn();
            game.Wait(0.5f);
        }
    }

    [Fact]
    public void The_entrance_takes_its_four_steps_in_order_and_play_begins_only_at_its_end()
    {
        using var game = new TestGame(Woods.OnLevel(Level));
        List<(int Step, bool Playing)> steps = [];
        // Added before the level is opened, or the first steps would be missed.
        LayoutAnimationManager.EnterAnimationStepCallback.Add(step => steps.Add((step, GameStateManager.instance.IsPlaying)));

        game.OpenCurrentLevel().Wait(3);

        Assert.Equal([1, 2, 3, 4], steps.Select(entry => entry.Step));
        Assert.DoesNotContain(steps[..3], entry => entry.Playing);
    }

    [Fact]
    public void A_letter_typed_while_its_box_is_still_clearing_stays()
    {
        using var game = TestGame.AtLevel(Level, options: Woods);
        game.Type("R");

        // Tapping the filled box empties it, and T is typed before that has finished on the
        // screen. The late end of the clearing must not wipe the new letter, hence the look at
        // each of the next 60 frames.
        game.TapBox(0);
        game.Type("T");

        Assert.All(Enumerable.Range(0, 60), _ =>
        {
            game.Step();
            Assert.Equal("T", game.Find<LetterRow>().Boxes[0].Text);
        });
    }

    [Fact]
    public void A_solved_word_flies_a_coin_for_each_letter_and_its_reward_letter_lands_on_the_next_card_and_is_removed()
    {
        using var game = TestGame.AtLevel(Level, options: Woods);
        game.Spell("PINE CONE");
        var row = game.Find<LetterRow>();

        game.Wait(1.4f);
        // PINE CONE has nine boxes but eight letters, and the gap sends no coin.
        Assert.Equal(8, row.FindAll<Image>().Count(image => image is { Name: "coin", IsLive: true }));
        Assert.All(row.Letters, box => Assert.Equal(LetterboxManager.STATE_WIN, box.currentState));

        game.Wait(2);
        var (letter, next) = (game.Find("Letter"), game.Level.levelCards[game.Level.nextCard]);
        Assert.Equal(0, Vector2.Distance(letter.CanvasPosition, next.cardGameObject!.CanvasPosition), 1f);
        // The play state already holds the reward letter while its picture is still on the way.
        // The other answers have no gap, so the one filled box of the next card is the rewarded
        // one.
        Assert.Equal($"{next.letterBoxes.Single(box => box.filled).letter}", letter.FindAll<Label>().Single().Text);

        game.WaitForTurn();
        Assert.Empty(game.Stage.Root.FindAll<RewardLetterAnimator>());
        Assert.DoesNotContain(row.FindAll<Image>(), image => image is { Name: "coin", Active: true });
    }

    [Fact]
    public void The_last_word_is_praised_and_the_praise_is_removed_before_the_title_comes_and_goes()
    {
        // With a single answer the first solved word is also the last, which ends the level.
        using var game = TestGame.AtLevel(Level, options: new GameOptions().WithAnswers(Level, "TREE", "", "", ""));
        game.Spell("TREE");

        var praise = game.WaitFor<TriviaCompletedTextAnimator>().Node;
        game.Wait(1.5f);
        // Any wording passes, as long as it is in capitals and ends with an exclamation mark.
        Assert.Matches("^[A-Z ]+!$", praise.FindAll<Label>().Single().Text);

        game.WaitUntil(() => game.Sees("COMPLETE!"));
        Assert.True(praise.IsDestroyed);

        game.Wait(3);
        // The prompt is the only text left, so the title must have gone too.
        Assert.Equal(["Tap to continue"], game.Texts);
    }

    [Fact]
    public void The_prompt_to_tap_leaves_with_the_tap_that_opens_the_level_complete_popup()
    {
        using var game = TestGame.AtLevel(Level, options: new GameOptions().WithAnswers(Level, "TREE", "", "", ""));
        game.Spell("TREE");
        game.WaitUntil(() => game.Sees("Tap to continue"));

        game.TapAt(Vector2.Zero);
        game.WaitFor<LevelCompletePopupManager>();
        game.Wait(0.5f);

        Assert.False(game.Sees("Tap to continue"));
    }

    [Fact]
    public void The_letters_of_the_daily_task_are_marked_until_it_is_claimed()
    {
        using var game = TestGame.AtLevel(Level, options: new GameOptions().WithAnswers(Level, "RIVER", "ROOT", "FERN", "BARK"));
        var tasks = DailyTasksActionManager.instance;
        Assert.Equal('R', tasks.TodayTaskParams!.Letter);

        // The task's letter R stands in RIVER at boxes 0 and 4.
        Assert.Equal([0, 4], Marked("RIVER"));

        game.AddTaskSteps(tasks.TodayTaskParams.taskSteps);
        tasks.ClaimTodayTaskReward();
        // ROOT also has an R, so the missing mark is due to the claim and not to the word.
        Assert.Empty(Marked("ROOT"));

        // Solves a word and returns the boxes that show a live +1. It waits for the turn first,
        // since the word before may still be playing out its sequence, and then 2.2 seconds for
        // the marks to appear.
        List<int> Marked(string word)
        {
            game.WaitForTurn();
            game.Spell(word);
            game.Wait(2.2f);
            var boxes = game.Find<LetterRow>().Boxes;
            return [.. boxes.Where(box => box.Node.FindAll<Label>().Exists(IsMark)).Select(box => box.letterboxIndex)];
        }

        static bool IsMark(Label label) => label is { Text: "+1", IsLive: true };
    }

    [Fact]
    public void The_pointer_reports_an_idle_player_after_four_bobs_without_a_tap()
    {
        using var game = TestGame.AtLevel(Level, options: Woods);
        var reports = 0;
        LettersPanelManager.LetterPointerIdleState.Add(() => reports++);

        game.Wait(3);
        game.Type("T");
        game.Wait(5);
        // Eight seconds have passed without a report because the typed T started the count again.
        // The next wait shows that four bobs take between 5 and 5.6 seconds.
        Assert.Equal(0, reports);

        game.Wait(0.6f);
        Assert.Equal(1, reports);
    }

    /// <summary>
    /// Box i starts i * 0.005 seconds late but shares the end at 0.5 seconds, so it has less time
    /// for the same 1080 units. Halfway, at 0.25 seconds, box 0 has gone 540, while box 8 has gone
    /// 1080 * 0.21 / 0.46, about 493.
    /// </summary>
    [Fact]
    public void A_leaving_row_sends_each_box_a_little_after_the_one_before_and_all_of_them_arrive_together()
    {
        const float Distance = 1080, Seconds = 0.5f, Stagger = 0.005f;
        using var game = TestGame.AtLevel(Level, options: Woods);
        game.TapCard(1);
        game.WaitForTurn();
        var boxes = game.Find<LettersPanelManager>().Rows[1].Boxes;
        var rest = boxes.Select(box => box.Node.X).ToArray();

        game.TapCard(2);
        game.Wait(0.25f);
        var gone = boxes.Select((box, index) => box.Node.X - rest[index]).ToArray();
        // The time is worked out from box 0, which has no delay, because the movement need not
        // have begun exactly when the wait did.
        var elapsed = Seconds * gone[0] / Distance;
        Assert.InRange(elapsed, 0.2f, 0.3f);
        Assert.All(gone.Index(), box =>
            Assert.Equal(Distance * (elapsed - Stagger * box.Index) / (Seconds - Stagger * box.Index), box.Item, 1));

        game.Wait(Seconds - elapsed - 0.02f);
        // With 0.02 seconds to go box 0 still lacks about 43 units and the last box, number 8,
        // about 47, so none may have arrived early.
        Assert.All(gone.Index(), box => Assert.InRange(boxes[box.Index].Node.X - rest[box.Index], Distance - 60, Distance - 1));
        game.Wait(0.04f);
        Assert.All(gone.Index(), box => Assert.Equal(rest[box.Index] + Distance, boxes[box.Index].Node.X, 0.01f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_pointer_bobs_up_from_the_same_height_under_a_short_row_and_a_long_one(int card)
    {
        using var game = TestGame.AtLevel(Level, options: Woods);
        game.TapCard(card);
        game.WaitForTurn();
        var pointer = game.Find("Pointer");

        var heights = Enumerable.Range(0, 90).Select(_ =>
        {
            game.Step();
            return pointer.Y;
        }).ToList();

        // The lowest point has to be the same under both rows, while the highest is only held to a
        // range, as a frame need not fall on the very top.
        Assert.Equal(-128, heights.Min(), 0.5f);
        Assert.InRange(heights.Max(), -118, -100);
    }

    [Fact]
    public void A_downloaded_level_shows_its_own_picture_and_can_be_played_without_it()
    {
        using var game = TestGame.AtLevel(31);
        Assert.NotNull(game.Find<ImagePanelManager>().texture2D);

        // The picture is overwritten with something that is no image, so loading it fails; the
        // level must open all the same.
        game.Restart(() => File.WriteAllText(Path.Join(game.Host.DataFolder, LevelId.Folder, "unzipped/31.png"), "?")).OpenCurrentLevel();

        Assert.Null(game.Find<ImagePanelManager>().texture2D);
        Assert.True(game.Logged("31.png", LogLevel.Warning));
    }

    /// <summary>
    /// Half of the taps go to keys, a tenth to boxes, three in twenty to unfinished cards and a
    /// quarter to the buttons, with shuffle twice as likely as the others. Used keys can be picked
    /// too. Pick needs a list that is not empty, which holds for the cards because the caller stops
    /// once the level is solved.
    /// </summary>
    static Node AnyControl(TestGame game, Random random)
    {
        var keys = game.Find<KeyboardPanelManager>().Keyboards[game.Level.selectedCard].Keys;
        var boxes = game.Find<LettersPanelManager>().Rows[game.Level.selectedCard].Boxes;
        return random.Next(20) switch
        {
            < 10 => keys[random.Next(keys.Count)].Node,
            < 12 => boxes[random.Next(boxes.Count)].Node,
            < 15 => Pick(game.Level.levelCards.FindAll(card => card.cardState != LevelCardData.CardState.complete)).cardGameObject!,
            _ => game.Find(Pick(["shuffle", "shuffle", "erase", "CoinHint", "BombHint"])),
        };

        T Pick<T>(List<T> items) => items[random.Next(items.Count)];
    }

    /// <summary>
    /// Compares cards, row, pointer and keyboard with the play state. It holds only for a board at
    /// rest, so the caller has to wait for the turn and the animations first.
    /// </summary>
    static void AssertShowsPlayState(TestGame game)
    {
        foreach (var (view, card) in game.Find<CardsPanelManager>().Cards.Zip(game.Level.levelCards))
            Assert.Equal((card == game.Card, card.IsIncomplete), (view.selectedCard, game.Texts.Contains(card.quote)));

        var row = Assert.Single(game.All<LetterRow>());
        Assert.Equal(game.Row, string.Concat(row.Boxes.Select(box => box.IsGap ? " " : LetterOn(box.Node))));
        foreach (var box in row.Letters)
        {
            Assert.Equal(LookOf(game.Card.letterBoxes[box.letterboxIndex].letterboxState), box.currentState);
            Assert.Equal(row.Layout.PlaceOf(box.letterboxIndex), box.Node.Position);
        }

        // A selection outside the row, as when no box is selected, gives null here, and the
        // pointer is then left unchecked.
        if (row.Boxes.ElementAtOrDefault(game.Card.selectedLetterbox) is { } selected)
        {
            Assert.Equal(1, game.Find("Pointer").CanvasAlpha);
            Assert.Equal(selected.Node.CanvasPosition.X, game.Find("Pointer").CanvasPosition.X, 0.1f);
        }

        var keys = Assert.Single(game.All<CardKeyboard>()).Keys;
        // A used key counts as "_" on both sides, so the letters are compared place by place and
        // not just as a set.
        Assert.Equal(game.Card.keys.Select(key => key.IsIdle ? $"{key.letter}" : "_"), keys.Select(key => LetterOn(key.Node)));
        Assert.Equal(game.Card.keys.Select(key => key.IsIdle), keys.Select(key => key.IsShown));
        Assert.Equal(keys, keys.OrderByDescending(key => key.Node.Y).ThenBy(key => key.Node.X));
        // A key must know its present place, or after a shuffle a tap would type another key's
        // letter.
        Assert.All(keys.Index().Where(key => key.Item.IsShown), key => Assert.Equal(key.Index, key.Item.keyIndex));
    }

    /// <summary>
    /// A label counts when it is live, more than half opaque and one character long. That leaves
    /// out fading letters and the "+1" marks, and a tile without such a label reads as "_".
    /// </summary>
    static string LetterOn(Node tile) =>
        tile.FindAll<Label>().Find(label => label is { IsLive: true, CanvasAlpha: > 0.5f, Text.Length: 1 })?.Text ?? "_";

    /// <summary>
    /// Hints and reward letters have looks of their own; any other state, error included, must have
    /// come to rest in the idle look.
    /// </summary>
    static int LookOf(LetterboxState state) => state switch
    {
        LetterboxState.hint => LetterboxManager.STATE_HINT,
        LetterboxState.rewarded => LetterboxManager.STATE_REWARDED,
        _ => LetterboxManager.STATE_IDLE,
    };
}
