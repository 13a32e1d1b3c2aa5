namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>Holds the two keyboard tools.</summary>
public sealed class ToolsButtonsManager : Component
{
    internal Button resetButton = null!;
    internal Button shuffleButton = null!;
}
