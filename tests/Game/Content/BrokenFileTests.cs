namespace QuillAndLumen.Tests.Game.Content;

/// <summary>Every file and record that the game reads, damaged in turn: the game says so in its log and can still be played.</summary>
public class BrokenFileTests
{
    public enum Damage { Missing, Empty, Truncated, WrongShape }

    // One level of each kind stands for the rest, which are read by the same code.
    static readonly string[] Levels = ["level_1.json", "level_ocean_1.json"];

    public static TheoryData<string, Damage> ShippedFiles()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var path in Directory.EnumerateFiles(Repository.Shipped, "*", SearchOption.AllDirectories).Order())
        {
            var name = Path.GetRelativePath(Repository.Shipped, path).Replace('\\', '/');
            if (!name.StartsWith($"{LevelId.Folder}/") || Levels.Contains(Path.GetFileName(name)))
                Array.ForEach(Enum.GetValues<Damage>(), damage => cases.Add(name, damage));
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_damaged_shipped_file_is_logged_and_its_levels_can_still_be_finished(string name, Damage damage)
    {
        var set = Path.GetFileName(name) == Levels[1] ? "ocean" : null;
        var options = new GameOptions { Shipped = { [name] = Damaged(File.ReadAllText(Path.Join(Repository.Shipped, name)), damage) } };
        using var game = new TestGame(set is null ? options : options.OnLevel(30).OnLevel(set, 1));

        game.PlayOn(set);

        var mention = RemoteConfigParams.remoteConfigParams.FirstOrDefault(entry => entry.file == name)?.paramName
            ?? Path.GetFileNameWithoutExtension(name);
        Assert.True(!game.HasRead(name) || game.LogEntries.Any(entry => entry.Level >= LogLevel.Warning && entry.Message.Contains(mention)),
            $"Nothing logged of {mention}.");
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.WrongShape)]
    public void A_damaged_document_from_outside_gives_way_to_the_shipped_one(Damage damage)
    {
        var shipped = File.ReadAllText(Path.Join(Repository.Shipped, RemoteConfigParams.file_levels_params));
        using var game = new TestGame(
            new GameOptions().WithPref(RemoteConfigParams.OverrideKey(RemoteConfigParams.key_levels_params), Damaged(shipped, damage)!));

        Assert.Equal(Json.Write(Json.Parse<LevelsDefaultParamFile>(shipped)), Json.Write(LevelManager.instance.DefaultParams));
        Assert.True(game.Logged($"The parameter document {RemoteConfigParams.key_levels_params} cannot be read", LogLevel.Warning));
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.WrongShape)]
    public void Play_goes_on_past_each_saved_record_damaged_in_turn(Damage damage)
    {
        using var game = new TestGame(new GameOptions().OnLevel(9));
        game.PlayOn();
        game.ClaimDailyReward();
        game.ReachLevel();
        game.Type(game.Card.word[..1]);

        foreach (var key in Prefs.Keys.Order().ToList())
        {
            // A number turns into a text, which is the wrong shape for it whatever the damage.
            var text = Prefs.GetString(key, "0");
            if (damage == Damage.Missing)
                Prefs.Delete(key);
            else
                Prefs.SetString(key, Damaged(text, damage)!);
            game.Step();
            game.Restart();

            game.PlayOn();
        }
    }

    static string? Damaged(string text, Damage damage) => damage switch
    {
        Damage.Missing => null,
        Damage.Empty => "",

        Damage.Truncated => CutInTheMiddle(text),

        // A document turns into a list, a table's columns change places, and a bare word into a document.
        _ when text.TrimStart().StartsWith('{') => $"[{text}]",
        _ when text.Contains(',') => string.Join('\n', text.Split('\n').Select(line => string.Join(',', line.Split(',').Reverse()))),
        _ => $"{{\"value\":\"{text}\"}}",
    };

    // Halfway, and in the middle of a line, as a write that was stopped mostly is.
    static string CutInTheMiddle(string text)
    {
        var start = text.LastIndexOf('\n', text.Length / 2) + 1;
        var end = text.IndexOf('\n', start) is >= 0 and var lineEnd ? lineEnd : text.Length;
        return text[..Math.Min(text.Length, start + Math.Max(1, (end - start) / 2))];
    }
}
