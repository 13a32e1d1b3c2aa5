namespace QuillAndLumen.Game.Screens.Map;

/// <summary>The course of the road over one panel, from its middle. Every landscape is drawn around this course.</summary>
static class Road
{
    public const float PanelHeight = 2650;
    public const int LevelsPerPanel = 10;

    /// <summary>Where the level buttons stand.</summary>
    public static readonly Vector2[] Stops =
    [
        new(0, -1110), new(205, -860), new(70, -600), new(-195, -370), new(-130, -100),
        new(160, 110), new(195, 390), new(-70, 610), new(-205, 880), new(0, 1130),
    ];

    /// <summary>The half of a bridge from the panel's bottom edge to its first stop.</summary>
    public static Vector2[] Entry => [new(0, -PanelHeight / 2), Stops[0]];

    /// <summary>A smooth curve from a stop to the next; from the last, the half of a bridge up to the panel's top edge.</summary>
    public static Vector2[] After(int stop)
    {
        const int Steps = 12;
        if (stop == LevelsPerPanel - 1)
            return [Stops[stop], new(0, PanelHeight / 2)];

        var (from, to) = (Stops[stop], Stops[stop + 1]);
        var (leaving, arriving) = (from + Handle(stop), to - Handle(stop + 1));
        return [.. Enumerable.Range(0, Steps + 1).Select(step => Bezier(from, leaving, arriving, to, (float)step / Steps))];
    }

    static Vector2 Handle(int stop) => (Stops[Math.Min(stop + 1, LevelsPerPanel - 1)] - Stops[Math.Max(stop - 1, 0)]) / 4.5f;

    static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var rest = 1 - t;
        return rest * rest * (rest * a + 3 * t * b) + t * t * (3 * rest * c + t * d);
    }
}
