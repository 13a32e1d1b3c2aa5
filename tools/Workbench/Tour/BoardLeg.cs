/*
 * Photographs the level screen in two ways. Play takes one game through a level in a fixed order
 * of moves and timed waits, so that each picture catches a given animation. Extremes reads the
 * level files for the texts that are longest in the guide's language, and Fit opens each of those
 * levels in a fresh game on every screen shape, once in play and once solved.
 */
namespace QuillAndLumen.Workbench.Tour;

/// <summary>A level from the entrance to the revealed picture, with its animations caught halfway.</summary>
sealed class BoardLeg : ITourLeg
{
    const int OrdinaryLevel = 12;
    const int RichPlayer = 9000;

    /// <summary>
    /// Heights go with a width of Display.CanvasWidth, not with pixels; Walk scales them to the
    /// guide's screen.
    /// </summary>
    static readonly (string Name, int Height)[] Shapes = [("squat", 1440), ("short", 1750), ("usual", 1920), ("tall", 2400)];

    public void Walk(Guide guide)
    {
        // The game screen has one look for both styles.
        if (guide.IsIrregular)
            return;

        Play(guide);
        // Found once, before the shapes, since it reads every level file. Five levels on four
        // shapes make 20 games and 40 pictures.
        var extremes = Extremes(guide.Options.Language);
        foreach (var (shape, height) in Shapes)
        {
            var width = guide.Options.Screen.Width;
            // The width stays and the height follows the shape: on a canvas 1080 wide, a screen of
            // 540 would get 1440 * 540 / 1080 = 720 for the squat one. The cast drops any
            // fraction.
            var options = guide.Options with { Screen = (width, (int)(width * height / Display.CanvasWidth)) };
            foreach (var (name, level, card) in extremes)
                Fit(guide, options, $"board-{shape}-{name}", level, card);
        }
    }

    /// <summary>The main levels whose texts are hardest to fit in a language, and the card that shows each.</summary>
    static (string Name, int Level, int Card)[] Extremes(Language language)
    {
        List<(int Level, int Card, string Clue, string Answer, string Name, string FunFact)> cards = [];
        // Stops at the first number without a file, so levels beyond a gap are not looked at.
        for (var level = 1; File.Exists(FileOf(level)); level++)
        {
            var file = Json.Read<LevelGO>(File.ReadAllText(FileOf(level)), FileOf(level));
            // The level's document is itself JSON text, held in the first cell of the file, hence
            // the second read.
            var document = Json.Read<LevelParserData>(file?.FirstCell(), FileOf(level))!;
            var texts = InLanguage(document.LevelExtraData!, entry => entry.Language);
            foreach (var (card, block) in document.LevelBlocks!.Index())
            {
                var entry = InLanguage(block.BlockTrivia!, entry => entry.Language);
                cards.Add((level, card, entry.Trivia ?? "", entry.Answer ?? "", texts.Name ?? "", texts.FunFact ?? ""));
            }
        }

        // Length counts characters, not drawn width, and the first of equals wins. At least one
        // answer must contain a space, as MaxBy throws on an empty sequence of tuples.
        var words = cards.Where(card => card.Answer.Contains(' ')).MaxBy(card => card.Answer.Length);
        var clue = cards.MaxBy(card => card.Clue.Length);
        var name = cards.MaxBy(card => card.Name.Length);
        var funFact = cards.MaxBy(card => card.FunFact.Length);
        var answer = cards.MaxBy(card => card.Answer.Length);
        // A name and a fun fact belong to the whole level, so those two open its first card.
        return [("two-words", words.Level, words.Card), ("long-clue", clue.Level, clue.Card), ("long-name", name.Level, 0),
            ("long-fact", funFact.Level, 0), ("long-answer", answer.Level, answer.Card)];

        static string FileOf(int level) => Path.Join(Repository.Root, "content/levels", $"level_{level}.json");

        // As the game does: the last entry in the language, or else the first one written.
        T InLanguage<T>(List<T> entries, Func<T, string?> languageOf) => entries.FindLast(entry => languageOf(entry) == $"{language}") ?? entries[0];
    }

    static void Play(Guide guide)
    {
        using var game = new TestGame(guide.Options.OnLevel(OrdinaryLevel).WithCoins(RichPlayer));
        Scenes.Load(SceneCatalog.Game);
        // Each wait counts from the picture before, so the delays add up: this one comes after 1.1
        // and the next after 2.2. Changing one shifts those that follow, up to the next wait for
        // the turn.
        Shoot("entrance", after: 1.1f);
        Shoot("row-entering", after: 1.1f);
        game.WaitForTurn();
        game.Type(game.Card.word[..2]);
        Shoot("typing", after: 0.7f);

        game.Tap("shuffle");
        Shoot("shuffle", after: 0.3f);
        // Fills the other boxes with wrong letters: each time it looks afresh for an idle key
        // whose letter is not the one that the selected box wants, so the full word cannot be
        // right.
        while (!game.Card.IsFull())
            game.TapKey(game.Card.keys.FindIndex(key => key.IsIdle && key.letter != game.Card.word[game.Card.selectedLetterbox]));
        Shoot("wrong-word", after: 0.3f);
        game.WaitForTurn();
        game.Tap("erase");
        game.WaitForTurn();
        game.Tap("CoinHint");
        Shoot("hint-flash", after: 0.42f);
        Shoot("hint-landing", after: 0.6f);
        game.WaitForTurn();
        game.Tap("BombHint");
        Shoot("bomb", after: 0.25f);
        game.WaitForTurn();

        game.Spell(game.Card.word);
        Shoot("word-light", after: 0.4f);
        Shoot("word-coins", after: 0.75f);
        Shoot("card-leaving", after: 0.8f);
        Shoot("reward-letter", after: 0.5f);
        Shoot("reward-landing", after: 0.85f);
        game.WaitForTurn();
        Shoot("next-card", after: 1.5f);

        // With the card spelled above, these make three. The next is the fourth, and the wait for
        // the level's complete animation relies on it being the last, so OrdinaryLevel must be a
        // level for which that holds.
        game.SolveCard();
        game.SolveCard();
        game.Spell(game.Card.word);
        Shoot("praise-rising", after: 1.95f);
        Shoot("praise", after: 0.9f);
        game.WaitUntil(() => game.PlayState == GameStateManager.state_level_complete_animation);
        Shoot("complete", after: 1.3f);
        Shoot("revealed", after: 2.6f);

        void Shoot(string name, float after)
        {
            game.Wait(after);
            guide.Shoot(game, $"board-{name}");
        }
    }

    static void Fit(Guide guide, GameOptions options, string name, int level, int card)
    {
        using var game = TestGame.AtLevel(level, RichPlayer, options);
        game.TapCard(card);
        game.WaitForTurn();
        game.Type(game.Card.word[..2]);
        game.Wait(1);
        guide.Shoot(game, name);

        // Solves whatever cards are left, however many the level has, to reach the picture with
        // its name and fun fact.
        while (!game.Level.IsSolved)
            game.SolveCard();
        game.Wait(2.5f);
        guide.Shoot(game, $"{name}-revealed");
    }
}
