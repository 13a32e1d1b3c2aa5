namespace QuillAndLumen.Game.Actions.Levels;

/// <summary>A level file: the framework's envelope for any board game. This game's own content is one text inside it.</summary>
public sealed class LevelGO
{
    public List<LevelParamGO>? levelParams;
    public List<LevelObjectiveGO>? levelObjectives;
    public List<BoardGO>? boards;
    public int levelNumber;
    public int editorCurrBoard;

    /// <summary>A level whose only cell holds the text.</summary>
    public static LevelGO Around(string text, int levelNumber) =>
        new() { boards = [new BoardGO { boardObjects = [[text]] }], levelNumber = levelNumber };

    /// <summary>The text in the first cell of the first board; null when the file has no such cell.</summary>
    public string? FirstCell() => boards is [{ boardObjects: [[var text, ..], ..] }, ..] ? text : null;

    public IEnumerable<(string? Id, string? Value)>? Objectives() => levelObjectives?.Select(objective => (objective.id, objective.value));

    /// <summary>The parameters with their first values, which the second style shows as the objectives.</summary>
    public IEnumerable<(string? Id, string? Value)>? Params() => levelParams?.Select(param => (param.id, param.initValue));
}

/// <summary>One board of a level, its cells row by row.</summary>
public sealed class BoardGO
{
    public string? boardType;
    public int realWidth;
    public int realHeight;
    public int visibleWidth;
    public int visibleHeight;
    public int visibleOriginX;
    public int visibleOriginY;
    public string?[]?[]? boardObjects;
    public string?[]?[]? disabledCells;
}

/// <summary>A parameter of a level, such as its number of stars.</summary>
public sealed class LevelParamGO
{
    public string? id;
    public string? name;
    public string? paramRange;
    public string? initValue;
    public string? endValue;
}

/// <summary>Something a level asks of the player, and how much of it.</summary>
public sealed class LevelObjectiveGO
{
    public string? id;
    public int sortIndex;
    public string? name;
    public string? value;
}
