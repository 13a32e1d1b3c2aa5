namespace QuillAndLumen.Engine;

/// <summary>The run's random numbers, seeded by the host.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="limit"/>.</summary>
    public static int Next(int min, int limit) => limit <= min ? min : Stage.Current.Random.Next(min, limit);

    public static float Between(float min, float max) => min + (max - min) * Stage.Current.Random.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Next(0, choices.Count)];

    /// <summary>Shuffles in place, with the run's numbers unless a generator is given.</summary>
    public static void Shuffle<T>(IList<T> list, Random? generator = null)
    {
        generator ??= Stage.Current.Random;
        for (var i = list.Count - 1; i > 0; i--)
        {
            var other = generator.Next(0, i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}
