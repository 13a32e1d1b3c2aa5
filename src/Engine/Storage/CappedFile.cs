using System.Text;

namespace QuillAndLumen.Engine.Storage;

/// <summary>A file of lines that never outgrows its cap: when full it becomes the one older file. Safe from any thread.</summary>
public sealed class CappedFile(string path, int mostBytes) : IDisposable
{
    readonly Lock gate = new();
    FileStream? stream;
    bool disposed;

    /// <summary>Appends a line; one that cannot be written is dropped, as there is nowhere left to report it.</summary>
    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (disposed || bytes.Length > mostBytes)
                return;

            try
            {
                if (Open().Length + bytes.Length > mostBytes)
                {
                    Close();
                    File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
                }

                Open().Write(bytes);
            }
            catch (Exception error) when (Files.IsFileFailure(error))
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    FileStream Open()
    {
        if (stream is null)
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return stream ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
