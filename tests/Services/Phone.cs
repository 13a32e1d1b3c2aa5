namespace QuillAndLumen.Tests.Services;

/// <summary>The services on an empty stage. Their texts are their codes, and their cloud is a folder of the test's own.</summary>
sealed class Phone : Player
{
    Stage? stage;

    public Phone(Func<Surroundings, Surroundings>? configure = null)
    {
        Surroundings = Surroundings with { Settings = new Settings { Cloud = PathOf("cloud") } };
        Surroundings = configure?.Invoke(Surroundings) ?? Surroundings;
        Restart();
    }

    public string PathOf(string dataPath) => Path.Join(Host.DataFolder, dataPath);

    public void Write(string dataPath, string text) => Files.WriteWhole(PathOf(dataPath), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Makes a request and plays on until it is answered.</summary>
    public T Await<T>(Action<Action<T>> request)
    {
        List<T> answers = [];
        request(answers.Add);
        Assert.Empty(answers);
        Step(2);
        return Assert.Single(answers);
    }

    /// <summary>Drops the run as a killed process would, and starts another on the same data.</summary>
    public void Restart(Action? whileStopped = null)
    {
        Stop();
        whileStopped?.Invoke();
        stage = new Stage(Host);
        Outside.Connect(Surroundings, code => code);
    }

    protected override void Stop()
    {
        stage?.WaitForBackground();
        stage?.Abandon();
        Outside.Disconnect();
    }
}
