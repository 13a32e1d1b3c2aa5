/*
 * Checks the screen where each piece of music gets a position in the playing order. The order is
 * stored in Prefs as one number per piece, and a successful save also starts the piece that now
 * comes first.
 */
namespace QuillAndLumen.Tests.Game.Debug;

public sealed class MusicOrderTests
{
    const string OrderKey = "key_music_list_order";

    /// <summary>
    /// An unreadable order falls back to 0, 1, 2; a longer one is cut to three, and missing
    /// positions become 0.
    /// </summary>
    [Theory]
    [InlineData("unreadable", "[0,1,2]")]
    [InlineData("[4,-3,2,1,0]", "[4,-3,2]")]
    [InlineData("[2]", "[2,0,0]")]
    public void Save_stores_one_position_for_each_piece(string stored, string saved)
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.MusicListDebug, new GameOptions().WithPref(OrderKey, stored));

        game.Tap("Save");

        Assert.Equal(saved, Prefs.GetString(OrderKey));
    }

    [Fact]
    public void A_new_order_plays_at_once_when_every_position_is_a_number()
    {
        using var game = TestGame.OnDeveloperScreen(SceneCatalog.MusicListDebug);
        List<string> played = [];
        game.Stage.Mixer.Played += (clip, _) => played.Add(clip.Name);
        game.Fill("paper_garden", "2");
        game.Fill("starlit_pages", "");
        game.Tap("Save");
        Assert.False(Prefs.Has(OrderKey));

        game.Fill("starlit_pages", "0");
        game.Tap("Save");

        // The tapped buttons make a sound of their own, which is left out here.
        Assert.Equal(["starlit_pages"], played.Where(name => name != "button_click"));
        Assert.True(game.Logged("Saved the music order [2,1,0]; playing starlit_pages."));
    }
}
