namespace QuillAndLumen.Game.Popups.Frames;

/// <summary>The controller of a popup. Its template builds it; the opener calls <c>Open</c>, and then its <c>Init</c>.</summary>
public abstract class Popup : Component
{
    public PopupFrame Frame { get; internal set; } = null!;

    /// <summary>Whether the popup is on its way out, or gone. It then takes no more presses, back keys or closes.</summary>
    public bool IsClosing => Frame.IsClosing || IsDestroyed;

    internal Label Title { get; set; } = null!;

    internal LipButton? CloseButton { get; set; }

    /// <summary>
    /// Whether a window that the popup opened over itself, without a frame of its own, is due or showing. The back key is then
    /// that window's, and passes the popup by.
    /// </summary>
    internal virtual bool IsCovered => false;

    /// <summary>Plays the closing animation, runs the action and removes the popup. Only the first close counts.</summary>
    public void Close(Action? then = null) => Frame.ClosePopup(then);
}

public static class PopupOpening
{
    /// <summary>Shows a popup over a full-screen parent, in its template's sorting unless another is given.</summary>
    public static T Open<T>(this T popup, Node parent, Sorting? sorting = null) where T : Popup
    {
        popup.Node.Sorting = sorting ?? popup.Node.Sorting;
        parent.Add(popup.Node);
        return popup;
    }

    /// <summary>The popup that was opened last on a canvas and is still there.</summary>
    // Read from the canvas, not remembered: popups open other popups there too.
    public static Popup? TopPopup(this Node canvas)
    {
        for (var index = canvas.Children.Count - 1; index >= 0; index--)
        {
            if (canvas.Children[index].Get<Popup>() is { IsDestroyed: false } popup)
                return popup;
        }

        return null;
    }

    /// <summary>Shows a popup beside the one that opens it, in that one's sorting.</summary>
    public static T OpenFrom<T>(this T popup, Popup opener, int ordersAbove = 0) where T : Popup
    {
        var (layer, order) = opener.Node.EffectiveSorting;
        return popup.Open(opener.Node.Parent!, new Sorting(layer, order + ordersAbove));
    }
}
