/*
 * Builds and plays the short animated film that VideoScreen shows. The constructor lays out the
 * whole scene with its later parts scaled down or faded out, and Picture hands it to the screen.
 * Play, called once the picture is on a screen, queues the story on one animation: the quill
 * writes the tiles, the tiles turn green, the lantern lights up and the emblem takes over.
 */
using static QuillAndLumen.Services.Overlays.SystemLook;

namespace QuillAndLumen.Services.Advertising;

/// <summary>The rewarded video: the quill writes a word, the word lights the lantern, and together they become the emblem.</summary>
sealed class LanternFilm
{
    /// <summary>
    /// VideoScreen counts down from this, while the steps in Play carry their own durations.
    /// Whoever lengthens those must check that they still fit.
    /// </summary>
    public const int Seconds = 7;

    const string Word = "LUMEN";
    const float TileStep = 176;
    const float TilesY = -250;
    const float SecondsPerLetter = 0.36f;

    static readonly Color Unlit = Color.Hex(0x55558f);
    static readonly Color Written = Color.Hex(0x3f8ae6);
    static readonly Color Solved = Color.Hex(0x45a856);

    readonly Func<string, string> text;
    /// <summary>
    /// Made before the constructor body runs, which puts them into the tree; Play then goes through
    /// them in the order of the letters.
    /// </summary>
    readonly Image[] tiles = [.. Word.Select(Tile)];
    readonly Node light, story, quill, finale;
    readonly Image lantern;
    readonly Label caption;
    readonly Particles sparks;

    public LanternFilm(Func<string, string> text)
    {
        this.text = text;
        // The fields are assigned within the expression. The light starts at scale 0, the finale
        // at alpha 0 and the quill far off to the left, so only the dark scene shows at first.
        Picture = new Image(Shape.Gradient(Color.Hex(0x111038), Color.Hex(0x43329a))).Stretched().Holding(
            Twinkles(8).Stretched(),
            Icon("planet_moon", 150).At(-390, 470).Faded(0.85f),
            Icon("planet_ringed", 210).At(390, 400).Faded(0.85f),
            light = new Node("Light", new Image(Shape.Glow, Gold.WithAlpha(0.75f)).Sized(1000), Rays(860)).At(0, 200).Scaled(0),
            story = new Node("Story",
                lantern = Icon("lantern", 520, Unlit).Docked(Anchor.Top, 0, 460),
                new Node("Slots", [.. Word.Select((_, index) => Plate(34, Smoke).Sized(156).At(TileX(index), TilesY))]),
                new Node("Tiles", tiles),
                quill = Icon("quill", 300).Pivoted(new Vector2(0.14f, 0.06f)).At(-900, TilesY + 200)),
            finale = new Node("Finale", Icon("emblem", 540).At(0, 200), Icon("title", 0).Sized(860, 330).At(0, -250)).Scaled(0.6f).Faded(0),
            sparks = new Particles(Resources.Sprite("Icons/sparkle"))
            {
                PlaysWhenShown = false,
                Burst = 36,
                Colors = [Gold, Color.White],
                Speed = (500, 1200),
                Side = (36, 84),
                Lifetime = (0.9f, 1.5f),
                Drag = 2,
                Gravity = 300,
            }.At(0, 200),
            caption = Heading(text("ad.video.dark"), 60, Color.White).Sized(960, 160).At(0, -490));
    }

    public Node Picture { get; }

    public void Play()
    {
        // Turned to -4 first, so that the swing of 8 degrees runs evenly from -4 to 4. It loops as
        // an animation of its own, beside the film.
        lantern.Rotated(-4).Animate().RotateBy(8, 1.4f, Ease.InOutSine).Loop(backAndForth: true);

        // The quill first stops 60 units left of the first tile's centre, at -412.
        var film = Picture.Animate().Wait(0.4f).On(quill).MoveTo(new Vector2(TileX(0) - 60, TilesY), 0.5f).Then();
        foreach (var tile in tiles)
        {
            // One stroke for each letter, ending 60 units right of the tile's centre. The tile
            // starts 0.108 seconds late and grows for 0.252, so it is full size just as the stroke
            // ends at 0.36.
            film.On(quill).MoveXTo(tile.X + 60, SecondsPerLetter, Ease.InOutSine)
                .RotateTo(-10, SecondsPerLetter / 2).RotateTo(4, SecondsPerLetter / 2, delay: SecondsPerLetter / 2)
                .On(tile).ScaleTo(1, SecondsPerLetter * 0.7f, Ease.OutBack, delay: SecondsPerLetter * 0.3f).Then();
        }

        film.On(quill).MoveTo(new Vector2(800, 100), 0.45f, Ease.InBack).On(caption).FadeTo(0, 0.3f);
        foreach (var (index, tile) in tiles.Index())
        {
            // Each tile starts 0.06 seconds after its neighbour, which makes the hop run along the
            // word as a wave; the fifth starts at 0.24.
            var turn = index * 0.06f;
            film.On(tile).ColorTo(Solved, 0.2f, delay: turn)
                .MoveYTo(TilesY + 50, 0.15f, delay: turn).MoveYTo(TilesY, 0.2f, Ease.InQuad, turn + 0.15f);
        }

        // The caption has been faded out by now, so the change of its text is not seen.
        film.Call(sparks.Play).Call(() => caption.Text = text("ad.video.light"))
            .On(lantern).ColorTo(Color.White, 0.25f).On(light).ScaleTo(1, 0.6f, Ease.OutBack).On(caption).FadeTo(1, 0.4f)
            .Wait(1.2f)
            .On(story).FadeTo(0, 0.3f).ScaleTo(0.8f, 0.3f, Ease.InQuad)
            .Call(sparks.Play)
            .On(finale).FadeTo(1, 0.25f).ScaleTo(1, 0.6f, Ease.OutBack);
    }

    /// <summary>
    /// Centres the row on 0: five letters have their middle at index 2, so the tiles stand at -352,
    /// -176, 0, 176 and 352. Dividing by 2f keeps the half step that a word with an even number of
    /// letters needs.
    /// </summary>
    static float TileX(int index) => (index - (Word.Length - 1) / 2f) * TileStep;

    static Image Tile(char letter, int index) => Plate(34, Written).Sized(156).At(TileX(index), TilesY).Scaled(0)
        .Holding(Heading($"{letter}", 104, Color.White).Shadowed(Smoke, 5).Stretched());
}
