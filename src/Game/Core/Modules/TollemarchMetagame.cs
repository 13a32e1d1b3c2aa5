namespace QuillAndLumen.Game.Core.Modules;

/// <summary>The root that every module lives under; it outlasts all scenes.</summary>
public sealed class TollemarchMetagame : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}
