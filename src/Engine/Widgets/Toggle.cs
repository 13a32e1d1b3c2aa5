namespace QuillAndLumen.Engine.Widgets;

/// <summary>A button that each click switches on or off.</summary>
public class Toggle : Button
{
    public Toggle() => Clicked += () =>
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    };

    /// <summary>The player has switched it; setting <see cref="IsOn"/> does not raise this.</summary>
    public event Action<bool>? Changed;

    /// <summary>The state has changed, by whatever means: for the look.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Shown?.Invoke(value);
        }
    }
}
