namespace QuillAndLumen.Services.Cloud;

/// <summary>The social network's kit.</summary>
public interface ISocial
{
    bool IsInitialized { get; }

    /// <summary>Completes on the main thread, well or not. The second handler hears when the kit hides or shows the game.</summary>
    void Initialize(Action done, Action<bool> visibilityChanged);
}
