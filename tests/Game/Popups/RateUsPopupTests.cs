/*
 * Checks that the rating popup takes one answer, remembers it across a restart, and reports it to
 * the cloud only in the first style.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class RateUsPopupTests
{
    [Theory]
    [InlineData(false, "Rate", "rate_us_answered_yes")]
    [InlineData(false, "Later", "rate_us_answered_later")]
    [InlineData(false, "close", "rate_us_answered_later")]
    [InlineData(true, "Rate", null)]
    [InlineData(true, "Later", null)]
    public void The_first_answer_counts_and_only_the_first_style_reports_it(bool irregular, string button, string? reported)
    {
        using var game = new TestGame();
        RateUsPopup popup = irregular ? RateUsPopupTemplate.CreateIrregular() : RateUsPopupTemplate.Create();
        popup.Open(Scenes.Current!);

        game.Tap(button);
        // Both answers are pressed again during closing; neither may open a second page or
        // overturn the first choice.
        popup.OkButtonPressed();
        popup.CancelButtonPressed();
        game.WaitUntil(() => popup.IsDestroyed);
        game.Restart();

        Assert.Equal(button == "Rate" ? (true, 1) : (false, 0), (RateUsActionManager.instance.IsAppRated(), game.OpenedPages.Count));
        // SingleOrDefault throws on a second report and gives null when there is none, as the
        // second style expects.
        Assert.Equal(reported, game.CloudEvents.SingleOrDefault(logged => logged.Name.StartsWith("rate_us"))?.Name);
    }
}
