namespace QuillAndLumen.Workbench.Content;

/// <summary>A file that is built from a source, and is kept in the repository beside it.</summary>
abstract record GeneratedFile(string Path)
{
    /// <summary>Whether the bytes on disk are what the source gives, but for what differs from one machine to the next.</summary>
    public abstract bool Matches(byte[] stored);

    public abstract byte[] Build();
}

/// <summary>A generated file whose bytes are known already.</summary>
sealed record ReadyFile(string Path, byte[] Bytes) : GeneratedFile(Path)
{
    public override bool Matches(byte[] stored) => FileContent.IsSame(Path, stored, Bytes);

    public override byte[] Build() => Bytes;
}
