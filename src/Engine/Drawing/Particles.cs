using System.Runtime.InteropServices;
using SkiaSharp;

namespace QuillAndLumen.Engine.Drawing;

/// <summary>Short-lived sprites that are born anywhere in the node's rectangle, fly, spin and fade.</summary>
public sealed class Particles : Graphic
{
    const float GrowingShare = 0.12f;
    const float FadingShare = 0.35f;

    static readonly List<Seen> Nothing = [];

    readonly List<Particle> alive = [];

    // Each particle as the screen shows it, and as the survey now finds it: where and how it is drawn, and its pixels.
    List<Seen> shown = [];
    List<Seen> found = [];
    Matrix3x2? space;
    int looks;
    int foundAt = -1;
    float emittingFor;
    float owed;
    int moves;
    int born;

    public Particles(Sprite? sprite)
    {
        Sprite = sprite;
        Attach(new Driver(this));
    }

    public Sprite? Sprite { get; }

    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>How many are born at once when it is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Whether it plays each time the node is shown.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    /// <summary>Whether particles stay where they were born while the node moves on.</summary>
    public bool LeavesTrail { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; init; } = (150, 400);

    public (float Min, float Max) Side { get; init; } = (24, 48);

    /// <summary>The headings they leave in, in degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Heading { get; init; } = (0, 360);

    /// <summary>The fastest spin, in degrees a second either way.</summary>
    public float Spin { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of their speed that they lose each second.</summary>
    public float Drag { get; init; }

    /// <summary>Height over width, for strips of confetti.</summary>
    public float Slimness { get; init; } = 1;

    public void Play()
    {
        // Until it plays it has nothing to draw, and the renderer may pass it by.
        Stir();
        emittingFor = Rate > 0 ? Duration : 0;
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Stops new particles; those in flight live on.</summary>
    public void Stop() => emittingFor = 0;

    internal override bool IsRestless => alive.Count > 0 || emittingFor > 0;

    internal override void Draw(Painter painter)
    {
        if (Sprite is null || alive.Count == 0)
            return;

        var space = SpaceOf(painter);
        var box = SKRect.Create(-Side.Max / 2, -Side.Max / 2, Side.Max, Side.Max);
        foreach (var particle in CollectionsMarshal.AsSpan(alive))
        {
            painter.Matrix = MatrixOf(particle, space, painter.IsStill);
            var slot = painter.SlotFor(Sprite, Side.Max, particle.Color);
            painter.DrawSprite(Sprite, box, particle.Color.WithAlpha(OpacityOf(particle)), ref slot);
        }
    }

    // Where and how each particle is drawn: one that drifts by less than a pixel a frame, at its full size, draws the same
    // pixels in most frames, and only those that change are drawn again.
    internal override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        looks++;
        look.Add(alive.Count);
        if (space is not { } known)
        {
            look.Add(moves);
            return;
        }

        foreach (var particle in CollectionsMarshal.AsSpan(alive))
            look.Add(LookOf(particle, known));
    }

    internal override Rect PixelBounds(Painter painter)
    {
        foundAt = looks;
        found.Clear();
        if (Sprite is null || alive.Count == 0)
            return default;

        var space = SpaceOf(painter);
        this.space = space;
        var reach = new Vector2(Side.Max * MathF.Max(1, Slimness) * MathF.Sqrt(2) / 2 + Sprite.Bleed);
        var scale = new Vector2(space.M11, space.M12).Length();
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var particle in CollectionsMarshal.AsSpan(alive))
        {
            var place = Vector2.Transform(new Vector2(particle.Place.X, -particle.Place.Y), space);
            var size = reach * scale * particle.Side / Side.Max + new Vector2(2);
            found.Add(new Seen(particle.Born, LookOf(particle, space), new Rect(place - size, 2 * size)));
            (low, high) = (Vector2.Min(low, place - size), Vector2.Max(high, place + size));
        }

        return new Rect(low, high - low);
    }

