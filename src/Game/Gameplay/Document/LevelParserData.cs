namespace QuillAndLumen.Game.Gameplay.Document;

/// <summary>A level's clue cards, name and fun fact in every authored language: the text inside a level file.</summary>
public sealed class LevelParserData
{
    public string? LevelCategory { get; set; }

    public int LevelNumber { get; set; }

    public List<LevelParserBlockData>? LevelBlocks { get; set; }

    public List<LevelParserExtraData>? LevelExtraData { get; set; }
}

/// <summary>One clue card, with an entry for each authored language; the first entry is the fallback.</summary>
public sealed class LevelParserBlockData
{
    public int BlockNumber { get; set; }

    public List<LevelParserTriviaData>? BlockTrivia { get; set; }
}

/// <summary>A card's clue and answer in one language.</summary>
public sealed class LevelParserTriviaData
{
    public string? Language { get; set; }

    public string? Trivia { get; set; }

    public string? Answer { get; set; }

    /// <summary>How many random letters join the answer's keys while dynamic difficulty is off.</summary>
    public int ExtraLetters { get; set; }
}

/// <summary>What a solved level reveals, in one language.</summary>
public sealed class LevelParserExtraData
{
    public string? Language { get; set; }

    public string? Name { get; set; }

    public string? FunFact { get; set; }
}
