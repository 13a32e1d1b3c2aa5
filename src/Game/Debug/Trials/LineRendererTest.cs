/*
 * Samples cubic curves, laid end to end, into one list of points on creation and hands that list
 * to the node's line. No curve adds its own end point, so the line itself must be closed to join
 * the last point to the first.
 */
namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Gives its node's line a closed outline of cubic curves, ten units high.</summary>
public sealed class LineRendererTest : Component
{
    /// <summary>
    /// The spacing aimed at, measured along the straight line between a curve's ends.
    /// </summary>
    const float vertexDst = 0.1f;

    /// <summary>
    /// Each start repeats the end before it, and the last end is the first start. A gap here would
    /// be bridged by a straight edge.
    /// </summary>
    static readonly (Vector2 Start, Vector2 End, Vector2 FirstControl, Vector2 SecondControl)[] vertices =
    [
        (new(0.009f, -4.95f), new(1.695f, -1.665f), new(1.59f, -4.82f), new(2.57f, -3.05f)),
        (new(1.695f, -1.665f), new(2.739f, 0.915f), new(2.29f, -1.04f), new(2.67f, -0.11f)),
        (new(2.739f, 0.915f), new(3.116f, 1.252f), new(3.03f, 1.09f), new(3.11f, 1.18f)),
        (new(3.116f, 1.252f), new(0.009f, 4.949f), new(3.15f, 3.14f), new(1.81f, 4.97f)),
        (new(0.009f, 4.949f), new(-3.099f, 1.252f), new(-1.81f, 4.96f), new(-3.14f, 3.14f)),
        (new(-3.099f, 1.252f), new(-3.006f, 1.083f), new(-3.1f, 1.18f), new(-3.07f, 1.12f)),
        (new(-3.006f, 1.083f), new(-2.722f, 0.915f), new(-3.006f, 1.083f), new(-2.722f, 0.915f)),
        (new(-2.722f, 0.915f), new(-1.678f, -1.665f), new(-2.65f, -0.11f), new(-2.29f, -1.04f)),
        (new(-1.678f, -1.665f), new(0.009f, -4.95f), new(-2.55f, -3.06f), new(-1.57f, -4.86f)),
    ];

    readonly List<Vector2> verticesList = [];

    /// <summary>Adds the points of a cubic curve, all but its end: the next curve starts there.</summary>
    public void AddQuadraticBezier(Vector2 start, Vector2 firstControl, Vector2 secondControl, Vector2 end)
    {
        // Rounds down: the first curve spans about 3.69 units and gets 36 points. Ends closer than
        // 0.1 would add none.
        var points = (int)(Vector2.Distance(start, end) / vertexDst);
        for (var point = 0; point < points; point++)
        {
            // The cast prevents integer division, which would make t zero throughout.
            var t = (float)point / points;
            var rest = 1 - t;
            verticesList.Add(
                rest * rest * rest * start + 3 * rest * rest * t * firstControl + 3 * rest * t * t * secondControl + t * t * t * end);
        }
    }

    protected override void OnCreate()
    {
        foreach (var curve in vertices)
            AddQuadraticBezier(curve.Start, curve.FirstControl, curve.SecondControl, curve.End);
        Node.Require<Line>().Points = verticesList;
    }
}
