namespace QuillAndLumen.Game.Gameplay.PlayState;

/// <summary>The whole scene of an extra-level set: it notes the set and opens the game screen.</summary>
public sealed class ExtraLevelsSceneRedirector(string extraLevelsId) : Component
{
    public const string SelectionKey = "rune_weave_extra_levels_selection";

    public static Node Scene(string setId) => Art.Ground(Palette.Lavender).With(new ExtraLevelsSceneRedirector(setId));

    protected override void OnCreate()
    {
        Log.Info($"#####extralevelsid 1: {extraLevelsId}");
        Prefs.SetString(SelectionKey, extraLevelsId);
        Scenes.Load(SceneCatalog.Game);
    }
}
