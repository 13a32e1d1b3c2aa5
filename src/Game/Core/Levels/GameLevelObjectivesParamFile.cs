namespace QuillAndLumen.Game.Core.Levels;

/// <summary>Whether levels show objectives, and the picture of each kind.</summary>
public sealed class GameLevelObjectivesParamFile
{
    public bool hasObjectives;
    public List<GameLevelObjective>? objectives;

    public static GameLevelObjectivesParamFile Read() =>
        ParamFiles.Read<GameLevelObjectivesParamFile>(RemoteConfigParams.key_level_objectives_params);

    /// <summary>A kind of objective: the id that level files name it by, and the resource path of its picture.</summary>
    public sealed class GameLevelObjective
    {
        public string? objectiveId;
        public string? texturePath;
    }
}
