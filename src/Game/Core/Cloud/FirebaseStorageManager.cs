/*
 * Runs downloads, uploads and deletions as tasks that start on the caller's thread, finish in a
 * storage callback and are answered from OnUpdate. Begin lists a FileTask, the callback only marks
 * it finished, and OnUpdate removes it and calls its response. QuietFor tells the loop how long it
 * may sleep: not at all once a task is finished, else until the nearest deadline. The exception is
 * fileExists, which bypasses the list and answers straight from the storage callback.
 */
namespace QuillAndLumen.Game.Core.Cloud;

/// <summary>Moves files between cloud storage and the data folder. A refusal answers at once; all else later.</summary>
public sealed class FirebaseStorageManager : Module<FirebaseStorageManager>
{
    public const int MostDownloadBytes = 1024 * 1024;

    const string NotSignedIn = "Error: The user is not authenticated in Firebase";

    // Longer than the storage's own time limit. Without an answer, a batch of levels could never be asked for again.
    const float PatienceSeconds = 30;

    readonly List<FileTask> tasks = [];

    /// <summary>The folder that local paths are relative to.</summary>
    public static string destPath => Files.DataFolder;

    /// <summary>
    /// Evaluated at each use, so operations refused at first begin to work once a later sign-in
    /// attempt sets the user.
    /// </summary>
    ICloudStorage? storage => initialized && FirebaseAuthManager.instance.User is not null ? Outside.Cloud.Storage : null;

    public void downloadFile(string origFile, string destFile, Action<bool> response)
    {
        Log.Info($"Downloading file from Firebase Storage:\nOrig File: {origFile}\nDest File: {destFile}");
        if (storage is null)
        {
            Refuse(NotSignedIn, response);
        }
        else if (!Outside.Device.IsInternetReachable)
        {
            Refuse($"Error downloading file {origFile}: No Internet Connection", response);
        }
        else if (Files.PathInside(destPath, destFile) is not { } destination)
        {
            // Checked before anything is fetched, so a path that leads out of the data folder
            // costs no download.
            Refuse($"Error downloading file {origFile}: {destFile} is outside the data folder", response);
        }
        else
        {
            var task = Begin(response);
            // Keep writes the file inside the storage callback, before Finish, so a true response
            // means the file is already on disk.
            storage.Read(origFile, MostDownloadBytes, download => task.Finish(Keep(download, origFile, destination)));
        }
    }

    /// <summary>Answers whether an object exists, its path and its size, on a worker thread.</summary>
    public void fileExists(string origFile, Action<bool, string?, long> result)
    {
        if (storage is null)
        {
            result(false, null, 0);
            return;
        }

        // No FileTask is made here, so PatienceSeconds does not apply. A failed lookup without a
        // value gives a null path and size 0.
        storage.Describe(origFile, found =>
        {
            Log.Info(found.Succeeded ? $"File {origFile} exist" : $"File {origFile} doesn't exist");
            result(found.Succeeded, found.Value?.Path, found.Value?.SizeBytes ?? 0);
        });
    }

    public void uploadFile(string origFile, string destFile, Action<bool> response)
    {
        if (storage is null)
            Refuse(NotSignedIn, response);
        else if (ReadLocal(origFile) is { } bytes)
            storage.Upload(destFile, bytes, Completion("Error uploading Firebase file: ", response));
        else
            Refuse("Error: File to upload does not exist", response);
    }

    public void deleteFile(string filePath, Action<bool> response)
    {
        if (storage is null)
            Refuse(NotSignedIn, response);
        else
            storage.Delete(filePath, Completion("Error deleting Firebase file: ", response));
    }

    protected override void OnInit() => Ready($"Firebase Storage inicializado en {Seconds} segundos");

    // A task is finished on a worker thread, which wakes the loop; one that never finishes is given up at its deadline.
    protected override double QuietFor => tasks.Count == 0 ? UntilStirred
        : tasks.Exists(task => task.taskFinished) ? 0 : Math.Max(0, tasks.Min(task => task.deadline) - Clock.Time);

    protected override void OnUpdate()
    {
        // Runs backwards so that RemoveAt skips no task. A task that a callback starts is added at
        // the end and waits for the next pass.
        for (var i = tasks.Count - 1; i >= 0; i--)
        {
            var task = tasks[i];
            if (task.taskFinished || Clock.Time > task.deadline)
            {
                // Removed before the callback, so each response is called once. A task past its
                // deadline answers with the default false, and a later Finish only touches an
                // object no longer listed.
                tasks.RemoveAt(i);
                task.callback(task.result);
            }
        }
    }

    FileTask Begin(Action<bool> response)
    {
        var task = new FileTask(response);
        tasks.Add(task);
        return task;
    }

    /// <summary>
    /// Begin runs while the argument is being built, before the upload or deletion starts, so the
    /// task is already listed when the outcome arrives.
    /// </summary>
    Action<Outcome> Completion(string failure, Action<bool> response)
    {
        var task = Begin(response);
        return outcome =>
        {
            if (!outcome.Succeeded)
                Log.Error(failure + outcome.Error);
            task.Finish(outcome.Succeeded);
        };
    }

    static void Refuse(string reason, Action<bool> response)
    {
        Log.Error(reason);
        response(false);
    }

    static bool Keep(Outcome<byte[]> download, string origFile, string destination)
    {
        if (!download.Succeeded)
        {
            Log.Warning($"Error downloading Firebase file {origFile}: {download.Error}");
            return false;
        }

        try
        {
            Files.WriteWhole(destination, download.Value);
            Log.Info($"Firebase Storage file {origFile} successfully downloaded to {destination}");
            return true;
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            Log.Warning($"Error writing Firebase File {destination}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Null stands both for a path outside the data folder and for a failed read; uploadFile
    /// refuses either with the same message. Other exceptions pass through.
    /// </summary>
    static byte[]? ReadLocal(string relativePath)
    {
        try
        {
            return Files.PathInside(destPath, relativePath) is { } file ? File.ReadAllBytes(file) : null;
        }
        catch (Exception error) when (Files.IsFileFailure(error))
        {
            return null;
        }
    }

    /// <summary>An operation under way: a worker thread finishes it, and the main thread calls it back.</summary>
    sealed class FileTask(Action<bool> callback)
    {
        public readonly Action<bool> callback = callback;
        public readonly double deadline = Clock.Time + PatienceSeconds;
        public bool result;
        public volatile bool taskFinished;

        public void Finish(bool succeeded)
        {
            // Set before the volatile flag, so a thread that sees taskFinished as true also sees
            // the right result.
            result = succeeded;
            taskFinished = true;
        }
    }
}
