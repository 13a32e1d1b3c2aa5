/*
 * Checks where nodes end up: anchors and transforms first, then rows, columns and grids, and when
 * these are laid out again. Show lays a tree out before it returns, so sizes can be read at once;
 * later changes take a Step. The last test compares a tree changed bit by bit with one built
 * fresh, using Nest to build both, Find to reach the node to change and Places to write down the
 * result.
 */
namespace QuillAndLumen.Tests.Engine.Nodes;

public class PlacementTests
{
    [Fact]
    public void Anchors_pivots_scale_and_rotation_add_up_on_the_screen()
    {
        using var stage = new TestStage();
        var corner = new Node().Sized(100, 50).Docked(Anchor.TopLeft, 10, -20);
        var inset = new Node().Stretched(10, 20, 30, 40);
        var turned = new Node().At(100, 0);
        stage.Show(new Node("", corner, inset, new Node("", turned).Rotated(90).Scaled(2)).Stretched());

        // The canvas is 1080 by 1920 with its origin in the middle and y upwards. The left edge is
        // -540 + 10 = -530 and the bottom is 960 - 20 - 50 = 890. The inset's margins go left,
        // top, right, bottom: its width is 1080 - 10 - 30 = 1040 and its height 1920 - 20 - 40 =
        // 1860.
        Assert.Equal(new Rect(-530, 890, 100, 50), corner.CanvasBounds);
        Assert.Equal(new Rect(-530, -920, 1040, 1860), inset.CanvasBounds);
        // The parent doubles (100, 0) to (200, 0) and turns it by 90 degrees counterclockwise to
        // (0, 200).
        Assert.True(Vector2.Distance(new Vector2(0, 200), turned.CanvasPosition) < 0.01f);

        corner.WorldPosition = new Vector2(0, 5);
        // World (0, 5) is the middle of the top edge. Position counts from the node's anchor, the
        // top left corner, so it is half the canvas width, 540, to the right and nothing down.
        Assert.Equal(new Vector2(540, 0), corner.Position);
    }

    [Fact]
    public void Nested_layouts_fit_their_active_children_and_leave_a_moved_child_alone_until_something_changes()
    {
        using var stage = new TestStage();
        Node first = new Node().Sized(100), second = new Node().Sized(100, 60);
        var row = new Row(10, first, second) { FitsWidth = true, FitsHeight = true };
        var grid = new Grid(2, new Vector2(50), 4) { FitsHeight = true }.Holding(new Node(), new Node(), new Node());
        var column = stage.Show(new Column(20, row, grid) { FitsWidth = true, FitsHeight = true, Padding = Margins.All(5) });

        // The row is 100 + 10 + 100 = 210 wide and 100 high; the grid's three cells take two
        // lines, 50 + 4 + 50 = 104 high. With 5 of padding on each side the column is 220 wide and
        // 100 + 20 + 104 + 10 = 234 high.
        Assert.Equal(new Vector2(220, 234), column.Size);
        Assert.Equal(new Vector2(160, -50), second.Position);

        second.X = 999;
        stage.Step();
        // A layout does not watch its children's positions, so a position set by hand lasts until
        // a size, a child or a setting changes.
        Assert.Equal(999, second.X);

        first.Active = false;
        stage.Step();
        // With the first node off, the second moves to the front, its middle at 50, and the row is
        // only 60 high: 60 + 20 + 104 + 10 = 194.
        Assert.Equal((50, 194), (second.X, column.Size.Y));
    }

    [Fact]
    public void What_the_end_of_a_frame_adds_or_destroys_is_laid_out_within_that_frame()
    {
        using var stage = new TestStage();
        Node first = new Node().Sized(100), second = new Node().Sized(100);
        var row = stage.Show(new Row(10, first) { FitsWidth = true });
        row.Attach(new Worker()).Run(AddAtTheEnd());
        stage.Step();
        // The routine adds the node after the frame's ordinary work, yet the same Step must
        // already give 100 + 10 + 100.
        Assert.Equal(210, row.Size.X);

        second.Destroy();
        stage.Step();
        Assert.Equal(100, row.Size.X);

        IEnumerable<Wait> AddAtTheEnd()
        {
            yield return Wait.EndOfFrame;
            row.Add(second);
        }
    }

    [Fact]
    public void A_branch_with_nothing_to_lay_out_is_laid_out_again_once_a_layout_or_a_fitted_label_comes_into_it()
    {
        using var stage = new TestStage();
        // The label sits several plain nodes deep and does not fit its text yet, so nothing on its
        // branch needs laying out at first.
        var label = new Label("a line of ink", 40, Color.White).Sized(10, 60);
        var deep = new Node("", new Node("", label));
        var asleep = new Node("", new Row(10, new Node().Sized(30), new Node().Sized(30)) { FitsWidth = true }) { Active = false };
        var rowHolder = new Node();
        stage.Show(new Node("", new Node("", deep), rowHolder, asleep).Stretched());
        stage.Step();
        Assert.Equal(10, label.Size.X);

        label.FitsWidth = true;
        stage.Step();
        Assert.True(label.Size.X > 100, $"The label that came to fit its text is {label.Size.X} wide.");

        // Two changes in one frame: a row added under an empty node, 40 + 10 + 40 = 90 wide, and a
        // branch switched on whose row was never laid out, 30 + 10 + 30 = 70.
        var row = rowHolder.Add(new Row(10, new Node().Sized(40), new Node().Sized(40)) { FitsWidth = true });
        asleep.Active = true;
        stage.Step();
        Assert.Equal(90, row.Size.X);
        Assert.Equal(70, ((Row)asleep.Children[0]).Size.X);

        // Once it no longer fits its text, the label must keep the width given by hand.
        label.FitsWidth = false;
        label.Size = new Vector2(10, 60);
        stage.Step();
        Assert.Equal(10, label.Size.X);
    }

