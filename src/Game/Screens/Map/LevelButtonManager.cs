/*
 * Runs one level's button on the map. Init sets number, road colours, look and stars from the
 * player's progress, and can be called again when a panel moves to other levels. Wear is the one
 * place that changes the look, and ShownImage follows from it. For a celebration, the SetManual
 * methods step a button back to its earlier look, and the Begin coroutines then play the change
 * forward; both rely on the stars that Init laid out.
 */
namespace QuillAndLumen.Game.Screens.Map;

/// <summary>One level on the map: current, cleared or locked, with its stars and the road on from it.</summary>
public sealed class LevelButtonManager : Component
{
    const float SwapSeconds = 0.25f;
    const float StarSeconds = 0.1f;

    /// <summary>By the number of stars that a level offers: the holder of each, and where it stands.</summary>
    static readonly (int Holder, Vector2 Place)[][] StarLayouts =
    [
        [],
        [(1, new(0, -110))],
        [(0, new(-40, -110)), (2, new(40, -110))],
        [(0, new(-70, -110)), (1, new(0, -134)), (2, new(70, -110))],
    ];

    internal Button button = null!;
    internal Node currentLevelImage = null!;
    internal Node unlockedLevelImage = null!;
    internal Node lockedLevelImage = null!;
    internal Node crown = null!;
    internal Label levelNumberText = null!;
    internal Particles sparkles = null!;
    internal Line nextLineImage = null!;

    /// <summary>Only a panel's first button has one: elsewhere it is the line on from the level before.</summary>
    internal Line? prevLineImage;

    /// <summary>Each holds a star, which holds its sparkles.</summary>
    internal Node[] starHolders = [];

    /// <summary>The holders in use, by star.</summary>
    Node[] offeredStars = [];

    public int levelNumber { get; private set; }

    public LevelLook Look { get; private set; }

    public void Init(int levelNumber, int currLevelNumber, int maxLevelsNumber, LevelsScreenParamFile paramFile)
    {
        this.levelNumber = levelNumber;
        var walked = new Color(paramFile.completedRoadColorR, paramFile.completedRoadColorG, paramFile.completedRoadColorB);
        // A panel may reach past either end of the road, and such buttons are hidden, with their
        // lines.
        Node.Active = levelNumber >= 1 && levelNumber <= maxLevelsNumber;
        nextLineImage.Active = Node.Active && levelNumber < maxLevelsNumber;
        // The line on is walked below the current level, the line before up to and including it.
        // With current level 5, button 5 has a walked line before it and a white one after.
        nextLineImage.Color = levelNumber < currLevelNumber ? walked : Color.White;
        prevLineImage?.Active = Node.Active && levelNumber > 1;
        prevLineImage?.Color = levelNumber <= currLevelNumber ? walked : Color.White;

        // The game screen always plays the current level, so no other button may announce its own.
        button.Interactable = levelNumber == currLevelNumber;
        levelNumberText.Text = $"{levelNumber}";
        crown.Active = !LevelActionsManager.instance.hasStars();
        // Must come before LayOutStars, which gives a locked level no stars.
        Wear(levelNumber == currLevelNumber ? LevelLook.Current : levelNumber < currLevelNumber ? LevelLook.Cleared : LevelLook.Locked);
        LayOutStars();
    }

    public void LevelButtonPressed()
    {
        if (LivesActionManager.instance.CanPlay())
            LevelScreenManager.instance.ShowLevelStartPopup(levelNumber);
        else
            LevelScreenManager.instance.ShowNoMoreLivesPopup();
    }

    public void SetManualActiveState()
    {
        Wear(LevelLook.Current);
        // Hides the won stars but leaves their empty holders, as on a level still to be played.
        Array.ForEach(offeredStars, holder => StarIn(holder).Hidden());
    }

    public void SetManualLockedState()
    {
        Wear(LevelLook.Locked);
        // A locked level shows no holders at all, so here the whole holder goes, not just its
        // star.
        Array.ForEach(offeredStars, holder => holder.Hidden());
    }

