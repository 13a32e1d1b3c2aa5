/*
 * Measure gives the children the cell size and works out the block they fill, then Place puts each
 * in the cell of its index; Layout.Arrange calls them in that order.
 */
namespace QuillAndLumen.Engine.Layouts;

/// <summary>Children in equal cells, filled row by row from the top left.</summary>
public class Grid : Layout
{
    public Grid(int columns, Vector2 cellSize, float spacing = 0) => (Columns, CellSize, Spacing) = (columns, cellSize, spacing);

    public int Columns { get; set => Stir(ref field, Math.Max(1, value)); }

    public Vector2 CellSize { get; set => Stir(ref field, value); }

    Vector2 Pitch => CellSize + new Vector2(Spacing);

    private protected override int OwnSettings() => HashCode.Combine(Columns, CellSize);

    private protected override Vector2 Measure(List<Node> items)
    {
        foreach (var item in items)
            item.Size = CellSize;
        // The division rounds rows up: 7 items in 3 columns take 3 by 3 cells. The last cell needs
        // no spacing after it, and the maximum keeps an empty grid from a negative size.
        var cells = new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);
        return Vector2.Max(Vector2.Zero, cells * Pitch - new Vector2(Spacing));
    }

    private protected override void Place(List<Node> items, Vector2 content)
    {
        for (var i = 0; i < items.Count; i++)
            Put(items[i], Aligned(content) + new Vector2(i % Columns, i / Columns) * Pitch);
    }
}
