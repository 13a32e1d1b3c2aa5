/*
 * Checks that the parts of the game screen fit and keep clear of each other on screens of many
 * shapes. Some tests ask ScreenLayout or a layout table for bare numbers, while the others open a
 * level and measure the nodes on the stage. The two table tests swap the shipped file for their
 * own text, or for null, to reach the fallback layouts.
 */
namespace QuillAndLumen.Tests.Game.Gameplay;

public class BoardLayoutTests
{
    /// <summary>
    /// Heights are given for a screen 1080 wide and both sides are halved, so 1620 becomes 540 by
    /// 810 and keeps its shape.
    /// </summary>
    static GameOptions OnScreen(int height) => new() { Screen = (540, height / 2) };

    [Theory]
    [InlineData(1620, 608.75f, -10, 0.715f)]
    [InlineData(1728, 758.75f, -19, 0.775f)]
    [InlineData(1836, 816, 0, 0.9f)]
    [InlineData(2214, 988, -27.4f, 1)]
    [InlineData(2400, 1034.5f, -101.8f, 1)]
    public void The_shape_of_the_screen_chooses_the_layout(int height, float boardY, float topBarY, float boardScale)
    {
        // The layout is chosen by height over width: 1620 / 1080 gives 1.5.
        var layout = ScreenLayout.For(height / 1080f);

        Assert.Equal(boardY, layout.Board.Y, 0.01f);
        Assert.Equal(topBarY, layout.TopBar.Y, 0.01f);
        Assert.Equal(boardScale, layout.Board.Scale);
    }

    [Theory]
    [InlineData(1440)]
    [InlineData(1728)]
    [InlineData(1836)]
    [InlineData(1920)]
    [InlineData(2214)]
    [InlineData(2400)]
    public void The_bars_the_cards_a_long_answer_and_its_keys_keep_clear_of_each_other(int height)
    {
        // The eleven letters of the one answer make both the row and the keyboard large.
        using var game = TestGame.AtLevel(14, options: OnScreen(height).WithAnswers(14, "EXPERIMENTS", "", "", ""));

        AssertStacked(game, "Counters", "PicturePanel", "Row", "main panel", "ButtonBar");
    }

    [Theory]
    [InlineData(1440)]
    [InlineData(1728)]
    [InlineData(1836)]
    [InlineData(2160)]
    public void The_name_and_the_fun_fact_leave_the_revealed_picture_free(int height)
    {
        using var game = TestGame.AtLevel(5, options: OnScreen(height));

        while (!game.Level.IsSolved)
            game.SolveCard();
        game.Wait(2);

        AssertStacked(game, "LevelName", "PicturePanel", "FunFactTitle", "FunFactText", "Prompt");
    }

    /// <summary>
    /// The first line counts as a heading whatever it says, so in the first case only the 0.9 row
    /// is read. Of two rows for one length the first is kept and the second is warned about. A
    /// length that is missing from the table gets a computed layout without a warning, but unusable
    /// scales (wide, 0, NaN), a short row or a missing file do warn.
    /// </summary>
    [Theory]
    [InlineData("7,0.5,0\n7,0.9,-20\n", 7, 0.9f, -20, false)]
    [InlineData("Length\n7,0.9,-20\n7,0.5,0", 7, 0.9f, -20, true)]
    [InlineData("Length,Scale,Spacing\n7,0.9,-20\n", 12, 0.83569f, -24, false)]
    [InlineData("Length\n6,wide,8\n6,0,8\n6,NaN,8\n6,1", 6, 1, -24, true)]
    [InlineData(null, 10, 0.99906f, -24, true)]
    public void A_row_follows_its_table_or_else_a_layout_that_fits(string? table, int boxes, float scale, int spacing, bool warns)
    {
        using var game = new TestGame(new GameOptions { Shipped = { [LetterboxLayoutTable.File] = table } });

        var row = new LetterboxLayoutTable().For(boxes);

        Assert.Equal(scale, row.Scale, 0.0001f);
        Assert.Equal(spacing, row.Spacing);
        Assert.Equal(warns, game.Logged(LetterboxLayoutTable.File, LogLevel.Warning));
    }

    /// <summary>
    /// A line gives the number of keys, the rows and the keys in a row, so 13,3,6 makes 6, 6 and 1.
    /// The 0 in 12,2,0 cannot be used, and the even rows of 6 and 6 take over.
    /// </summary>
    [Theory]
    [InlineData("Keys\n13,3,6", 13, new[] { 6, 6, 1 })]
    [InlineData("Keys\n12,1,12", 12, new[] { 12 })]
    [InlineData("Keys\n12,2,0", 12, new[] { 6, 6 })]
    [InlineData(null, 23, new[] { 6, 6, 6, 5 })]
    public void A_keyboard_follows_its_table_or_else_even_rows_and_stays_in_its_place(string? table, int keys, int[] rows)
    {
        // With these files the keyboard holds just the answer's letters, so an answer of 13
        // letters gives 13 keys.
        var options = new GameOptions { Shipped = { [KeyboardLayoutTable.File] = table, [DictionaryData.File] = null } };
        using var game = TestGame.AtLevel(5, options: options.WithAnswers(5, new string('A', keys), "", "", ""));

        var keyboard = game.Find<CardKeyboard>();

        Assert.Equal(rows, keyboard.Keys.GroupBy(key => key.Node.Y).Select(row => row.Count()));
        AssertStacked(game, "Row", "main panel", "ButtonBar");
    }

    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(9, new[] { "shuffle", "CoinHint", "VideoHint", "erase" })]
    [InlineData(11, new[] { "shuffle", "CoinHint", "BombHint", "VideoHint", "erase" })]
    public void The_bar_holds_the_unlocked_buttons_side_by_side(int level, string[] buttons)
    {
        using var game = TestGame.AtLevel(level);

        var shown = game.Find("ButtonBar").Children.Where(button => button.IsLive).OrderBy(button => button.CanvasPosition.X).ToList();

        Assert.Equal(buttons, shown.Select(button => button.Name));
        // Pairs the first button with the last, the second with the last but one, and so on.
        // Opposite X values mean that the bar is centred, and a middle button, paired with itself,
        // has to stand at zero.
        Assert.All(shown.Zip(shown.AsEnumerable().Reverse()),
            pair => Assert.Equal(pair.First.CanvasPosition.X, -pair.Second.CanvasPosition.X, 0.01f));
    }

    /// <summary>The parts are wholly on the screen, each below the one before it.</summary>
    static void AssertStacked(TestGame game, params string[] names)
    {
        const float Rounding = 0.5f;
        var screen = game.Stage.Root.Rect.Grown(Rounding);
        var ceiling = screen.Top;
        foreach (var name in names)
        {
            var bounds = game.Find(name).CanvasBounds;
            Assert.True(bounds.Top <= ceiling, $"{name} reaches {bounds.Top - ceiling} too high.");
            Assert.True(screen.Contains(bounds.Corner) && bounds.Right <= screen.Right, $"{name} leaves the screen.");
            // Y is the lower edge, as heights grow upwards, so the next part may begin there at
            // the highest. The rounding slack is given at the screen's edges but not between
            // parts.
            ceiling = bounds.Y;
        }
    }
}
