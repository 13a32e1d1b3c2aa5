/*
 * Checks the tutorials of levels 1, 2, 3 and 10: what they let the player do, when they end and
 * how they are laid out. The tests follow the hand by tapping wherever it points through
 * TapUnderHand, and try forbidden moves before that to see them ignored. AssertOver then proves
 * that the tutorial has let go, by playing the level to its end. The last tests measure the moving
 * decorations and the banner's place on several screens.
 */
namespace QuillAndLumen.Tests.Game.Gameplay;

public class TutorialTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Level_1_waits_for_a_card_and_then_takes_only_the_key_under_the_hand(int card)
    {
        // Card 0 is PEEP and card 2 is TOOT, words whose letters repeat, so the hand has to find a
        // key for the same letter twice.
        using var game = TestGame.AtLevel(1, options: new GameOptions().WithAnswers(1, "PEEP", "MEOW", "TOOT", "MOUSE"));
        Assert.True(game.Sees("Tap a card"));
        Assert.False(game.Has<KeyboardKeyManager>());

        game.TapCard(card);
        game.WaitForTurn();
        // Types the second letter, E or O, while the hand asks for the first. Neither it nor the
        // tap on the last box may change the row or move the selection from box 0.
        game.Type(game.Card.word[1..2]);
        game.TapBox(3);
        Assert.Equal(("____", 0), (game.Row, game.Card.selectedLetterbox));

        foreach (var _ in game.Card.word)
            TapUnderHand(game);
        Assert.Equal(game.Card.word, game.Row);

        AssertOver(game, 1);
    }

    [Theory]
    [InlineData(2, "CoinHint", 85)]
    [InlineData(10, "BombHint", 140)]
    public void The_first_hint_and_the_first_bomb_are_free_and_nothing_else_is_taken_until_then(int level, string button, int price)
    {
        // With no coins at all, the hint or bomb can go through only if it is free.
        using var game = TestGame.AtLevel(level, coins: 0);
        game.Type(game.Card.word[..1]);
        game.TapCard(1);
        Assert.Equal((0, "____", true), (game.Level.selectedCard, game.Row, game.Sees("Free")));

        TapUnderHand(game);
        game.WaitForTurn();
        // The balance is still 0 and the button has changed from "Free" to its price, so the free
        // use is spent.
        Assert.Equal((0, true), (game.Coins, game.Sees($"{price}")));

        // The second use is paid: 200 - 85 leaves 115 for the hint, 200 - 140 leaves 60 for the
        // bomb.
        game.Coins = 200;
        game.TapCard(1);
        game.Tap(button);
        Assert.Equal(200 - price, game.Coins);
        AssertOver(game, level);
    }

    [Fact]
    public void Level_3_takes_only_the_card_under_the_hand()
    {
        using var game = TestGame.AtLevel(3);
        // Card 1 is refused and card 0 stays selected, while the tap under the hand below selects
        // card 2.
        game.TapCard(1);
        Assert.Equal(0, game.Level.selectedCard);

        TapUnderHand(game);

        Assert.Equal(2, game.Level.selectedCard);
        AssertOver(game, 3);
    }

    [Fact]
    public void Solving_cards_by_hints_does_not_leave_level_3_waiting_for_a_card_that_is_gone()
    {
        using var game = TestGame.AtLevel(3, coins: 1000, new GameOptions().WithAnswers(3, "AT", "AN", "OAK", "IT"));

        // Hints fill the cards until OAK, the one the hand asks for, is solved without ever being
        // tapped. The tutorial must still end.
        while (game.Level.levelCards[2].IsIncomplete)
        {
            game.Tap("CoinHint");
            game.WaitForTurn();
        }

        AssertOver(game, 3);
    }

    [Fact]
    public void A_level_that_is_opened_again_has_no_tutorial()
    {
        using var game = TestGame.AtLevel(1);

        game.Restart().OpenCurrentLevel();
        // With a tutorial running, a key away from the hand would be ignored, so a letter that
        // lands in the row shows there is none.
        game.Type("W");

        Assert.Equal("W__", game.Row);
    }

    [Fact]
    public void The_decorations_keep_moving_between_their_two_places()
    {
        using var game = TestGame.AtLevel(1);
        game.PassTutorial();
        var (hand, arrow) = (game.Find<TutorialHandManager>().Node.Children, game.Find<TutorialArrowManager>().Node);

        // One sample per frame over the wait. The ranges between the lowest and highest values are
        // checked, so the phase in which sampling starts does not matter.
        List<(float Arrow, float Hand, float Rings)> frames = [];
        game.AfterFrame = _ => frames.Add((arrow.Y, hand[2].X, hand[1].Alpha - hand[0].Alpha));
        game.Wait(4);

        Assert.Equal(50, frames.Max(frame => frame.Arrow) - frames.Min(frame => frame.Arrow), 1f);
        Assert.Equal((94, 110), Span(frames.Select(frame => frame.Hand)));
        // A difference that runs from -1 to 1 means that each ring is fully shown at some moment
        // while the other is fully hidden.
        Assert.Equal((-1, 1), Span(frames.Select(frame => frame.Rings)));

        static (float, float) Span(IEnumerable<float> values) => (MathF.Round(values.Min()), MathF.Round(values.Max()));
    }

    [Theory]
    [InlineData(1, 1440, 0.75f)]
    [InlineData(1, 1920, 0.9f)]
    [InlineData(3, 1782, 0.8f)]
    [InlineData(3, 2400, 1)]
    [InlineData(2, 1440, 0.75f)]
    [InlineData(2, 1920, 0.9f)]
    [InlineData(10, 1920, 0.9f)]
    [InlineData(10, 2400, 1)]
    [InlineData(-10, 1920, 0.9f)]
    public void The_banner_fits_the_screen_and_leaves_clear_what_the_hand_points_at(int level, int height, float scale)
    {
        // A negative level has a long first answer, and so two rows of keys.
        var options = new GameOptions { Screen = (1080, height) };
        using var game = TestGame.AtLevel(Math.Abs(level), options: level > 0 ? options : options.WithAnswers(-level, "BUTTERFLIES", "OAK", "ELM"));
        game.Wait(1);

        var (banner, hand) = (game.Find<TutorialBannerController>().Node, game.Find<TutorialHandController>().Node);
        // The first node is the one the hand must point at, so the order matters. The banner must
        // stay clear of the others too.
        Node[] pointedAt = level switch
        {
            1 => [game.Level.levelCards[0].cardGameObject!],
            3 => [game.Level.levelCards[2].cardGameObject!],
            2 => [game.Find("CoinHint"), Assert.Single(game.All<CardKeyboard>())],
            -10 => [game.Find("BombHint"), Assert.Single(game.All<CardKeyboard>())],
            _ => [game.Find("BombHint"), Assert.Single(game.All<CardKeyboard>())],
        };

        Assert.Equal((scale, scale), (banner.Scale.X, hand.Scale.X));
        // The canvas has its origin in the middle, so the screen reaches half its size to either
        // side. Two opposite corners inside it prove that the whole banner is.
        var (screen, bounds) = (new Rect(-Display.CanvasWidth / 2, -Display.CanvasHeight / 2, Display.CanvasWidth, Display.CanvasHeight), banner.CanvasBounds);
        Assert.True(screen.Contains(bounds.Corner) && screen.Contains(bounds.Corner + bounds.Size), $"{bounds} leaves the screen");
        Assert.All(pointedAt, node => Assert.False(banner.CanvasBounds.Overlaps(node.CanvasBounds), node.Name));
        Assert.True(pointedAt[0].CanvasBounds.Contains(hand.CanvasPosition));
    }

    static void TapUnderHand(TestGame game)
    {
        // Gives the hand time to appear and settle. The alpha check keeps a hidden hand from
        // passing as a target.
        game.Wait(1);
        var hand = game.Find<TutorialHandController>().Node;
        Assert.Equal(1, hand.Alpha);
        game.TapAt(hand.CanvasPosition);
    }

    static void AssertOver(TestGame game, int level)
    {
        // The banner must be gone, while the hand's node remains and is merely transparent, which
        // is why its alpha is checked.
        game.WaitForTurn();
        Assert.False(game.Tutorial.IsTutorialActive() || game.Has<TutorialBannerController>());
        Assert.Equal(0, game.Find<TutorialHandController>().Node.Alpha);

        game.FinishLevel();
        Assert.Equal(level + 1, game.CurrentLevel);
    }
}
