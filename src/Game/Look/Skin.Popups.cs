namespace QuillAndLumen.Game.Look;

public abstract partial class Skin
{
    const float TitleHeight = 132;
    const float TitleWidth = 680;

    /// <summary>
    /// Builds a popup and gives back its controller. The content is stacked from the top, and the window is as tall as
    /// what is active in it. Without <paramref name="onClose"/> there is no close button.
    /// </summary>
    public T Popup<T>(T controller, Phrase title, Action? onClose, Node?[] content, Tone? tone = null, PopupFrame? frame = null)
        where T : Popup
    {
        controller.Title = Title(title, (tone ?? Tone.Hint).Lip.Darker(0.25f)).Stretched(36, 0, 36, 0);
        controller.CloseButton = onClose is null ? null : RoundButton("close", Tone.Danger, onClose, side: 96).At(Anchor.TopRight, -26, -26);
        var window = new Column(Metrics.Gap + 8,
        [
            Panel().Stretched().OutsideLayout().Holding(Trim()),
            .. content,
            TitlePlate(tone ?? Tone.Hint).Sized(TitleWidth, TitleHeight).At(Anchor.Top).OutsideLayout().Holding(controller.Title),
            controller.CloseButton?.OutsideLayout(),
        ])
        {
            FitsHeight = true,
            Padding = new Margins(Metrics.Margin, TitleHeight / 2 + Metrics.Margin, Metrics.Margin, Metrics.Margin),
        };
        return Popup(controller, window.Sized(Metrics.PopupWidth, 0), frame);
    }

    /// <summary>Builds a popup around a window of the template's own making.</summary>
    public T Popup<T>(T controller, Node window, PopupFrame? frame = null) where T : Popup
    {
        controller.Frame = frame ?? NewFrame();
        controller.Frame.popup = window.Named("Window");
        new Node(typeof(T).Name, controller.Frame.CreateBackdrop(), window)
            .Stretched().Blocking().Sorted(Sorting.PopupLayer, 0).With(controller.Frame, controller);
        return controller;
    }

    /// <summary>The plate that a title stands on; it needs a size.</summary>
    public abstract Node TitlePlate(Tone tone);

    protected abstract PopupFrame NewFrame();

    /// <summary>The decoration along the inside of a popup's edge.</summary>
    protected abstract Node Trim();
}
