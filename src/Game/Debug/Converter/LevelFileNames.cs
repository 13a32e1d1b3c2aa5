namespace QuillAndLumen.Game.Debug.Converter;

/// <summary>The names of one level's files. The type is null for a main level, else "ads" or the id of an extra set.</summary>
readonly record struct LevelFileNames(int Number, string? Type)
{
    public string Level => $"level_{Stem}.json";

    public string Picture => $"{Stem}.png";

    string Stem => Type is null ? $"{Number}" : $"{Type}_{Number}";

    public string Archive(int version) => $"level_{Stem}_v{version}.zip";
}
