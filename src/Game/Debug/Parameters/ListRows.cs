using System.Collections;

namespace QuillAndLumen.Game.Debug.Parameters;

/// <summary>Heads a list: adds an element to its end, or removes the elements that are ticked.</summary>
public sealed class DebugCollectionField : FormRow
{
    const float ButtonSide = 76;
    const float ButtonsWidth = 200;
    const float ButtonsHeight = 112;

    readonly IList collection;
    readonly Action refreshScreenAction;
    readonly List<Toggle> itemToggles = [];

    public DebugCollectionField(string text, int tabIndex, IList collection, Action refreshScreenAction)
        : base($"{Slot.Indent(tabIndex)}{text}<>", new Row(Form.Spacing).Sized(ButtonsWidth, ButtonsHeight))
    {
        (this.collection, this.refreshScreenAction, label.Color) = (collection, refreshScreenAction, Tone.Hint.Lip);
        Children[^1].Holding(
            Paper.RoundButton("plus", Tone.Main, addButtonAction, ButtonSide).Named($"Add to {text}"),
            Paper.RoundButton("trash", Tone.Danger, removeButtonAction, ButtonSide).Named($"Remove from {text}"));
    }

    /// <summary>Takes the tick boxes of the elements, in their order.</summary>
    public void addToggle(Toggle toggle) => itemToggles.Add(toggle);

    public void addButtonAction()
    {
        collection.Add(Slot.NewValue(Slot.ItemTypeOf(collection)));
        refreshScreenAction();
    }

    public void removeButtonAction()
    {
        for (var index = itemToggles.Count - 1; index >= 0; index--)
        {
            if (itemToggles[index].IsOn)
                collection.RemoveAt(index);
        }

        refreshScreenAction();
    }
}

/// <summary>Heads one element of a list, with the tick box that marks it for removal.</summary>
public sealed class DebugCollectionItem : FormRow
{
    public DebugCollectionItem(int spaceIndex, int itemIndex) : base($"{Slot.Indent(spaceIndex)}Item {itemIndex + 1}", Paper.CheckBox())
    {
        toggle = (Toggle)Children[^1];
        Add(Paper.Well().Stretched()).SiblingIndex = 0;
    }

    public Toggle toggle { get; }
}
