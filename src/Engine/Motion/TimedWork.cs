namespace QuillAndLumen.Engine.Motion;

/// <summary>Something that runs over several frames on behalf of a node.</summary>
interface ITimed
{
    Node Owner { get; }

    bool IsRunning { get; }
}

/// <summary>The routines or animations of a stage, in the order they began.</summary>
sealed class TimedWork<T> where T : ITimed
{
    public List<T> Items { get; } = [];

    /// <summary>The least of the running items' quiet seconds, as each tells it.</summary>
    public double QuietFor(Stage stage, Func<T, double> quietFor)
    {
        var quiet = double.PositiveInfinity;
        foreach (var item in Items)
        {
            if (item.IsRunning && stage.Runs(item.Owner))
                quiet = Math.Min(quiet, quietFor(item));
        }

        return quiet;
    }

    public void Run(Stage stage, Action<T> tick)
    {
        for (int i = 0, count = Items.Count; i < count; i++)
        {
            if (Items[i].IsRunning && stage.Runs(Items[i].Owner))
                Log.Guard(Items[i], tick);
        }

        Items.RemoveAll(static item => !item.IsRunning);
    }
}
