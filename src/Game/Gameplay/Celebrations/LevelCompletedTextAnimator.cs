namespace QuillAndLumen.Game.Gameplay.Celebrations;

/// <summary>Sets the level-complete title in two lines, a word to each, and lets it spring up.</summary>
public sealed class LevelCompletedTextAnimator : Component
{
    internal List<Label> text1Labels = [];
    internal List<Label> text2Labels = [];

    protected override void OnEnable()
    {
        // A title of more words than two keeps them all on its second line.
        var words = BoardLook.Words("levelcomplete.title").ToString().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        text1Labels.ForEach(label => Show(label, words.ElementAtOrDefault(0), delay: 0.15f));
        text2Labels.ForEach(label => Show(label, words.ElementAtOrDefault(1), delay: 0.3f));
        Node.KillAnimations().Scaled(0).Animate().ScaleTo(1, 0.4f, Ease.OutBack);
    }

    static void Show(Label label, string? word, float delay)
    {
        label.Text = word;
        label.KillAnimations().Scaled(0).Animate().ScaleTo(1, 0.4f, Ease.OutBack, delay);
    }
}
