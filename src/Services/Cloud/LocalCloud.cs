/*
 * Answers the game's cloud and social calls from this machine, through a Courier that decides
 * whether, when and on which thread a callback runs. LocalCloud picks a bucket from the configured
 * place once, in its constructor, and gives it to both the remote configuration and the storage,
 * so the two read one source. Sign-in and the dependency check complete on a worker thread,
 * messaging and the social kit on the main thread.
 */
using QuillAndLumen.Services.Network;

namespace QuillAndLumen.Services.Cloud;

/// <summary>A cloud made of a folder or a static web host.</summary>
sealed class LocalCloud : ICloud
{
    readonly Courier courier;
    readonly bool isOff;

    public LocalCloud(Courier courier, string? place, TimeSpan timeLimit)
    {
        (this.courier, isOff) = (courier, place is null);
        // An http or https address selects the web bucket; any other text, even a mistyped scheme,
        // is taken as a folder path.
        IBucket bucket = place is null ? new NoBucket() : Web.AddressOf(place) is { } host ? new WebBucket(host) : new FolderBucket(place);
        SignIn = new LocalSignIn(courier);
        RemoteConfig = new BucketRemoteConfig(courier, bucket);
        Messaging = new LocalMessaging(courier);
        Storage = new BucketStorage(courier, bucket, timeLimit);
    }

    public ISignIn SignIn { get; }

    public IRemoteConfig RemoteConfig { get; }

    public IMessaging Messaging { get; }

    public ICloudStorage Storage { get; }

    public void CheckDependencies(Action<CloudStatus> done)
    {
        // A missing place wins over the fault switch, so the answer is then Disabled even while
        // CloudCheck fails.
        var status = isOff ? CloudStatus.Disabled : courier.Fails(Service.CloudCheck) ? CloudStatus.Unavailable : CloudStatus.Available;
        courier.AnswerOnWorker(Service.CloudCheck, () => done(status));
    }
}

/// <summary>An anonymous identity that is made up on this machine and stays there.</summary>
sealed class LocalSignIn(Courier courier) : ISignIn
{
    readonly ServiceFile<CloudUser> keptUser = new("user");

    public CloudUser? CurrentUser => keptUser.Read();

    public void SignOut() => keptUser.Write(null);

    public void SignInAnonymously(Action<Outcome<CloudUser>> done) => courier.Request(Service.SignIn, Timeout.InfiniteTimeSpan, _ =>
    {
        // The kept user is reused, so a new id is made only when the file yields none. The
        // infinite limit leaves the end of the run as the one thing that cancels.
        var user = CurrentUser ?? new CloudUser(Guid.NewGuid().ToString("N"), "anonymous");
        keptUser.Write(user);
        return Task.FromResult(user);
    }, done);
}

/// <summary>Takes subscriptions and hands out a token; a static host has nothing to push.</summary>
sealed class LocalMessaging(Courier courier) : IMessaging
{
    public Signal<string> TokenReceived { get; } = new();

    public Signal<IReadOnlyDictionary<string, string>> MessageReceived { get; } = new();

    public void Subscribe(string topic, Action<Outcome> done) => courier.Answer(Service.Messaging, () =>
    {
        var outcome = new Outcome(courier.OnlineFailure(Service.Messaging));
        done(outcome);
        if (outcome.Succeeded)
            TokenReceived.Raise($"local:{topic}");
    });
}

/// <summary>A social kit that has no network behind it, and so only initialises.</summary>
sealed class LocalSocial(Courier courier) : ISocial
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action done, Action<bool> visibilityChanged) => courier.Answer(Service.Social, () =>
    {
        // Set before done runs, so that the handler can read it; a failing service still
        // completes, with false.
        IsInitialized = !courier.Fails(Service.Social);
        done();
    });
}
