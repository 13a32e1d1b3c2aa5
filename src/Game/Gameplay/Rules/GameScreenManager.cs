namespace QuillAndLumen.Game.Gameplay.Rules;

/// <summary>Sends the back key to the menu, for a screen without a pause popup. The game screen has one, and goes without.</summary>
public sealed class GameScreenManager : Component
{
    protected override double QuietFor => UntilStirred;

    protected override void OnUpdate()
    {
        if (Keys.Back)
            Scenes.Load(SceneCatalog.Menu);
    }
}
