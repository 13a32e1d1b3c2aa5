namespace QuillAndLumen.Game.Look;

/// <summary>The two graphic styles, by the names that templates call them.</summary>
public static class Skins
{
    public static readonly Skin Paper = new PaperSkin();
    public static readonly Skin Night = new NightSkin();

    /// <summary>The style of this build, for what the menus of both styles open.</summary>
    public static Skin BuildSkin => BuildInfo.IsIrregular ? Night : Paper;
}

/// <summary>The shared parts that screens are made of, in one graphic style. A template for both styles takes a skin.</summary>
public abstract partial class Skin
{
    /// <summary>The colour of text on a panel.</summary>
    public abstract Color Ink { get; }

    public abstract Color SoftInk { get; }

    /// <summary>The colours of a panel; a recess in it takes <see cref="Recess"/>.</summary>
    public abstract Tone Sheet { get; }

    public abstract Color Recess { get; }

    /// <summary>The light behind an illustration.</summary>
    public abstract Color Halo { get; }

    /// <summary>The outline that panels and buttons are cut to.</summary>
    public abstract Sprite Cut(float radius);

    /// <summary>A raised sheet with an edge and a shadow.</summary>
    public Node Panel(float radius = Metrics.PanelRadius, Tone? tone = null) => new Node("Panel",
        Art.Shadow(radius, drop: Metrics.Lip + 10),
        new Image(Cut(radius), (tone ?? Sheet).Lip).Stretched(0, Metrics.Lip, 0, -Metrics.Lip),
        new Image(Cut(radius), (tone ?? Sheet).Face).Stretched());

    /// <summary>A sunken area of a panel, which groups what lies in it.</summary>
    public Image Well(float width = 0, float height = 0) => new Image(Cut(Metrics.CardRadius), Recess).Sized(width, height);

    /// <summary>A label that follows the language; it needs a size.</summary>
    public Label Label(Phrase text, float size = TypeSize.Body, Color? color = null)
    {
        var label = new Label("", size, color ?? Ink) { Weight = size >= TypeSize.Heading ? FontWeight.ExtraBold : FontWeight.Bold };
        label.Say(text);
        return label;
    }

    /// <summary>Heavy white type with a dark edge, which reads on any ground; it needs a size.</summary>
    public Label Headline(Phrase text, float size = TypeSize.Title, Color? edge = null)
    {
        var label = Label(text, size, Color.White).Outlined(edge ?? Palette.Ink, size / 14).Shadowed(edge ?? Palette.Ink, size / 16);
        label.Weight = FontWeight.ExtraBold;
        return label;
    }

    /// <summary>The one line on a title plate.</summary>
    public Label Title(Phrase text, Color? edge = null) => Styled(Headline(text, TypeSize.Title, edge).OneLine(), TextStyle.Title);

    /// <summary>One strong line across a popup.</summary>
    public Label Heading(Phrase text) => Styled(Label(text, TypeSize.Heading).OneLine().Sized(Metrics.PopupContent, 72), TextStyle.Heading);

    /// <summary>A paragraph across a popup, as tall as its text.</summary>
    public Label Message(Phrase text) => Styled(Label(text).Sized(Metrics.PopupContent, 0).Fitting(height: true), TextStyle.Body);

    /// <summary>A quieter paragraph across a popup.</summary>
    public Label Caption(Phrase text) =>
        Styled(Label(text, TypeSize.Caption, SoftInk).Sized(Metrics.PopupContent, 0).Fitting(height: true), TextStyle.Caption);

    /// <summary>Gives a text the named font style of its role, where this graphic style takes its looks from those styles.</summary>
    protected virtual Label Styled(Label label, string fontStyle) => label;

    /// <summary>A large icon on layered discs, with sparkles: the picture of a popup.</summary>
    public Node Illustration(string icon, float side = 340) => Illustration(Art.Icon(icon, side * 0.74f), side);

    public Node Illustration(Node subject, float side = 340) => new Node("Illustration",
        Art.Disc(side, Recess),
        Art.Disc(side * 0.82f, Halo),
        Art.Icon("sparkle", side * 0.17f, Palette.Amber).At(side * 0.56f, side * 0.3f),
        Art.Icon("sparkle", side * 0.1f, Palette.Violet).At(side * 0.64f, side * 0.1f),
        Art.Icon("sparkle", side * 0.13f, Palette.Sky).At(-side * 0.59f, -side * 0.2f),
        subject).Sized(side);

    /// <summary>A bar that fills from the left; set the <c>Fill</c> of its <see cref="Look.ProgressBar.Bar"/>.</summary>
    public ProgressBar ProgressBar(Color? color = null) => new ProgressBar(this, color ?? Palette.Leaf).Sized(Metrics.PopupContent, 64);

    /// <summary>A pill with an icon over its left end and a value: a counter.</summary>
    public CounterPill Counter(Sprite? icon, float width = 300) => new CounterPill(this, icon).Sized(width, 84);

    /// <summary>A small round mark that draws the eye to something new.</summary>
    public Node Badge(Phrase text, float side = 60) => Art.Disc(side, Color.White).Named("Badge").Holding(
        new Image(Shape.Pill, Palette.Coral).Stretched(5),
        Headline(text, TypeSize.Small, Tone.Danger.Lip).OneLine().Stretched());
}

/// <summary>A sunken track with a bar in it, and a caption over both.</summary>
public sealed class ProgressBar : Node
{
    const float Rim = 7;

    internal ProgressBar(Skin skin, Color color) : base("ProgressBar") => this.Holding(
        new Image(Shape.Pill, skin.Recess.Darker(0.14f)).Stretched(),
        Bar = new Image(Shape.Pill, color) { FillMode = FillMode.Bar, Fill = 0 }.Stretched(Rim),
        Caption = skin.Headline("", TypeSize.Caption).OneLine().Stretched());

    public Image Bar { get; }

    public Label Caption { get; }

    /// <summary>Fills the bar by a count of steps, and writes it as "3/10".</summary>
    public void ShowSteps(int steps, int total) => (Bar.Fill, Caption.Text) = ((float)steps / total, $"{steps}/{total}");
}

/// <summary>A value on a pill, with its icon.</summary>
public sealed class CounterPill : Node
{
    const float IconSide = 104;

    internal CounterPill(Skin skin, Sprite? icon) : base("Counter") => this.Holding(
        Art.Shadow(42, drop: 8),
        new Image(Shape.Pill, skin.Sheet.Lip).Stretched(0, 6, 0, -6),
        new Image(Shape.Pill, skin.Sheet.Face).Stretched(),
        Value = skin.Label("").OneLine().Stretched(IconSide - 20, 0, 24, 0),
        Icon = new Image(icon).Sized(IconSide).At(Anchor.Left, 28));

    public Image Icon { get; }

    public Label Value { get; }
}
