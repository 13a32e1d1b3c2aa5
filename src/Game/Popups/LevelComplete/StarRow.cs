/*
 * Lays out one socket per star and lets each obtained star animate itself. StarRow.Show picks the
 * places and Socket builds the nodes, handing them to a LevelCompletePopupStarAnimation that runs
 * when it starts. Show adds sockets without clearing earlier ones, so it is meant for one call per
 * row.
 */
namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>A level's one to three stars; those that were obtained land in their sockets one after another.</summary>
sealed class StarRow : Node
{
    const float Side = 240;
    const float SecondsApart = 0.2f;

    // The sockets hang below the row's origin.
    public StarRow() => this.Sized(Metrics.PopupContent, Side + 100).Pivoted(new Vector2(0.5f, 1 - Side / 2 / (Side + 100)));

    public void Show(int total, bool[] obtained)
    {
        // A total outside 1 to 3 gets no places, so nothing is added and the row is hidden.
        Vector2[] places = total switch
        {
            3 => [new(-240, -100), new(0, 0), new(240, -100)],
            2 => [new(-160, -50), new(160, -50)],
            1 => [new(0, -50)],
            _ => [],
        };
        // The array needs at least total entries. Outer stars lean by their offset: x = -240 gives
        // 12, x = 240 gives -12.
        foreach (var (index, place) in places.Index())
            Add(Socket(index, obtained[index]).At(Pivot, place.X, place.Y).Rotated(-place.X / 20));
        Active = places.Length > 0;
    }

    static Node Socket(int index, bool filled)
    {
        var landing = new LevelCompletePopupStarAnimation(index * SecondsApart, Sounds.Star(index));
        // The animation gets its two nodes before it is attached, and only a filled socket
        // attaches it.
        return new Node($"Star {index + 1}",
            landing.starParent = Art.Icon("star_empty", Side),
            landing.particles = Art.Glow(Side * 1.6f, Palette.Gold).Scaled(0).Hidden().Holding(Art.Sparkles()),
            filled ? Art.Icon("star", Side).At(0, 160).Scaled(2.5f).Faded(0).With(landing) : null);
    }
}

/// <summary>Drops a star into its socket, with a burst and a chime.</summary>
public sealed class LevelCompletePopupStarAnimation(float animationDelay, AudioClip? starSound) : Component
{
    const float delay = 0.5f;
    const float animTime = 0.25f;

    internal Node starParent = null!;
    internal Node particles = null!;

    /// <summary>
    /// The third star waits 2 * 0.2 + 0.5 = 0.9 s.
    /// </summary>
    protected override void OnStart() => Node.Animate().Wait(animationDelay + delay)
        .MoveTo(Vector2.Zero, animTime).ScaleTo(1, animTime).FadeTo(1, animTime / 2)
        .On(starParent).FadeTo(0, animTime / 2)
        .Call(Burst)
        .On(particles).ScaleTo(1, animTime);

    void Burst()
    {
        particles.Active = true;
        Node.AttachSfx().PlayOver(starSound);
    }
}
