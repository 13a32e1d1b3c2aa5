/*
 * Moves between three states, Idle, Downloading and Downloaded, around a downloader that other
 * code shares. Init picks the series and resets to Idle, so it has to follow the template, which
 * fills in the controls. The download button starts a download from Idle and the level from
 * Downloaded. Meanwhile OnUpdate polls the downloader, and at full progress EndDownload settles on
 * Downloaded or goes back to Idle with an error message. State changes pass through Become, which
 * keeps the controls in step.
 */
namespace QuillAndLumen.Game.Popups.Launching;

/// <summary>Downloads a batch of levels when the next one is not on the device, and then offers to play it.</summary>
public sealed class DownloadLevelsPopupMananger : Popup
{
    const float Megabyte = 1024 * 1024;

    // Seconds after which a download that has not ended may be left to itself.
    const float Patience = 20;

    internal Image icon = null!;
    internal Label messageText = null!;
    internal Label tollemarchTeamText = null!;
    internal Image statusBarImage = null!;
    internal Label percentText = null!;
    internal Label sizeText = null!;
    internal LipButton downloadButton = null!;
    internal Node waitingText = null!;

    LevelSeries series = LevelSeries.Main;
    State state;
    /// <summary>
    /// The share from 0 to 1 that the bar shows now. OnUpdate compares the downloader's share with
    /// it.
    /// </summary>
    float currDownloadState;
    double stateSince;

    enum State
    {
        Idle,
        Downloading,
        Downloaded,
    }

    /// <summary>The set whose levels the popup downloads; null for the main levels.</summary>
    public string? extraLevelsId => series.Id;

    static LevelsAutoDownloaderActionManager Downloader => LevelsAutoDownloaderActionManager.instance;

    public void Init(string? extraLevelsId)
    {
        series = LevelSeries.Of(extraLevelsId);
        ResetProgress();
    }

    /// <summary>
    /// Has no effect in the first 20 seconds of a download, while the close button is disabled.
    /// </summary>
    public void CloseButtonPressed()
    {
        if (CloseButton!.Interactable)
            Close(LevelLauncher.ReturnToMenu);
    }

    public void DownloadButtonPressed()
    {
        if (state == State.Downloaded)
            Close(() => LevelLauncher.Play(series, this, poweredUp: false));
        else if (state == State.Idle && !Downloader.IsDownloading)
            BeginDownload();
    }

    protected override double QuietFor => state == State.Downloading ? 0 : UntilStirred;

    protected override void OnUpdate()
    {
        // In Idle the button waits while the shared downloader is busy with a download begun
        // elsewhere; DownloadButtonPressed checks the same again.
        downloadButton.Interactable = state != State.Idle || !Downloader.IsDownloading;
        if (state != State.Downloading)
            return;

        CloseButton!.Interactable = Clock.Time - stateSince > Patience;
        if (Downloader.DownloadProcessState > currDownloadState)
            ShowProgress();
        if (currDownloadState >= 1)
            EndDownload();
    }

    void BeginDownload()
    {
        if (series.Id is null)
            Downloader.BeginManualDownload();
        else
            Downloader.BeginManualExtraLevelsDownload();

        Become(State.Downloading);
        Tell("cloud_download", "downloadlevelspopup.message");
        ShowProgress();
    }

    void EndDownload()
    {
        // Full progress alone does not count as success: the level to be played next must be on
        // the device. Otherwise the popup is Idle again, and the same button retries.
        if (!series.IsOnDevice(series.Current))
        {
            ResetProgress();
            Tell("cloud_off", "downloadlevelspopup.errormessage");
            return;
        }

        Become(State.Downloaded);
        Tell("check_badge", "downloadlevelspopup.okmessage");
        icon.Scaled(0.5f).Animate().ScaleTo(1, 0.35f, Ease.OutBack);
        tollemarchTeamText.Active = false;
        downloadButton.Caption.Say(Text("popups", "downloadlevelspopup.playbutton"));
        downloadButton.Icon!.Sprite = Art.IconSprite("play");
    }

    /// <summary>
    /// Restarts the clock that Patience is measured against, so each new attempt locks the close
    /// button for the full time again.
    /// </summary>
    void Become(State next)
    {
        (state, stateSince) = (next, Clock.Time);
        CloseButton!.Interactable = downloadButton.Active = state != State.Downloading;
        waitingText.Active = state == State.Downloading;
    }

    void Tell(string iconName, string code)
    {
        icon.Sprite = Art.IconSprite(iconName);
        messageText.Say(Text("popups", code));
    }

    void ShowProgress() => ShowProgress(Downloader.DownloadProcessState,
        $"{Downloader.DownloadProcessCurrentFileSize / Megabyte:0.00}/{Downloader.DownloadProcessTotalFileSize / Megabyte:0.00} mb");

    void ShowProgress(float share, string size)
    {
        statusBarImage.Fill = currDownloadState = share;
        // The cast cuts off decimals: a share of 0.996 reads 99%, and 100% appears only when the
        // share reaches 1.
        percentText.Text = $"{(int)(share * 100)}%";
        sizeText.Text = size;
    }

    void ResetProgress()
    {
        Become(State.Idle);
        ShowProgress(0, "");
    }
}