    // Rows, a column and a grid inside one another, with fitted labels, stretched nodes and plain ones, under a panel whose
    // own size the rows depend on.
    static Node Nest()
    {
        // The names are what the changes below look nodes up by, so each has to stay unique and on
        // a node of the type asked for.
        var label = new Label("ink", 40, Color.White) { FitsWidth = true, FitsHeight = true, Name = "label" };
        var inner = new Row(6, new Node("leaf").Sized(30, 20), label, new Node("spare").Sized(12)) { Name = "inner", FitsWidth = true, FitsHeight = true };
        var grid = new Grid(2, new Vector2(40), 3) { Name = "grid", FitsHeight = true }.Holding(new Node(), new Node(), new Node("cell"));
        var column = new Column(8, new Node("", inner).Sized(300, 80), grid, new Node("tall").Sized(50, 90)) { Name = "column", FitsHeight = true, Padding = Margins.All(4) };
        var stretched = new Row(5, new Node().Sized(20), new Node("wide").Sized(20)) { Name = "stretched", StretchesAcross = true }.Stretched();
        return new Node("panel", new Node("", column).Stretched(), new Node("", stretched).Sized(0, 60).Stretched(0, 0, 0, 0)).Sized(600, 800);
    }

    /// <summary>
    /// First throws when no node of that type has the name, so a misspelt or already destroyed node
    /// fails the test instead of passing unnoticed.
    /// </summary>
    static T Find<T>(Node tree, string name) where T : Node => tree.FindAll<T>().First(node => node.Name == name);

    // Where each node lies, in tree order; a node that a layout no longer places, or that is switched off, stays where
    // it was placed, and is left out.
    static List<string> Places(Node tree)
    {
        var places = new List<string>();
        Note(tree);
        return places;

        void Note(Node node)
        {
            // Returning here leaves out the children as well, so a switched-off branch is missing
            // from the list as a whole.
            if (!node.Active)
                return;
            // A node that ignores layout is still listed with its size; only its position is
            // blank, as the rested tree was placed before the change and the fresh one never was.
            places.Add($"{node} {(node.IgnoresLayout ? "" : node.Position)} {node.Size}");
            foreach (var child in node.Children)
                Note(child);
        }
    }

    [Fact]
    public void A_change_deep_in_a_tree_at_rest_is_laid_out_as_a_fresh_tree_would_be()
    {
        (string Name, Action<Node> Make)[] changes =
        [
            ("a leaf of the inner row grows", tree => Find<Node>(tree, "leaf").Size = new Vector2(70, 45)),
            ("the label's text grows", tree => Find<Label>(tree, "label").Text = "a longer line of ink"),
            ("the label's type shrinks", tree => Find<Label>(tree, "label").FontSize = 28),
            ("the label wraps within a width", tree => Find<Label>(tree, "label").MaxWidth = 120),
            ("the inner row spaces out", tree => Find<Row>(tree, "inner").Spacing = 20),
            ("the column's padding grows", tree => Find<Column>(tree, "column").Padding = Margins.All(15)),
            ("the column aligns to its left", tree => Find<Column>(tree, "column").Alignment = Anchor.TopLeft),
            ("a spare node leaves the inner row's layout", tree => Find<Node>(tree, "spare").IgnoresLayout = true),
            ("the tall node is switched off", tree => Find<Node>(tree, "tall").Active = false),
            ("a grid cell is destroyed", tree => Find<Node>(tree, "cell").Destroy()),
            ("the grid takes three columns", tree => Find<Grid>(tree, "grid").Columns = 3),
            ("the grid's cells grow", tree => Find<Grid>(tree, "grid").CellSize = new Vector2(64)),
            ("the column fits its width", tree => Find<Column>(tree, "column").FitsWidth = true),
            ("the stretched row shares its length", tree => Find<Row>(tree, "stretched").SharesLength = true),
            ("the stretched row pads its ends", tree => Find<Row>(tree, "stretched").Padding = Margins.All(10)),
            ("the panel is resized", tree => tree.Size = new Vector2(700, 900)),
            ("a node of the stretched row grows", tree => Find<Node>(tree, "wide").Size = new Vector2(90, 10)),
        ];

        using var stage = new TestStage();
        var rested = stage.Show(Nest());
        // The changes pile up: the rested tree takes one more in each round, while the fresh tree
        // takes all of them so far before it is shown. In the third round the rested label already
        // has its longer text and now shrinks its type; the fresh one gets both at once. A new
        // change must therefore work after all those above it.
        for (var done = 0; done < changes.Length; done++)
        {
            // The tree rests for a few frames, so that nothing is left to lay out, before the change.
            stage.Step(4);
            changes[done].Make(rested);
            stage.Step();
            // Written down before the fresh tree joins the stage, so that its arrival cannot
            // influence the result.
            var places = Places(rested);

            var fresh = Nest();
            foreach (var (_, make) in changes.Take(done + 1))
                make(fresh);
            stage.Show(fresh);
            Assert.True(Places(fresh).SequenceEqual(places), $"After '{changes[done].Name}' the tree lies as\n{string.Join("\n", places)}\nrather than as\n{string.Join("\n", Places(fresh))}");
            // Removes the fresh tree, so that the next round starts with the rested one alone.
            fresh.Destroy();
        }
    }

    /// <summary>
    /// Has no behaviour of its own; it is there so that a node has a component to run a routine on.
    /// </summary>
    sealed class Worker : Component;
}
