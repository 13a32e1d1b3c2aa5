/*
 * Drives the widgets with simulated taps, drags, keys and wheel turns on a TestStage, and checks
 * what they report. Callbacks append to one shared list, so a single comparison at the end covers
 * both which events came and in what order. Positions are measured from the centre of the stage,
 * where a node sits unless At moves it. Scroll views are checked through Offset, which is 0 at the
 * start of the content and grows towards its end.
 */
namespace QuillAndLumen.Tests.Engine.Widgets;

public class WidgetTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty. Looks, back
    /// presses and chosen values are logged here too, not just clicks.
    /// </summary>
    readonly List<string> clicks = [];

    [Fact]
    public void A_press_goes_to_the_frontmost_control_that_is_neither_clipped_nor_locked()
    {
        using var stage = new TestStage();
        // First among its siblings and so behind them by order; the popup layer alone puts it in
        // front.
        var lifted = Clickable("lifted").Sorted(Sorting.PopupLayer, 0);
        var front = Clickable("front");
        // The button is 900 wide around x = 300 and so reaches over the origin, in front of its
        // siblings. The 50 wide clipping window is what keeps it from taking the taps there.
        var window = new Node("", Clickable("clipped").Sized(900)).Sized(50).At(300, 0).Clipped();
        stage.Show(new Node("", lifted, Clickable("back"), front, window));

        stage.TapAt(Vector2.Zero);
        lifted.Active = false;
        stage.TapAt(Vector2.Zero);
        // The third tap adds nothing to the list: a locked button does not hand the press on to
        // "back" behind it.
        front.InputLocked = true;
        stage.TapAt(Vector2.Zero);
        stage.TapAt(new Vector2(300, 0));

        Assert.Equal(["lifted", "front", "clipped"], clicks);
    }

    [Fact]
    public void A_button_clicks_only_when_enabled_and_released_over_itself()
    {
        using var stage = new TestStage();
        var button = stage.Show(Clickable("click"));
        button.LookChanged += look => clicks.Add(look.ToString());

        // The button reaches 100 from its centre, so a release at 400 is outside. The look returns
        // to Normal and no "click" joins the list.
        stage.Drag(Vector2.Zero, new Vector2(400, 0));
        button.Interactable = false;
        stage.TapAt(Vector2.Zero);

        Assert.Equal(["Pressed", "Normal", "Disabled"], clicks);
    }

    [Fact]
    public void A_scroll_view_takes_the_press_from_its_buttons_glides_and_springs_back()
    {
        using var stage = new TestStage();
        var view = stage.Show(new ScrollView(Clickable("inside").Sized(0, 5000)).Sized(600, 1000));

        stage.Drag(Vector2.Zero, new Vector2(0, 300));
        stage.Wait(3);
        Assert.Empty(clicks);
        // The finger moved just 300, so an offset of at least 500 shows that the content glided on
        // after the release.
        Assert.InRange(view.Offset, 500, 2000);

        // A large positive turn returns to the start of the content, so the next drag pulls past
        // it and makes the offset negative until it springs back to exactly 0.
        stage.Stage.Input.Wheel(100);
        stage.Drag(Vector2.Zero, new Vector2(0, -300));
        Assert.True(view.Offset < 0);
        stage.Wait(2);
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void A_scroll_view_of_rows_turns_the_wheel_into_whole_rows_from_wherever_a_drag_left_it()
    {
        using var stage = new TestStage();
        var view = stage.Show(new ScrollView(new Node().Sized(0, 2000)) { RowHeight = 200 }.Sized(600, 700));
        var rests = new List<float>();
        void Turn(float notches)
        {
            stage.Stage.Input.Wheel(notches);
            stage.Wait(0.1f);
            rests.Add(view.Offset);
        }

        Turn(-1);
        Turn(-2);
        // 330 lies between the row edges 200 and 400. A notch onwards goes to 400 and a notch back
        // goes to 200, not to 530 or 130.
        view.Offset = 330;
        Turn(-1);
        view.Offset = 330;
        Turn(1);
        // Half a notch moves nothing but is remembered, and the second half completes the row from
        // 200 to 400.
        Turn(-0.5f);
        Turn(-0.5f);
        // The content of 2000 in a view of 700 ends at 1300, which is not a multiple of 200: the
        // end of the content wins over whole rows.
        Turn(-9);

        Assert.Equal([200, 600, 400, 200, 200, 400, 1300], rests);
    }

    [Fact]
    public void A_text_field_is_edited_at_its_caret_and_keeps_the_back_key_to_itself()
    {
        using var stage = new TestStage();
        var field = stage.Show(Paper.TextField().With(new EveryFrame(() => clicks.AddRange(Keys.Back ? ["back"] : []))));
        field.Text = "wand";

        // The caret starts behind "wand". Left and Backspace remove the n, typing makes "ward"
        // without the line break, and Home with Delete leaves "ard". Escape ends the editing and
        // is not seen as a back press.
        stage.Tap(field);
        stage.PressKey(Key.Left);
        stage.PressKey(Key.Backspace);
        stage.Stage.Input.Type("r\n");
        stage.PressKey(Key.Home);
        stage.PressKey(Key.Delete);
        stage.PressKey(Key.Escape);
        Assert.Equal(("ard", 0), (field.Text, clicks.Count));

        // With no field being edited, Backspace counts as the back key and leaves the text alone.
        stage.PressKey(Key.Backspace);
        Assert.Equal(("ard", 1), (field.Text, clicks.Count));
    }

    [Fact]
    public void Tab_and_shift_tab_walk_the_text_fields_in_turn_and_bring_each_into_sight()
    {
        using var stage = new TestStage();
        var fields = Enumerable.Range(0, 3).Select(index => Paper.TextField().Named($"{index}")).ToList();
        fields.ForEach(field => field.EditingEnded += text => clicks.Add($"{field.Name}: {text}"));
        var view = stage.Show(new ScrollView(new Column(1200, [.. fields]) { FitsHeight = true }.Sized(600, 0)).Sized(600, 1000));

        stage.PressKey(Key.Tab);
        stage.Stage.Input.Type("a");
        stage.PressKey(Key.Tab);
        stage.PressKey(Key.Tab);
        Assert.True(view.Offset > 1000, "the last field was left out of sight");
        // The walk wraps round: Tab leads from the last field to field 0, and BackTab from there
        // to field 2. Leaving a field reports its text even when nothing was typed, hence the
        // second "0: a". Enter reports too, and gives up the focus.
        stage.PressKey(Key.Tab);
        stage.PressKey(Key.BackTab);
        stage.Stage.Input.Type("c");
        stage.PressKey(Key.Enter);

        Assert.Equal(["0: a", "1: ", "2: ", "0: a", "2: c"], clicks);
        Assert.Null(stage.Stage.Input.FocusedField);
    }

    [Fact]
    public void Dropdowns_sliders_and_switches_report_what_the_player_chose()
    {
        using var stage = new TestStage();
        var dropdown = Paper.Dropdown([.. Enumerable.Range(0, 20).Select(i => $"Option {i}")], index => clicks.Add($"option {index}"));
        var toggle = Paper.Switch(on => clicks.Add($"on {on}")).At(0, -300);
        stage.Show(new Node("", dropdown.At(0, 600), toggle, Paper.Slider(value => clicks.Add($"value {value}"), width: 400).At(0, -600)));

        stage.Tap(dropdown);
        stage.Tap("Option 15");
        // Setting the switch in code reports nothing. The tap then turns it off, which gives the
        // single "on False".
        toggle.IsOn = true;
        stage.Tap(toggle);
        // The slider spans -200 to 200, so x = 100 lies 300 of 400 along it, which is 0.75.
        stage.TapAt(new Vector2(100, -600));

        Assert.Equal(["option 15", "on False", "value 0.75"], clicks);
        // No other option is left on screen: the list has closed and the dropdown shows the
        // choice.
        Assert.Equal(["Option 15"], stage.Texts);
    }

    /// <summary>
    /// A press counts up to 100 from the centre in each direction, unless the caller changes the
    /// size.
    /// </summary>
    Button Clickable(string name) => new Button(() => clicks.Add(name)).Sized(200);
}
