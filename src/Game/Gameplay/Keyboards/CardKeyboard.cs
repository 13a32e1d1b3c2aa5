using static QuillAndLumen.Game.Gameplay.Keyboards.KeyboardTemplate;

namespace QuillAndLumen.Game.Gameplay.Keyboards;

/// <summary>One card's keys, in centred rows.</summary>
public sealed class CardKeyboard : Node
{
    const float AdsModeScale = 0.8f;

    readonly LevelCardData card;
    readonly int keysPerRow;

    internal CardKeyboard(LevelCardData card, int keysPerRow, bool adsMode) : base("main panel")
    {
        (this.card, this.keysPerRow) = (card, keysPerRow);
        Keys = [.. card.keys.Select(_ => Key(pink: adsMode))];
        foreach (var (index, key) in Keys.Index())
        {
            Add(Hollow()).Position = PlaceOf(index) - new Vector2(0, 6);
            key.Init(index, card.keys[index].letter);
            key.Node.Position = PlaceOf(index);
        }

        Size = new Vector2(Math.Min(keysPerRow, Keys.Count), RowCount) * KeyPitch;
        var largest = Math.Min(Room.X / Size.X, Room.Y / Size.Y);
        this.Hidden().Scaled(Math.Min(adsMode ? AdsModeScale : 1, largest)).Holding([.. Keys.Select(key => key.Node)]);
    }

    /// <summary>The key views, in the order of the card's key records.</summary>
    public IReadOnlyList<KeyboardKeyManager> Keys { get; private set; }

    int RowCount => (Keys.Count + keysPerRow - 1) / keysPerRow;

    /// <summary>Brings back the keys that are idle again, and takes away those that no longer are.</summary>
    internal void Refresh()
    {
        foreach (var (key, record) in Keys.Zip(card.keys))
        {
            if (!record.IsIdle && key.IsShown)
                key.SetDestroyed();
            else if (record.IsIdle && !key.IsShown && card.IsIncomplete)
                key.AnimateEnter(0);
        }
    }

    internal void Enter()
    {
        Refresh();
        foreach (var key in Keys.Where(key => key.IsShown))
            key.AnimateEnter(0);
        this.KillAnimations().Faded(0).Animate().FadeTo(1, 0.1f);
    }

    internal void Exit(float delay)
    {
        foreach (var key in Keys.Where(key => key.IsShown))
            key.AnimateExit(delay);
        this.KillAnimations().Animate().Wait(delay + 0.1f).FadeTo(0, 0.15f);
    }

    /// <summary>Moves the keys to their new places; entry i is the former index of the key that is now at i.</summary>
    internal void Reorder(IReadOnlyList<int> origins)
    {
        Keys = [.. origins.Select(origin => Keys[origin])];
        foreach (var (index, key) in Keys.Index().Where(entry => card.keys[entry.Index].IsIdle))
        {
            key.keyIndex = index;
            key.GlideTo(PlaceOf(index));
        }
    }

    Vector2 PlaceOf(int index)
    {
        var (row, column) = Math.DivRem(index, keysPerRow);
        var keysInRow = Math.Min(keysPerRow, Keys.Count - row * keysPerRow);
        return new Vector2(column - (keysInRow - 1) / 2f, (RowCount - 1) / 2f - row) * KeyPitch;
    }
}
