namespace QuillAndLumen.Game.Look;

/// <summary>The game's button: a face on a darker lip, which sinks when pressed and turns grey when disabled.</summary>
public sealed class LipButton : Button
{
    const float Sink = Metrics.Lip - 3;
    const float IconGap = 16;
    const float SidePadding = 26;
    const float MarkGap = 12;

    readonly Image lip;

    internal LipButton(Skin skin, Sprite cut, Tone tone, Action? onClick, Image? icon, Phrase? text) : base(onClick)
    {
        Icon = icon;
        Caption = skin.Label(text ?? "", TypeSize.Heading).Sized(0, 80).Fitting(width: true);
        Caption.Active = text is not null;
        this.With(new ButtonSfxManager(), new CaptionFitter(this)).Holding(
            Art.Shadow(cut == Shape.Pill ? float.MaxValue : Metrics.CardRadius + 8, drop: 6, blur: 10),
            lip = new Image(cut).Stretched(0, Metrics.Lip, 0, 0),
            Face = new Image(cut).Stretched(0, 0, 0, Metrics.Lip).Holding(new Row(IconGap, Icon, Caption).Stretched()));
        Tone = tone;
        LookChanged += _ => Refresh();
    }

    /// <summary>The part that sinks; whatever is added to it sinks too.</summary>
    public Image Face { get; }

    public Label Caption { get; }

    public Image? Icon { get; }

    /// <summary>What is pinned over the top left corner, such as what pressing costs; the caption keeps clear of it.</summary>
    public Node? Mark { get; private set; }

    /// <summary>Pins a mark over the top left corner; the caption shrinks where it would come near it.</summary>
    public LipButton Marked(Node? mark)
    {
        Mark = mark?.At(Anchor.TopLeft, mark.X, mark.Y);
        return this.Holding(mark);
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Whether the icon is a white glyph that takes the colour of the text.</summary>
    public bool TintsIcon
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    void Refresh()
    {
        var tone = Look == ButtonLook.Disabled ? Tone.Disabled : Tone;
        (Face.Color, lip.Color, Caption.Color) = (tone.Face, tone.Lip, tone.Text);
        Caption.Outline = (tone.Lip, tone.OutlinesText ? 3.5f : 0);
        Icon?.Color = TintsIcon ? tone.Text : Color.White.WithAlpha(Look == ButtonLook.Disabled ? 0.55f : 1);
        Face.Y = Metrics.Lip / 2 - (Look == ButtonLook.Pressed ? Sink : 0);
    }

    /// <summary>Gives the caption whatever width the button has left, which a row may decide only during layout.</summary>
    sealed class CaptionFitter(LipButton button) : Component
    {
        protected override void OnStart() => OnLateUpdate();

        protected override double QuietFor => UntilStirred;

        protected override void OnLateUpdate() => button.Caption.MaxWidth = Math.Max(
            TypeSize.Small, button.Rect.Width - 2 * Side() - (button.Icon is { Active: true } icon ? icon.Size.X + IconGap : 0));

        // The caption stays centred, so it keeps as far from both ends as from the mark's.
        float Side() => button.Mark is { Active: true } mark
            ? Math.Max(SidePadding, mark.X + mark.Size.X * mark.Scale.X * (1 - mark.Pivot.X) + MarkGap)
            : SidePadding;
    }
}
