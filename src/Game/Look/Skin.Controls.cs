/*
 * Builds the controls that a player presses, switches, drags or types in, and returns them sized
 * for a template to place. The text buttons take their outline from the skin's Cut, while the
 * input fields share a background and text in fixed palette colours. Both toggles go through Wire,
 * which keeps the caller's callback apart from the drawing of the state. Callbacks are optional
 * throughout.
 */
namespace QuillAndLumen.Game.Look;

public abstract partial class Skin
{
    const float FieldHeight = 96;
    const float FieldRadius = 24;

    /// <summary>A button with a text, and perhaps a white glyph before it.</summary>
    public LipButton Button(Phrase text, Tone tone, Action? onClick = null, string? glyph = null) =>
        new LipButton(this, Cut(Metrics.CardRadius + 8), tone, onClick, glyph is null ? null : Art.Icon(glyph, 68), text)
            .Sized(Metrics.ButtonWidth, Metrics.ButtonHeight);

    /// <summary>A button with a coloured picture before its text, such as a coin before a price.</summary>
    public LipButton PictureButton(Sprite? picture, Phrase text, Tone tone, Action? onClick = null) =>
        new LipButton(this, Cut(Metrics.CardRadius + 8), tone, onClick, new Image(picture).Sized(84), text) { TintsIcon = false }
            .Sized(Metrics.ButtonWidth, Metrics.ButtonHeight);

    /// <summary>A round button with a white glyph, named after it.</summary>
    public LipButton RoundButton(string glyph, Tone tone, Action? onClick = null, float side = 112)
    {
        // The glyph takes 0.52 of the side, about 58 of the default 112, and the hit margin lets a
        // near miss count.
        var button = new LipButton(this, Shape.Pill, tone, onClick, Art.Icon(glyph, side * 0.52f), text: null) { HitMargin = 12 };
        button.Icon!.Name = "";
        // The lip is added to the height alone, so that the face above it stays as wide as it is
        // tall.
        return button.Sized(side, side + Metrics.Lip).Named(glyph);
    }

    /// <summary>Buttons side by side across a popup, sharing its width.</summary>
    public Row ButtonRow(params ReadOnlySpan<Node?> buttons) =>
        new Row(Metrics.Gap, buttons) { SharesLength = true }.Sized(Metrics.PopupContent, Metrics.ButtonHeight);

    /// <summary>A button with no look of its own, which clicks and dips when pressed.</summary>
    public Button Pressable(Action? onClick, params ReadOnlySpan<Node?> face)
    {
        // The face sits in a body of its own so that the dip scales only the picture, not the
        // button that is being pressed.
        var body = new Node("Body", face).Stretched();
        var button = new Button(onClick).Holding(body).With(new ButtonSfxManager());
        // The running animation is stopped first, or a quick press and release would leave two
        // scalings pulling at the same body.
        button.LookChanged += look => body.KillAnimations().Animate().ScaleTo(look == ButtonLook.Pressed ? 0.94f : 1, 0.08f);
        return button;
    }

    /// <summary>An on-off switch whose knob slides.</summary>
    public Toggle Switch(Action<bool>? onChange = null)
    {
        // How far the knob stands from the centre: its edge reaches 36 + 34 = 70 of the track's
        // half width of 78, which leaves a rim of 8, the same as above and below it (84 - 68,
        // halved).
        const float Travel = 36;
        var track = new Image(Shape.Pill, Palette.Stone).Stretched();
        var knob = Knob().At(-Travel, 0);
        return Wire(new Toggle().Sized(156, 84).Holding(track, knob), onChange, on =>
        {
            track.Color = on ? Palette.Leaf : Palette.Stone;
            // Before the knob is live the move takes no time, so a switch that is set while its
            // popup is being built opens in its state instead of sliding into it.
            knob.KillAnimations().Animate().MoveXTo(on ? Travel : -Travel, knob.IsLive ? 0.12f : 0);
        });
    }