    /// <summary>
    /// Waits 0.75 seconds, shrinks for 0.25 and grows for 0.25, so the cleared look is complete
    /// after about 1.25 seconds, and then the stars pop.
    /// </summary>
    public IEnumerable<Wait> BeginUnlockedAnimation()
    {
        yield return Wait.Seconds(0.75f);
        yield return Wait.For(Shrink());
        yield return Wait.For(GrowInto(LevelLook.Cleared));
        // Stars are numbered before the filter, so each keeps its own delay: with stars 0 and 2
        // obtained, the second pops after 0.2 seconds, not 0.1.
        foreach (var (index, holder) in offeredStars.Index().Where(star => IsObtained(star.Index)))
            Pop(StarIn(holder), index * StarSeconds).OnComplete(holder.FindAll<Particles>()[0].Play);
    }

    public IEnumerable<Wait> BeginActiveAnimation()
    {
        // Longer than the roughly 1.25 seconds that the cleared button takes to change when both
        // start together.
        yield return Wait.Seconds(1.5f);
        yield return Wait.For(Shrink());
        // Not waited for, so holders, sparkles and sound start while the button is still growing.
        GrowInto(LevelLook.Current);
        Array.ForEach(offeredStars, holder => Pop(holder, delay: 0));
        sparkles.Play();
        sparkles.AttachSfx(Sounds.Unlock).Play();
    }

    Node ShownImage => Look switch
    {
        LevelLook.Current => currentLevelImage,
        LevelLook.Cleared => unlockedLevelImage,
        _ => lockedLevelImage,
    };

    /// <summary>
    /// The star must stay the holder's last child, after the grey shape that shows when it is not
    /// obtained.
    /// </summary>
    static Node StarIn(Node holder) => holder.Children[^1];

    static Animation Pop(Node node, float delay)
    {
        // Made active at scale 0, so it does not flash at full size before it grows.
        node.Active = true;
        return node.Scaled(0).Animate().ScaleTo(1, StarSeconds, delay: delay);
    }

    bool IsObtained(int starIndex) => LevelActionsManager.instance.IsStarObtained(levelNumber, starIndex);

    Animation Shrink() => ShownImage.Animate().ScaleTo(0.5f, SwapSeconds);

    /// <summary>
    /// Starts at 0.5, the scale at which Shrink ends, so the change of image does not jump.
    /// </summary>
    Animation GrowInto(LevelLook look)
    {
        Wear(look);
        return ShownImage.Scaled(0.5f).Animate().ScaleTo(1, SwapSeconds);
    }

    void Wear(LevelLook look)
    {
        // The old image is hidden while Look still names it; after the next line, ShownImage is
        // another one.
        ShownImage.Hidden();
        Look = look;
        // A button may be given a new look halfway through an animation, so its scale is put back
        // to 1.
        ShownImage.KillAnimations().Scaled(1).Active = true;
        levelNumberText.Active = look != LevelLook.Locked;
        levelNumberText.MoveUnder(ShownImage);
        var styleId = look == LevelLook.Current ? "screen.titlescreen.levelbutton.current" : "screen.titlescreen.levelbutton.unlocked";
        // Without a style of that name, the number keeps its size and colour.
        if (FontStylesParamFile.Instance.Named(styleId) is { } style)
            (levelNumberText.FontSize, levelNumberText.Color) = (style.size, style.color);
    }

    void LayOutStars()
    {
        var levels = LevelActionsManager.instance;
        var showsStars = Node.Active && Look != LevelLook.Locked && levels.hasStars();
        // A count with no layout, such as 4, gives null and so no stars, instead of failing.
        var layout = StarLayouts.ElementAtOrDefault(showsStars ? levels.getTotalStars(levelNumber) : 0) ?? [];
        // The index in this array is the star's number, not the holder's: with two stars, star 1
        // stands in holder 2.
        offeredStars = [.. layout.Select(star => starHolders[star.Holder].At(star.Place.X, star.Place.Y))];
        foreach (var holder in starHolders)
            holder.Active = offeredStars.Contains(holder);
        foreach (var (index, holder) in offeredStars.Index())
            StarIn(holder).Active = IsObtained(index);
    }
}

public enum LevelLook
{
    /// <summary>
    /// First, and so the value of Look before Init, which makes the first Wear hide the locked
    /// image.
    /// </summary>
    Locked,
    Current,
    Cleared,
}
