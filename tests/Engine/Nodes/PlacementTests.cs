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

        Assert.Equal(new Rect(-530, 890, 100, 50), corner.CanvasBounds);
        Assert.Equal(new Rect(-530, -920, 1040, 1860), inset.CanvasBounds);
        Assert.True(Vector2.Distance(new Vector2(0, 200), turned.CanvasPosition) < 0.01f);

        corner.WorldPosition = new Vector2(0, 5);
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

        Assert.Equal(new Vector2(220, 234), column.Size);
        Assert.Equal(new Vector2(160, -50), second.Position);

        second.X = 999;
        stage.Step();
        Assert.Equal(999, second.X);

        first.Active = false;
        stage.Step();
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

        var row = rowHolder.Add(new Row(10, new Node().Sized(40), new Node().Sized(40)) { FitsWidth = true });
        asleep.Active = true;
        stage.Step();
        Assert.Equal(90, row.Size.X);
        Assert.Equal(70, ((Row)asleep.Children[0]).Size.X);

        label.FitsWidth = false;
        label.Size = new Vector2(10, 60);
        stage.Step();
        Assert.Equal(10, label.Size.X);
    }

    sealed class Worker : Component;
}
