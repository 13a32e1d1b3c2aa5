namespace QuillAndLumen.Services.Device;

/// <summary>The phone itself.</summary>
public interface IDevice
{
    /// <summary>Names this installation, the same in every run.</summary>
    string UniqueId { get; }

    bool IsInternetReachable { get; }

    /// <summary>Shows a page in the system's browser; a page that cannot be opened is logged.</summary>
    void OpenPage(string address);
}
