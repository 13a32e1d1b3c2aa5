namespace QuillAndLumen.Services;

/// <summary>How a request to a service ended. A cancelled request is a failed one.</summary>
public readonly record struct Outcome(string? Error)
{
    public static Outcome Success => default;

    public bool Succeeded => Error is null;
}

/// <summary>What a request to a service gave, or else why it failed.</summary>
public readonly record struct Outcome<T>(T Value, string? Error = null)
{
    public bool Succeeded => Error is null;

    public static Outcome<T> Failure(string error) => new(default!, error);
}