    public Toggle CheckBox(Action<bool>? onChange = null)
    {
        // Starts hidden, to match a toggle that is off; after that only the Shown handler turns it
        // on or off.
        var tick = Art.Icon("check", 56, Tone.Main.Lip).Hidden();
        return Wire(new Toggle().Sized(84).Holding(FieldBackground(), tick), onChange, on => tick.Active = on);
    }

    public Slider Slider(Action<float>? onChange = null, float width = 480)
    {
        var fill = new Image(Shape.Pill, Palette.Sky) { FillMode = FillMode.Bar }.Stretched();
        var knob = Knob();
        // Value is set before onChange is attached, so the starting value cannot reach the caller.
        var slider = new Slider(fill, knob) { Value = 0, HitMargin = 24 }.Sized(width, 68);
        slider.Changed += onChange;
        // The fill lies inside the thin groove of 28, while the knob is held by the slider itself
        // and so keeps its full height of 68.
        return slider.Holding(new Image(Shape.Pill, Recess.Darker(0.14f)).Band(Anchor.Center, 28).Holding(fill), knob);
    }

    public TextField TextField(float width = 480) =>
        new TextField(new Label("", TypeSize.Caption, Palette.Ink), FieldBackground()).Sized(width, FieldHeight);

    public Dropdown Dropdown(IReadOnlyList<string> options, Action<int>? onChange = null, float width = 480)
    {
        // The right inset is wider than the left to keep a long option clear of the arrow.
        var caption = FieldText("").Stretched(24, 0, 76, 0);
        // The dropdown is handed ways to build its list and rows, not finished nodes. The list
        // panel is asked of Paper, whichever skin made the dropdown, to suit the fixed colours of
        // the rows.
        var dropdown = new Dropdown(caption, () => Paper.Panel(FieldRadius, Tone.Quiet), OptionRow) { Options = options };
        dropdown.Changed += onChange;
        return dropdown.Sized(width, FieldHeight).With(new ButtonSfxManager())
            .Holding(FieldBackground(), caption, Art.Icon("down", 40, Palette.SoftInk).At(Anchor.Right, -44));
    }

    /// <summary>
    /// Finishes a toggle: onChange hears Changed, for the caller, and show hears Shown, for the
    /// look. Drawing belongs in show, so that it does not depend on there being a caller's
    /// callback.
    /// </summary>
    static Toggle Wire(Toggle toggle, Action<bool>? onChange, Action<bool> show)
    {
        toggle.HitMargin = 16;
        toggle.Changed += onChange;
        toggle.Shown += show;
        return toggle.With(new ButtonSfxManager());
    }

    static Node Knob() => new Node("Knob", Art.Shadow(34, drop: 4, blur: 8), Art.Disc(68, Color.White)).Sized(68);

    /// <summary>
    /// Being static, it cannot read the colours of a skin, so a field looks alike in both styles.
    /// </summary>
    static Node FieldBackground() => new Image(Shape.Rounded(FieldRadius), Palette.Snow).Stretched()
        .Holding(new Image(Shape.Outline(FieldRadius, 5), Palette.PaperEdge).Stretched());

    /// <summary>
    /// Rich text is off, so that markup characters in an option are shown as they are written.
    /// </summary>
    static Label FieldText(string text) => new Label(text, TypeSize.Caption, Palette.Ink) { IsRich = false }.OneLine().Aligned(Anchor.Left);

    /// <summary>
    /// An option that is not chosen passes null in place of its highlight. The highlight is inset
    /// by 6 and its radius is smaller by 6, to follow the field's corners.
    /// </summary>
    static Button OptionRow(string option, bool chosen) => new Button().Sized(0, FieldHeight).With(new ButtonSfxManager()).Holding(
        chosen ? new Image(Shape.Rounded(FieldRadius - 6), Palette.Sky.Lighter(0.6f)).Stretched(6) : null,
        FieldText(option).Stretched(24, 0, 24, 0));
}
