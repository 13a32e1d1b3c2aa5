namespace QuillAndLumen.Game.Popups.LevelStart;

/// <summary>A level's one to three stars, filled where they have been won.</summary>
sealed class LevelStars : Node
{
    const float Side = 230;

    static readonly Vector2[][] Places =
    [
        [Vector2.Zero],
        [new(-150, 0), new(150, 0)],
        [new(-240, -52), new(0, 52), new(240, -52)],
    ];

    readonly (Image Socket, Image Star)[] stars;

    // The stars stand above the row's origin, clear of the title below them.
    public LevelStars()
    {
        this.Sized(Metrics.PopupContent, Side + 104).Pivoted(new Vector2(0.5f, 0.24f));
        stars = [.. Places[^1].Select(place => (Add(Art.Icon("star_empty", Side).At(place.X, place.Y)), Art.Icon("star", Side).Hidden()))];
        foreach (var (socket, star) in stars)
            socket.Add(star);
    }

    /// <summary>False, leaving three empty sockets, for a number of stars that has no layout.</summary>
    public bool Show(int level, int total)
    {
        if (Places.ElementAtOrDefault(total - 1) is not { } places)
            return false;

        foreach (var (index, (socket, star)) in stars.Index())
        {
            socket.Active = index < total;
            socket.Position = places.ElementAtOrDefault(index);
            star.Active = LevelSeries.Main.HasStar(level, index);
        }

        return true;
    }

    /// <summary>Gives each star the pictures of its index, where there are any.</summary>
    public void Dress(Func<int, Sprite?> locked, Func<int, Sprite?> unlocked)
    {
        foreach (var (index, (socket, star)) in stars.Index())
            (socket.Sprite, star.Sprite) = (locked(index) ?? socket.Sprite, unlocked(index) ?? star.Sprite);
    }
}
