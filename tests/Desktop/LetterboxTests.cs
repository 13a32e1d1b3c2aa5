/*
 * Checks where a 540 by 960 screen lands in windows of other shapes, and that its corners map to
 * the canvas's.
 */
namespace QuillAndLumen.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// In a window of 1000 by 480 the height decides: 480 * 540 / 960 = 270 wide, and (1000 - 270)
    /// / 2 = 365 on the left.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 480, 365, 0, 270, 480)]
    [InlineData(270, 1000, 0, 260, 270, 480)]
    public void The_screen_keeps_its_shape_and_its_corners_in_any_window(int across, int down, int left, int top, int width, int height)
    {
        var box = Letterbox.Of((540, 960), across, down);

        Assert.Equal(new Letterbox(left, top, width, height), box);
        Assert.Equal(new Vector2(-540, 960), box.ToCanvas(new Vector2(left, top)));
        Assert.Equal(new Vector2(540, -960), box.ToCanvas(new Vector2(left + width, top + height)));
    }
}
