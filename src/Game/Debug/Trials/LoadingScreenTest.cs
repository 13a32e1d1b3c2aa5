namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Writes the module loader's progress on a label.</summary>
public sealed class LoadingScreenTest(Label text) : Component
{
    public void LoadingPercentage(float progress) => text.Text = $"LOADING ASSETS ({(int)(progress * 100)}%)...";

    protected override void OnEnable() => Listen(TollemarchModulesLoader.PercentageChangedAction, LoadingPercentage);
}
