namespace QuillAndLumen.Game.Screens.Lists;

/// <summary>
/// Lets some rows of a list give up part of their height when that brings the whole list into its window, as when a
/// banner takes the bottom of the screen; a list that would not fit even so keeps its rows whole, and scrolls.
/// </summary>
/// <param name="keeps">The part of its height that a row keeps at the least.</param>
public sealed class RoomMaker(ScrollView scroll, float keeps, params Node[] rows) : Component
{
    readonly float[] heights = [.. rows.Select(row => row.Size.Y)];

    // It follows the rows and the list, which change only in a frame.
    protected override double QuietFor => UntilStirred;

    protected override void OnLateUpdate()
    {
        float given = 0, spare = 0;
        for (var index = 0; index < rows.Length; index++)
        {
            if (rows[index].Active)
                (given, spare) = (given + heights[index] - rows[index].Size.Y, spare + heights[index] - Least(index));
        }

        var over = scroll.Content.Rect.Height + given - scroll.Rect.Height;
        var share = over > 0 && over <= spare ? over / spare : 0;
        for (var index = 0; index < rows.Length; index++)
        {
            var height = heights[index] - share * (heights[index] - Least(index));
            if (Math.Abs(rows[index].Size.Y - height) > 0.5f)
                rows[index].Size = rows[index].Size with { Y = height };
        }
    }

    float Least(int index) => heights[index] * keeps;
}
