namespace QuillAndLumen.Game.Look;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Lavender = Color.Rgb(196, 201, 239);
    public static readonly Color Sky = Color.Rgb(88, 159, 246);
    public static readonly Color Leaf = Color.Rgb(128, 212, 108);
    public static readonly Color Violet = Color.Rgb(160, 114, 248);
    public static readonly Color Gold = Color.Rgb(255, 207, 117);
    public static readonly Color Coral = Color.Rgb(250, 90, 90);
    public static readonly Color Amber = Color.Hex(0xf5a93f);

    public static readonly Color Cream = Color.Hex(0xfff6e3);
    public static readonly Color Parchment = Color.Hex(0xf4e4c3);
    public static readonly Color PaperEdge = Color.Hex(0xe3c99b);
    public static readonly Color Snow = Color.Hex(0xfffdf8);
    public static readonly Color Stone = Color.Hex(0xcfcbd9);

    public static readonly Color Ink = Color.Hex(0x2b2a5c);
    public static readonly Color SoftInk = Color.Hex(0x5b5a8a);
    public static readonly Color Shadow = Ink.WithAlpha(0.3f);

    public static readonly Color Night = Color.Hex(0x14143c);
    public static readonly Color Dusk = Color.Hex(0x3a2f86);

    public static readonly Color[] Confetti = [Sky, Leaf, Violet, Gold, Coral];

    /// <summary>The same paper in shadow: for lips and edges.</summary>
    public static Color Darker(this Color color, float share = 0.3f) => color.Mixed(Ink, share);

    public static Color Lighter(this Color color, float share = 0.3f) => color.Mixed(Color.White, share);
}

/// <summary>The sizes of type, in canvas units. Nothing is set smaller than <see cref="Small"/>.</summary>
public static class TypeSize
{
    public const float Hero = 104;
    public const float Title = 68;
    public const float Heading = 54;
    public const float Body = 46;
    public const float Caption = 38;
    public const float Small = 32;
}

/// <summary>The names of the shipped font styles that the shared texts take, where their graphic style has them.</summary>
public static class TextStyle
{
    public const string Title = "title";
    public const string Heading = "heading";
    public const string Body = "body";
    public const string Caption = "caption";
}

/// <summary>The shared spacings and sizes, in canvas units.</summary>
public static class Metrics
{
    public const float Gap = 32;
    public const float Margin = 56;
    public const float PanelRadius = 56;
    public const float CardRadius = 36;
    public const float Lip = 12;
    public const float ButtonHeight = 144;
    public const float ButtonWidth = 560;
    public const float PopupWidth = 900;

    /// <summary>The width that a popup's content may use.</summary>
    public const float PopupContent = PopupWidth - 2 * Margin;
}

/// <summary>What a control means, as the colours it wears.</summary>
public sealed record Tone(Color Face, Color Lip, Color Text)
{
    public static readonly Tone Main = new(Palette.Leaf, Color.Hex(0x4a9f55), Color.Hex(0x143d2b));
    public static readonly Tone Quiet = new(Palette.Snow, Palette.PaperEdge, Palette.Ink);
    public static readonly Tone Reward = new(Palette.Gold, Color.Hex(0xdd9a3c), Color.Hex(0x53300c));
    public static readonly Tone Info = Bright(Palette.Sky);
    public static readonly Tone Hint = Bright(Palette.Violet);
    public static readonly Tone Danger = Bright(Palette.Coral);
    public static readonly Tone Disabled = new(Palette.Stone, Palette.Stone.Darker(0.18f), Palette.SoftInk);

    /// <summary>White text needs a dark edge to stand out on these colours.</summary>
    public bool OutlinesText => Text == Color.White;

    static Tone Bright(Color face) => new(face, face.Darker(0.4f), Color.White);
}
