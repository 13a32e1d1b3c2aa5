namespace QuillAndLumen.Game.Debug.Converter;

/// <summary>A fault in the level sources that stops a conversion. The message begins with the file that holds it.</summary>
public sealed class ConversionException(string file, string fault) : Exception($"{file}: {fault}");
