namespace QuillAndLumen.Game.Debug.Trials;

/// <summary>Writes on its node's label how many points some lines have together.</summary>
public sealed class TotalVerticesTest(params Line[] lineRenderers) : Component
{
    protected override void OnStart() => Node.Require<Label>().Text = $"TOTAL VERTICES: {lineRenderers.Sum(line => line.Points.Count)}";
}
