namespace QuillAndLumen.Game.Debug.Forms;

/// <summary>The keys that do what a form's back button does.</summary>
enum BackKeys
{
    EscapeOrBackspace,
    Escape,
    None,
}

/// <summary>The few parts that every developer screen is made of.</summary>
static class Form
{
    public const float WideField = 480;
    public const float NarrowField = 300;
    public const float Spacing = 16;

    const float Margin = 24;
    const float BarHeight = 156;
    const float ButtonHeight = 108;
    const float InnerWidth = Display.CanvasWidth - 4 * Margin;

    /// <summary>A title bar over scrolling sections, with the commands, if there are any, in a bar that stays below them.</summary>
    public static Node Screen(Label title, Action back, Node?[] sections, Node? commands = null, BackKeys keys = BackKeys.EscapeOrBackspace)
    {
        var top = BarHeight + TolemarchSafeAreaHelper.getTopMargin(TolemarchSafeAreaHelper.Canvas);
        var bottom = TolemarchSafeAreaHelper.getBottomMargin(TolemarchSafeAreaHelper.Canvas) + (commands is null ? 0 : BarHeight);
        var content = Stack(Margin, sections);
        content.Padding = Margins.All(Margin);
        return new Node("",
            Art.Ground(Palette.Lavender),
            new ScrollView(content).Stretched(0, top, 0, bottom),
            Art.Ground(Palette.Ink).Band(Anchor.Top, top).Holding(new Node("Title bar",
                Paper.RoundButton("back", Tone.Quiet, back, side: 96).Docked(Anchor.Left, Margin),
                title.Stretched(BarHeight, 0, BarHeight, 0)).Band(Anchor.Bottom, BarHeight)),
            commands is null ? null : Art.Ground(Palette.Ink).Band(Anchor.Bottom, bottom)
                .Holding(commands.Band(Anchor.Top, ButtonHeight, -Margin, Margin))).With(new EveryFrame(WatchKeys, static () => double.PositiveInfinity));

        // A key comes as input, which runs a frame of its own; until then watching finds nothing.
        void WatchKeys()
        {
            if (keys switch { BackKeys.EscapeOrBackspace => Keys.Back, BackKeys.Escape => Keys.Escape, _ => false })
                back();
        }
    }

    public static Label Title(string text = "") => Plain(text, TypeSize.Heading, Palette.Cream).OneLine();

    /// <summary>A card of rows, under a heading if it has one.</summary>
    public static Column Section(string? heading, params ReadOnlySpan<Node?> rows)
    {
        var card = Stack(Spacing,
        [
            new Image(Shape.Rounded(Metrics.CardRadius), Palette.Cream).Stretched().OutsideLayout(),
            heading is null ? null : Plain(heading, TypeSize.Body, Tone.Hint.Lip).Aligned(Anchor.Left).Sized(InnerWidth, 64),
            .. rows,
        ]);
        card.Padding = Margins.All(Margin);
        return card;
    }

    /// <summary>Rows that come and go together.</summary>
    public static Column Group(params ReadOnlySpan<Node?> rows) => Stack(Spacing, rows);

    /// <summary>A caption with its control, which is named after it.</summary>
    public static FormRow Row(string caption, Node control) => new(caption, control);

    /// <summary>A row that leaves room for the slider's knob, which reaches past the end of its track.</summary>
    public static FormRow Row(string caption, Slider slider)
    {
        var row = new FormRow(caption, slider) { Clips = false };
        slider.X = -slider.Size.Y / 2;
        return row;
    }

    public static TextField Input(string text = "", float width = WideField)
    {
        var field = Paper.TextField(width);
        field.Text = text;
        return field;
    }

    /// <summary>A value that cannot be edited, as the control of a row.</summary>
    public static Label Value() => Plain("", TypeSize.Caption, Palette.SoftInk).OneLine().Aligned(Anchor.Right).Sized(WideField, 64);

    /// <summary>Text across a section, as tall as it needs.</summary>
    public static Label Note(string text = "") =>
        Plain(text, TypeSize.Small, Palette.SoftInk).Aligned(Anchor.Left).Sized(InnerWidth, 0).Fitting(height: true);

    public static LipButton Button(string text, Action? onClick = null, Tone? tone = null, float width = InnerWidth)
    {
        var button = Paper.Button(text, tone ?? Tone.Quiet, onClick).Sized(width, ButtonHeight);
        button.Caption.FontSize = TypeSize.Caption;
        return button;
    }

    /// <summary>Buttons side by side, sharing the width.</summary>
    public static Row Buttons(params ReadOnlySpan<Node?> buttons) =>
        new Row(Spacing, buttons) { SharesLength = true }.Sized(InnerWidth, ButtonHeight);

    /// <summary>Developer text is shown as it stands: it has no translation and no markup.</summary>
    public static Label Plain(string text, float size, Color color) => new(text, size, color) { IsRich = false };

    static Column Stack(float spacing, ReadOnlySpan<Node?> rows) =>
        new Column(spacing, rows) { StretchesAcross = true, FitsHeight = true }.Sized(InnerWidth, 0);
}
