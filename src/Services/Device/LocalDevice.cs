using System.Net.NetworkInformation;
using QuillAndLumen.Services.Network;

namespace QuillAndLumen.Services.Device;

/// <summary>This machine, standing in for the phone.</summary>
sealed class LocalDevice(Courier courier, Surroundings surroundings) : IDevice
{
    readonly ServiceFile<string> idFile = new("device_id");

    public string UniqueId => field ??= idFile.Read() ?? NewId();

    // A cloud on this machine is within reach without any network.
    public bool IsInternetReachable => !courier.IsOffline
        && (Web.AddressOf(surroundings.Settings.Cloud) is not { IsLoopback: false } || NetworkInterface.GetIsNetworkAvailable());

    public void OpenPage(string address)
    {
        if (PageAt(address) is { } page && !courier.Fails(Service.Browser) && surroundings.OpenPage(page))
            Log.Info($"Opened the page {address}");
        else
            Log.Warning($"The page {address} cannot be opened.");
    }

    // The system would start a program for any other kind of address, and takes a file's fragment for part of its name.
    static string? PageAt(string address) => Web.AddressOf(address)?.AbsoluteUri
        ?? (Uri.TryCreate(address, UriKind.Absolute, out var file) && file.IsFile && file.AbsolutePath.EndsWith(".html")
            ? file.GetLeftPart(UriPartial.Path)
            : null);

    string NewId()
    {
        var id = Guid.NewGuid().ToString("N");
        idFile.Write(id);
        return id;
    }
}
