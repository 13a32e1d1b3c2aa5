namespace QuillAndLumen.Game.Actions.Downloads;

/// <summary>Whether levels are fetched at start-up, and how far beyond the current level a batch reaches.</summary>
public sealed class LevelsAutoDownloaderDefaultParamFile
{
    public bool autoDownloaderActive;
    public int automaticLevelsToDownload;
    public int manualLevelsToDownload;
}

/// <summary>Fetches levels ahead of the player in batches, and estimates how far the latest batch has come.</summary>
public sealed class LevelsAutoDownloaderActionManager() : Module<LevelsAutoDownloaderActionManager>(ModuleType.Levels_Auto_Downloader)
{
    int batchesOut;

    public LevelsAutoDownloaderDefaultParamFile paramFile { get; private set; } = new();

    /// <summary>The latest batch.</summary>
    public IReadOnlyList<LevelToUpdateData> AvailableFilesToDownload { get; private set; } = [];

    /// <summary>Whether any batch is still out, the latest or one that it replaced.</summary>
    public bool IsDownloading => batchesOut > 0;

    /// <summary>The share of the batch that has answered, from 0 to 1.</summary>
    public float DownloadProcessState { get; set; }

    public long DownloadProcessTotalFileSize { get; set; }

    public long DownloadProcessCurrentFileSize { get; set; }

    public void BeginAutoDownload()
    {
        if (!IsDownloading)
            StartDownloadProcess(paramFile.automaticLevelsToDownload);
    }

    public void BeginManualDownload()
    {
        if (!IsDownloading)
            StartDownloadProcess(paramFile.manualLevelsToDownload);
    }

    public void BeginManualExtraLevelsDownload()
    {
        Log.Info("Starting manual extra levels Download process");
        RunBatch([.. ExtraSeries.All.SelectMany(set => set.Missing())]);
    }

    /// <summary>Fetches what is missing of the current main level and of so many levels after it.</summary>
    public void StartDownloadProcess(int downloadAmount)
    {
        Log.Info("Starting Auto Download Levels process");
        var main = LevelSeries.Main;
        var batch = new List<LevelToUpdateData>();
        for (var level = main.Current; level - main.Current <= downloadAmount && level <= main.Entries.Count; level++)
        {
            Log.Info($"level {level}");

            // The level actions update shipped levels at start-up; one that they could not get is made up for later.
            var isInOtherHands = main.IsShipped(level) && !initialized;
            if (level <= main.MaxLevels && !isInOtherHands && !main.IsOnDevice(level))
                batch.Add(new(null, level, main.VersionOf(level)));
        }

        RunBatch(batch);
    }

    protected override void OnInit()
    {
        paramFile = ParamFiles.Read<LevelsAutoDownloaderDefaultParamFile>(RemoteConfigParams.key_levels_auto_downloader_params);
        if (paramFile.autoDownloaderActive)
            BeginAutoDownload();
        else
            ReportStarted();
    }

    void RunBatch(List<LevelToUpdateData> batch)
    {
        var averageSize = Math.Max(0, LevelManager.instance.DefaultParams.averageLevelFizeSize);
        AvailableFilesToDownload = batch;
        DownloadProcessTotalFileSize = averageSize * batch.Count;
        foreach (var (set, level, version) in batch)
            Log.Info(set is null ? $"Level to download: {level}-{version}" : $"Level to download: {set} - {level} - {version}");
        if (batch.Count == 0)
            Log.Info("There are no levels to download. Downloading process stops");

        batchesOut++;
        Progress(0);
        LevelDownloads.DownloadAll(batch, Progress);

        void Progress(int answers)
        {
            // The late answers of a batch that has been replaced do not move the new one's figures.
            if (AvailableFilesToDownload == batch)
            {
                DownloadProcessState = answers < batch.Count ? (float)answers / batch.Count : 1;
                DownloadProcessCurrentFileSize = averageSize * answers;
            }

            if (answers == batch.Count)
            {
                batchesOut--;
                ReportStarted();
            }
        }
    }

    void ReportStarted()
    {
        if (IsRunning && !initialized)
            Ready($"Levels Auto Downloader Manager iniciado con éxito en {Seconds} segundos");
    }
}
