namespace QuillAndLumen.Game.Debug.ActionPanel;

/// <summary>A row that buys one product.</summary>
public sealed class IAPTestPanel(string productId, Action callback)
    : FormRow($"IAP: {productId}", Form.Button("Buy", callback, Tone.Reward, Form.NarrowField));
