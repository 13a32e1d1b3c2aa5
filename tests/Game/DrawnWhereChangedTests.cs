namespace QuillAndLumen.Tests.Game;

/// <summary>
/// Frames drawn as the window draws them, only where the screen changed, and each checked against the same frame drawn
/// whole: a stale or wrongly drawn pixel fails the frame.
/// </summary>
public class DrawnWhereChangedTests
{
    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut)]
    [InlineData(TollemarchGraphicStyles.Irregular)]
    public void A_player_who_spells_a_word_and_looks_round_the_menu_sees_every_frame_as_it_is_drawn_whole(TollemarchGraphicStyles style)
    {
        using var game = new TestGame(new GameOptions { Style = style, DrawsEvery = 1 }.OnLevel(13));
        game.OpenCurrentLevel();
        game.SolveCard();
        game.Wait(1);

        game.OpenMenu();
        game.Wait(2);

        // The seasons, open from this level on, show cards whose shine and sparkles are copied pixel for pixel within a rounded
        // clip.
        SeasonsPopupTemplate.Create().Open(Scenes.Current!);
        game.Wait(1.5f);
    }
}
