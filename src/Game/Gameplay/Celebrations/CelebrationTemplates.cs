/*
 * Makes the nodes for the reward letter, the praise, the level's title and the particle effects,
 * each call returning a fresh set. The animated ones are built in the same way: an animator is
 * created, its references are filled in while the tree is built, and it is attached last. Labels
 * start empty and get their words later. The confetti cannon is mirrored by its side argument: -1
 * stands at the left edge and fires between 82 and 48 degrees, 1 at the right edge between 98 and
 * 132.
 */
using static QuillAndLumen.Game.Gameplay.Board.BoardLook;

namespace QuillAndLumen.Game.Gameplay.Celebrations;

/// <summary>What the game screen cheers the player with.</summary>
static class CelebrationTemplates
{
    static readonly Color BannerEdge = Color.Hex(0x46298a);

    public static Node RewardLetter()
    {
        // Moving letter.parent carries the tile, the trail and the front light together. The
        // turning light is a sibling of that node, so it does not move along by itself; its
        // controller gets the node as movingObject. The trail does not start merely because the
        // letter is shown.
        var letter = new RewardLetterAnimator();
        var rays = new SmoothFollowParticleController { moveSpeed = 22, rotationSpeed = 4 };
        return new Node("RewardLetter",
            letter.backLight = TurningLight(480).With(rays),
            letter.parent = rays.movingObject = new Node("Letter",
                letter.trail = new Particles(Art.IconSprite("sparkle"))
                {
                    Colors = [Palette.Gold, Color.White],
                    Rate = 40,
                    Speed = (20, 120),
                    Lifetime = (0.4f, 0.7f),
                    LeavesTrail = true,
                    PlaysWhenShown = false,
                }.Sized(180),
                new Node("Tile",
                    Art.Shadow(28, drop: 8),
                    Drawing("box_reward"),
                    letter.text = TileLetter(Color.White, Tone.Reward.Text)).Sized(TileSide).Scaled(1.7f),
                letter.frontLight = Art.Glow(380, Color.White)))
            .With(letter);
    }

    public static Node Congratulation()
    {
        var praise = new TriviaCompletedTextAnimator();
        // Assigned before the tree is built, because the node takes its label from this array.
        praise.textLabels = [BannerWord(112, Color.White).At(0, 32)];
        return new Node("Congratulation",
            praise.stars = Stars(playsWhenShown: false),
            praise.backing = Drawing("banner"),
            praise.textLabels[0]).Raised(FlyingOrder).With(praise);
    }

    public static Node LevelCompletedTitle()
    {
        // Two lines, 142 units apart, each in its own array so that the animator can treat them
        // separately. The reveal uses this title twice, and each use has its own labels and
        // animator.
        var title = new LevelCompletedTextAnimator
        {
            text1Labels = [BannerWord(124, Palette.Gold).At(0, 150)],
            text2Labels = [BannerWord(116, Color.White).At(0, 8)],
        };
        return new Node("Title",
            Stars(playsWhenShown: true),
            Drawing("banner").At(0, -24),
            Art.Icon("star", 130).At(-330, 130).Rotated(16),
            Art.Icon("star", 130).At(330, 130).Rotated(-16),
            title.text1Labels[0],
            title.text2Labels[0]).With(title);
    }

    /// <summary>Shoots confetti up and inwards from the left (-1) or right (1) edge of the screen.</summary>
    public static Particles ConfettiCannon(int side) => new Particles(Shape.Rounded(4))
    {
        Colors = [.. Palette.Confetti, Color.White],
        Burst = 45,
        Rate = 45,
        Duration = 0.9f,
        Lifetime = (2.2f, 3.4f),
        Speed = (1100, 3300),
        Heading = (90 + side * 8, 90 + side * 42),
        Side = (24, 42),
        Slimness = 0.55f,
        Gravity = 900,
        Drag = 2.1f,
        Spin = 480,
        PlaysWhenShown = false,
    }.At(new Vector2(0.5f + side * 0.5f, 0.42f));

    /// <summary>Sparkles that come and go all over the node for as long as it is shown.</summary>
    public static Particles Twinkles(float rate, float largest) => new(Art.IconSprite("sparkle"))
    {
        Colors = [Color.White, Palette.Gold.Lighter()],
        Rate = rate,
        Lifetime = (1.4f, 2.6f),
        Speed = (6, 28),
        Heading = (60, 120),
        Side = (largest / 2.5f, largest),
    };

    // The board's sunburst, as rays that cost little to turn.
    static Rays TurningLight(float side) =>
        new Rays(count: 18, spread: 10, middle: Color.Hex(0xfff3c4).WithAlpha(0.9f), rim: Color.Hex(0xffe29a).WithAlpha(0), disc: 0.55f)
            .Sized(side);

    static Label BannerWord(float size, Color color)
    {
        // The headline is made with BannerEdge and only its Color is replaced afterwards, so the
        // order of these two steps matters: the given colour has to come last.
        var label = Paper.Headline("", size, BannerEdge).OneLine().Sized(700, 170);
        label.Color = color;
        return label;
    }

    /// <summary>
    /// A single burst of 16 with no steady rate, gone after 1.4 s at most. The praise passes false
    /// and hands the stars to its animator; the level's title keeps no reference to them, so there
    /// they have to play on being shown.
    /// </summary>
    static Particles Stars(bool playsWhenShown) => new Particles(Art.IconSprite("star"))
    {
        Burst = 16,
        Speed = (500, 1100),
        Side = (44, 88),
        Lifetime = (0.9f, 1.4f),
        Gravity = 500,
        Drag = 2.4f,
        Spin = 200,
        PlaysWhenShown = playsWhenShown,
    }.Sized(600, 80);
}
