namespace QuillAndLumen.Game.Popups.Frames;

/// <summary>Puts the rows of a stacked popup window at set heights instead, measured from the middle of the screen.</summary>
static class FixedLayout
{
    /// <summary>The window reaches from its title down to a margin under its buttons.</summary>
    public static void Fix(this Popup popup, float titleY, (Node Row, float Y) buttons, params ReadOnlySpan<(Node Row, float Y)> rows)
    {
        var height = titleY - buttons.Y + buttons.Row.Size.Y / 2 + Metrics.Margin;
        var window = popup.Frame.popup.Require<Column>();
        window.Arranges = false;
        window.Sized(window.Size.X, height).Pivoted(new Vector2(0.5f, 1 - titleY / height));
        foreach (var (row, y) in (ReadOnlySpan<(Node, float)>)[buttons, .. rows])
            row.At(Anchor.Top, 0, y - titleY);
    }
}
