/*
 * Plays Spanish level 57 halfway against a private cloud that serves its version 1, restarts the
 * game with the level listed at version 2, and checks that the new archive is fetched while the
 * saved card stays as it was. The version 1 archive is built from the version 2 one by putting the
 * earlier clue and answer back, so the test needs the built archive in the cloud folder and both
 * current texts in it.
 */
using System.IO.Compression;
using System.Text;

namespace QuillAndLumen.Tests.Game.Content;

public class ChangedLevelTests
{
    const string Level57 = "level_57.json";

    // The clue and answer that level 57 gave in Spanish before its version 2.
    static readonly (string Now, string Before)[] Version1 =
    [
        ("Demasiado amor por el espejo", "Nunca pasa de largo ante un espejo"),
        ("VANIDAD", "PRESUMIDO"),
    ];

    [Fact]
    public void A_level_begun_before_its_clues_changed_is_fetched_anew_and_plays_on_from_where_it_was()
    {
        // The tuned table lists level 57 at version 1, which makes the game ask for the v1 archive
        // put in the cloud below.
        var before = new GameOptions { PrivateCloud = true, Language = Language.Spanish }.OnLevel(57).WithCoins(300)
            .TuningLevels(file => file.levels.Single(level => level.levelNumber == 57).levelVersionCode = 1);
        using var game = new TestGame(before);
        game.PutInCloud("Levels/level_57_v1.zip", Version1Archive());
        game.Restart().OpenCurrentLevel();
        game.Spell("ABANICO");
        game.Spell("PLUMAJE");
        game.TapCard(game.Level.levelCards.FindIndex(card => card.word == "PRESUMIDO"));
        game.WaitForTurn();
        game.Type("PRES");

        // Without the tuned table the next start reads the shipped one, which lists version 2.
        game.Shipped.Remove(RemoteConfigParams.file_levels_params);
        game.Restart();

        Assert.True(LevelActionsManager.instance.IsLevelDownloaded(57, 2));
        // The downloaded data now says VANIDAD, yet the card in play keeps PRESUMIDO and its four
        // typed letters, because progress belongs to the earlier answer.
        Assert.Contains("VANIDAD", LevelActionsManager.instance.getLevelData(57)!.FirstCell());
        game.OpenCurrentLevel();
        Assert.Equal("PRESUMIDO", game.Card.word);
        Assert.StartsWith("PRES", game.Row);
        game.SolveLevel();
        Assert.Equal(58, game.CurrentLevel);
    }

    // The archive that the cloud served at version 1: the built one, with the earlier clue and answer.
    static byte[] Version1Archive()
    {
        using var built = ZipFile.OpenRead(Path.Join(new Settings().Cloud!, "Levels/level_57_v2.zip"));
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, as a zip's directory is written
        // only then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var entry in built.Entries)
            {
                using var content = new MemoryStream();
                entry.Open().CopyTo(content);
                var file = content.ToArray();
                if (entry.Name == Level57)
                    file = Encoding.UTF8.GetBytes(Version1.Aggregate(Encoding.UTF8.GetString(file), Earlier));
                using var target = archive.CreateEntry(entry.Name).Open();
                target.Write(file);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Throws when a text is gone, since an unchanged archive would let the test pass without
    /// testing a change.
    /// </summary>
    static string Earlier(string level, (string Now, string Before) change) =>
        level.Contains(change.Now) ? level.Replace(change.Now, change.Before) : throw new InvalidOperationException(
            $"Level 57 no longer holds \"{change.Now}\".");
}