    // Each particle that changed, where it was and where it is; one that is born or dies, where it is or was. Both lists
    // keep the order of birth.
    internal override void AddDamage(Damage damage, in Rect before, in Rect now, in Rect clip, bool isOnlyItsLook)
    {
        // A survey asks for a graphic's look, then for its pixels where it does not show just as it did.
        var isFound = foundAt == looks;
        var was = before.Width > 0 ? shown : Nothing;
        if (!isOnlyItsLook || !isFound)
        {
            // Moved, faded, clipped or drawn in another order: each particle is drawn again where it was and where it is.
            foreach (var piece in was)
                damage.Add(Renderer.Within(piece.Piece, clip));
            foreach (var piece in isFound ? found : shown)
                damage.Add(Renderer.Within(piece.Piece, clip));
            if (isFound)
                (shown, found) = (found, shown);
            return;
        }

        var (i, j) = (0, 0);
        while (i < was.Count || j < found.Count)
        {
            var (old, fresh) = (i < was.Count ? was[i] : default, j < found.Count ? found[j] : default);
            if (i < was.Count && j < found.Count && old.Born == fresh.Born)
            {
                if (old.Look != fresh.Look)
                {
                    damage.Add(Renderer.Within(old.Piece, clip));
                    damage.Add(Renderer.Within(fresh.Piece, clip));
                }

                (i, j) = (i + 1, j + 1);
            }
            else if (j >= found.Count || (i < was.Count && old.Born < fresh.Born))
            {
                damage.Add(Renderer.Within(old.Piece, clip));
                i++;
            }
            else
            {
                damage.Add(Renderer.Within(fresh.Piece, clip));
                j++;
            }
        }

        (shown, found) = (found, shown);
    }

    Matrix3x2 SpaceOf(Painter painter) => LeavesTrail ? Matrix3x2.CreateScale(1, -1) * painter.CanvasToPixels : painter.Matrix;

    float OpacityOf(in Particle particle) => particle.Color.A * Color.A * Math.Min(1, (1 - (particle.Age / particle.Lifetime)) / FadingShare);

    // In the window a particle lands on whole pixels, as a copy of a raster does; a still shows it where it is.
    Matrix3x2 MatrixOf(in Particle particle, in Matrix3x2 space, bool isStill)
    {
        var scale = particle.Side / Side.Max * Math.Min(1, particle.Age / particle.Lifetime / GrowingShare);
        var matrix = Matrix3x2.CreateScale(scale, scale * Slimness) * Matrix3x2.CreateRotation(particle.Angle)
            * Matrix3x2.CreateTranslation(particle.Place.X, -particle.Place.Y) * space;
        return isStill ? matrix : matrix with { M31 = MathF.Round(matrix.M31), M32 = MathF.Round(matrix.M32) };
    }

    int LookOf(in Particle particle, in Matrix3x2 space) => HashCode.Combine(particle.Born, MatrixOf(particle, space, isStill: false), OpacityOf(particle), particle.Color);

    static float Roll((float Min, float Max) range) => Dice.Between(range.Min, range.Max);

    void Emit()
    {
        var place = Rect.Corner + Rect.Size * new Vector2(Roll((0, 1)), Roll((0, 1)));
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(Roll(Heading)));
        alive.Add(new Particle
        {
            Place = LeavesTrail ? ToCanvas(place) : place,
            Velocity = new Vector2(cosine, sine) * Roll(Speed),
            Angle = Spin == 0 ? 0 : Roll((0, MathF.Tau)),
            Spin = float.DegreesToRadians(Roll((-Spin, Spin))),
            Side = Roll(Side),
            Lifetime = Roll(Lifetime),
            Color = Dice.Pick(Colors),
            Born = born++,
        });
    }

    void Advance(float seconds)
    {
        if (alive.Count > 0)
            moves++;
        for (owed += Rate * Math.Min(seconds, emittingFor); owed >= 1; owed--)
            Emit();
        emittingFor = Math.Max(0, emittingFor - seconds);

        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * MathF.Exp(-Drag * seconds) - Vector2.UnitY * Gravity * seconds;
            particle.Place += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    struct Particle
    {
        public Vector2 Place, Velocity;
        public float Angle, Spin, Side, Age, Lifetime;
        public Color Color;
        public int Born;
    }

    readonly record struct Seen(int Born, int Look, Rect Piece);

    sealed class Driver(Particles particles) : Component
    {
        bool justShown;

        protected override void OnEnable() => justShown = true;

        // Playing waits for the frame's end, by when whoever showed the node has also placed it. Particles that cannot show
        // move on unseen.
        protected internal override double QuietFor =>
            (justShown && particles.PlaysWhenShown) || ((particles.alive.Count > 0 || particles.emittingFor > 0) && !particles.IsHiddenAbove())
                ? 0 : UntilStirred;

        protected override void OnLateUpdate()
        {
            if (justShown && particles.PlaysWhenShown)
                particles.Play();
            justShown = false;
            particles.Advance(Clock.Delta);
        }

        protected override void OnDisable()
        {
            particles.Stop();
            particles.alive.Clear();
        }
    }
}
