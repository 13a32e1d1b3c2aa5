namespace QuillAndLumen.Workbench.Soak;

/// <summary>The soak's own dice, which leave the game's undisturbed.</summary>
static class Draws
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;
}
