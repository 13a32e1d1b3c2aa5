namespace QuillAndLumen.Game.Core.Boot;

/// <summary>What the boot screens share. It moves by the game's clock, so it carries on from scene to scene.</summary>
static class BootArt
{
    const float CloudWidth = 280;
    const float SwaySpeed = 1.3f;

    /// <summary>The ground of the loading and title screens, in the style of the build; its sky grows with the screen.</summary>
    public static Node Landscape() => BuildInfo.IsIrregular ? Moonscape() : Valley();

    /// <summary>A paper valley at sunrise.</summary>
    static Node Valley() => new Node("Landscape",
        new Image(Shape.Gradient(Color.Hex(0x9fb4f5), Color.Hex(0xffe3d3))).Stretched(0, 0, 0, 760),
        Cloud(height: 0.93f, scale: 0.75f, start: 290, speed: 7),
        Cloud(height: 0.84f, scale: 1.1f, start: 1180, speed: 12),
        Cloud(height: 0.72f, scale: 0.95f, start: 300, speed: 10),
        Cloud(height: 0.63f, scale: 0.7f, start: 1290, speed: 6),
        Art.Drawing("Boot/landscape").Docked(Anchor.Bottom)).Stretched();

    /// <summary>
    /// The paper night that the start screen shows its logo in. The loading screen opens from the same night, so that
    /// one screen passes into the other without a flash.
    /// </summary>
    public static Image Night() => Art.Ground(Palette.Night).Holding(Art.Drawing("Boot/night"));

    /// <summary>The emblem over the title; its pivot is the emblem's centre.</summary>
    public static Node Logo()
    {
        var emblem = Art.Icon("emblem", 560);
        return new Node("Logo",
            Art.Glow(900, Palette.Cream.WithAlpha(0.6f)),
            emblem.With(new EveryFrame(() => emblem.Rotation = 2 * (float)Math.Sin(Clock.Time * SwaySpeed))),
            new Image(Art.IconSprite("title")).Sized(810, 378).At(0, -410));
    }

    /// <summary>The small moon under the night sky that the second style's menu opens on.</summary>
    static Node Moonscape() => new Node("Landscape", Art.NightSky(), Art.Drawing("Sky/horizon").Docked(Anchor.Bottom)).Stretched();

    static Node Cloud(float height, float scale, float start, float speed)
    {
        const float Lap = Display.CanvasWidth + 2 * CloudWidth;
        var cloud = Art.Drawing("Boot/cloud").At(new Vector2(0, height)).Scaled(scale);
        return cloud.With(new EveryFrame(() => cloud.X = (float)((start + Clock.Time * speed) % Lap) - CloudWidth));
    }
}
