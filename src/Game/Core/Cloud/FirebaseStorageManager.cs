namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Moves files between cloud storage and the data folder. A refusal answers at once; all else on a later frame.</summary>
public sealed class FirebaseStorageManager : Module<FirebaseStorageManager>
{
    /// <summary>The folder that local paths are relative to.</summary>
    public static string destPath => Files.DataFolder;

    public void downloadFile(string origFile, string destFile, Action<bool> response) => Refuse(response);

    public void fileExists(string origFile, Action<bool, string?, long> result) => result(false, null, 0);

    public void uploadFile(string origFile, string destFile, Action<bool> response) => Refuse(response);

    public void deleteFile(string filePath, Action<bool> response) => Refuse(response);

    protected override void OnInit() => Ready($"Firebase Storage inicializado en {Seconds} segundos");

    static void Refuse(Action<bool> response)
    {
        Log.Error("Error: The user is not authenticated in Firebase");
        response(false);
    }
}
