namespace QuillAndLumen.Game.Debug.SavedData;

/// <summary>Ties controls to the values they edit, and remembers what each value was at first.</summary>
sealed class EditedValues
{
    readonly List<(Action ShowFirstValue, Func<bool> Write)> ties = [];

    public void Tie<T>(TextField field, T first, Action<T> write) where T : struct, INumber<T> =>
        Add(() => field.Show(first), () => field.ReadInto(write));

    /// <summary>Reads back only what fits in 32 bits, though the record keeps 64.</summary>
    public void TieAsInt(TextField field, long first, Action<long> write) =>
        Add(() => field.Show(first), () => field.ReadInto<int>(count => write(count)));

    public void Tie(Toggle toggle, bool first, Action<bool> write) => AddAlwaysValid(() => toggle.IsOn = first, () => write(toggle.IsOn));

    public void Tie(Dropdown dropdown, int first, Action<int> write) =>
        AddAlwaysValid(() => dropdown.Index = first, () => write(dropdown.Index));

    public void ShowFirstValues() => ties.ForEach(tie => tie.ShowFirstValue());

    /// <summary>Writes the values in the order they were tied, up to the first that cannot be read; tells whether all were.</summary>
    public bool Write() => ties.TrueForAll(tie => tie.Write());

    void AddAlwaysValid(Action show, Action write) => Add(show, () =>
    {
        write();
        return true;
    });

    void Add(Action show, Func<bool> write)
    {
        ties.Add((show, write));
        show();
    }
}
