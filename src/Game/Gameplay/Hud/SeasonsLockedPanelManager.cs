namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>Stands in the season panel's place until its level is reached.</summary>
public sealed class SeasonsLockedPanelManager : Component
{
    internal Label label = null!;

    protected override void OnCreate()
    {
        if (SeasonsManager.IsReady && !SeasonsPanelManager.IsUnlocked)
            label.Say(Text("main_screen", "event.levelunlock", SeasonsManager.instance.ParamFile.levelUnlock));
        else
            Node.Destroy();
    }
}
