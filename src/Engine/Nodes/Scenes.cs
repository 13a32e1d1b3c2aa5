namespace QuillAndLumen.Engine.Nodes;

/// <summary>The scenes of a game, by name. One is on the stage at a time; a load replaces it on the next frame.</summary>
public static class Scenes
{
    public static string CurrentName => Stage.Current.Director.CurrentName;

    public static Node? Current => Stage.Current.Director.Current;

    /// <summary>Whether the current scene is about to be replaced.</summary>
    public static bool IsChanging => Stage.Current.Director.Due is not null;

    public static void Register(string name, Func<Node> template) => Stage.Current.Director.Templates[name] = template;

    /// <summary>Registers every name that begins with a prefix; the template is given the rest of the name.</summary>
    public static void RegisterFamily(string prefix, Func<string, Node> template) => Stage.Current.Director.Families[prefix] = template;

    public static SceneLoad Load(string name)
    {
        var load = LoadHeld(name);
        load.Allow();
        return load;
    }

    /// <summary>Prepares a load that takes over only once it is allowed.</summary>
    public static SceneLoad LoadHeld(string name) => new(name);
}

/// <summary>A requested change of scene.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>True once the scene is on the stage, or a later load has taken this one's place.</summary>
    public bool IsDone { get; internal set; }

    public void Allow()
    {
        if (!IsDone)
            Stage.Current.Director.Request(this);
    }
}

/// <summary>Swaps the scene on a stage.</summary>
sealed class SceneDirector
{
    public Dictionary<string, Func<Node>> Templates { get; } = [];

    public Dictionary<string, Func<string, Node>> Families { get; } = [];

    public string CurrentName { get; private set; } = "";

    public Node? Current { get; private set; }

    public SceneLoad? Due { get; private set; }

    public Func<Node>? TemplateOf(string name) => Templates.GetValueOrDefault(name) ?? Families
        .Where(family => name.StartsWith(family.Key, StringComparison.Ordinal))
        .Select(family => (Func<Node>)(() => family.Value(name[family.Key.Length..])))
        .FirstOrDefault();

    public void Request(SceneLoad load)
    {
        if (TemplateOf(load.Name) is null)
        {
            Log.Error($"There is no scene named \"{load.Name}\".");
            load.IsDone = true;
            return;
        }

        if (Due != load)
            Due?.IsDone = true;
        Due = load;
    }

    public void SwitchIfDue(Node root)
    {
        if (Due is not { } load)
            return;

        Due = null;
        load.IsDone = true;
        Current?.DestroyNow();
        // All that the scene held is garbage now. Left to itself, the collector lets such garbage pile up in its oldest
        // generation for many scenes, and the working set with it; collected in the background, it goes while the next
        // scene is built, without holding a frame up.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        NativeHeap.Trim();
        CurrentName = load.Name;
        Log.Info($"Scene {CurrentName}");
        Log.Guard((Director: this, Root: root), static state => state.Director.Build(state.Root));
    }

    void Build(Node root)
    {
        Current = TemplateOf(CurrentName)!().Stretched().Named(CurrentName);
        root.Add(Current).SiblingIndex = 0;
    }
}
