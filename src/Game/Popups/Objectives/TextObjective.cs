namespace QuillAndLumen.Game.Popups.Objectives;

/// <summary>A level's aim in one sentence, beside the picture of the first kind of objective.</summary>
sealed class TextObjective : Row
{
    readonly Image objectiveIcon;

    // The origin is above the middle, so that the card hangs from the title over it.
    public TextObjective() : base(Metrics.Gap / 2) =>
        this.Sized(Metrics.PopupContent, 300).Pivoted(new Vector2(0.5f, 0.63f)).Hidden().Holding(
            Paper.Well().Stretched().OutsideLayout(),
            objectiveIcon = new Image().Sized(220).Named("ObjectiveIcon").With(new HeartbeatAnimation()),
            Paper.Label(Text("main_screen", "levelstartpopup.textobjective")).Sized(490, 260));

    public void Show(GameLevelObjectivesParamFile catalogue)
    {
        Active = true;
        objectiveIcon.Sprite = catalogue.objectives is [var first, ..] ? Resources.Sprite(first.texturePath) : null;
        objectiveIcon.Active = objectiveIcon.Sprite is not null;
    }
}
