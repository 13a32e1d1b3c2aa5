namespace QuillAndLumen.Game.Debug.Converter;

/// <summary>What a conversion gives, held in memory until all of it is known to be sound.</summary>
public sealed class Conversion
{
    /// <summary>The bytes of each file, by its full path.</summary>
    public Dictionary<string, byte[]> Outputs { get; } = [];

    /// <summary>A warning for each source row that was left out.</summary>
    public List<string> SkippedRows { get; } = [];

    internal void Write()
    {
        SkippedRows.ForEach(Log.Warning);
        foreach (var (path, bytes) in Outputs)
            Files.WriteWhole(path, bytes);
    }
}
