namespace QuillAndLumen.Engine.Widgets;

/// <summary>A button that shows one of several options, and opens a list to pick another.</summary>
public class Dropdown : Button
{
    const int MostRowsShown = 7;
    const int OrdersAbove = 100;
    const float Gap = 8;
    const float ScreenMargin = 24;

    readonly Label caption;
    readonly Func<Node> createSheet;
    readonly Func<string, bool, Button> createRow;

    /// <summary>The list is a sheet holding a row for each option, which is told whether it is the chosen one.</summary>
    public Dropdown(Label caption, Func<Node> createSheet, Func<string, bool, Button> createRow)
    {
        (this.caption, this.createSheet, this.createRow) = (caption, createSheet, createRow);
        Clicked += Open;
    }

    /// <summary>The player has picked another option; setting <see cref="Index"/> does not raise this.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Index = Index;
        }
    } = [];

    public int Index
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            caption.Text = Options.ElementAtOrDefault(field);
        }
    }

    void Open()
    {
        if (Options.Count == 0)
            return;

        var cover = new Node("Options").Blocking().Sorted(EffectiveSorting.Layer, EffectiveSorting.Order + OrdersAbove);
        var rows = Options.Select((option, index) => RowFor(option, index, cover)).ToArray();
        var height = rows.Take(MostRowsShown).Sum(row => row.Size.Y);
        var list = new ScrollView(new Column(0, rows) { StretchesAcross = true, FitsHeight = true }).Stretched();
        var sheet = createSheet().Sized(Rect.Width, height).Holding(list);
        Add(cover.Sized(4 * Display.CanvasHeight).With(new PointerArea { Clicked = cover.Destroy }).Holding(sheet));

        var fitsBelow = CanvasBounds.Y - sheet.CanvasBounds.Height > ScreenMargin - Display.CanvasHeight / 2;
        sheet.Y = (fitsBelow ? -1 : 1) * ((Rect.Height + height) / 2 + Gap);
        Stage.Current.LayOut();
        list.ScrollTo(rows[Index]);
    }

    Button RowFor(string option, int index, Node cover)
    {
        var row = createRow(option, index == Index);
        row.Clicked += () =>
        {
            cover.Destroy();
            if (index == Index)
                return;

            Index = index;
            Changed?.Invoke(index);
        };
        return row;
    }
}
