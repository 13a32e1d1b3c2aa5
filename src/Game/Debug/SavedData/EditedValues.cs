namespace QuillAndLumen.Game.Debug.SavedData;

/// <summary>Ties controls to the values they edit, and remembers what each value was at first.</summary>
sealed class EditedValues
{
    readonly List<(Action ShowFirstValue, Func<Action?> Read)> ties = [];

    public void Tie<T>(TextField field, T first, Action<T> write) where T : struct, INumber<T> =>
        Add(() => field.Show(first), () => field.TryRead(out T value) ? () => write(value) : null);

    /// <summary>Reads back only what fits in 32 bits, though the record keeps 64.</summary>
    public void TieAsInt(TextField field, long first, Action<long> write) =>
        Add(() => field.Show(first), () => field.TryRead(out int value) ? () => write(value) : null);

    public void Tie(Toggle toggle, bool first, Action<bool> write) => Add(() => toggle.IsOn = first, () => () => write(toggle.IsOn));

    public void Tie(Dropdown dropdown, int first, Action<int> write) =>
        Add(() => dropdown.Index = first, () => () => write(dropdown.Index));

    public void ShowFirstValues() => ties.ForEach(tie => tie.ShowFirstValue());

    /// <summary>
    /// Writes every value in the order they were tied, or none at all when one cannot be read, so that a typing slip
    /// leaves no record half edited. Tells whether the values were written.
    /// </summary>
    public bool Write()
    {
        var writes = new List<Action>(ties.Count);
        foreach (var tie in ties)
        {
            if (tie.Read() is not { } write)
                return false;
            writes.Add(write);
        }

        writes.ForEach(write => write());
        return true;
    }

    void Add(Action show, Func<Action?> read)
    {
        ties.Add((show, read));
        show();
    }
}
