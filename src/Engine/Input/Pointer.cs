namespace QuillAndLumen.Engine.Input;

/// <summary>The finger, as it stands in this frame, whatever it is over.</summary>
public static class Pointer
{
    /// <summary>In canvas units from the screen's centre.</summary>
    public static Vector2 Position => Stage.Current.Input.Position;

    public static bool IsDown => Stage.Current.Input.IsDown;

    public static bool WasPressed => Stage.Current.Input.WasPressed;

    public static bool WasReleased => Stage.Current.Input.WasReleased;
}

public enum Key
{
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    SelectAll,

    /// <summary>Tab, which moves to the next text field.</summary>
    Tab,

    /// <summary>Shift and Tab, which moves to the previous text field.</summary>
    BackTab,
}

/// <summary>The key that went down in this frame, unless a text field took it.</summary>
public static class Keys
{
    /// <summary>The device's back key: Escape or Backspace.</summary>
    public static bool Back => Stage.Current.Input.KeyPressed is Key.Escape or Key.Backspace;

    public static bool Escape => Stage.Current.Input.KeyPressed is Key.Escape;
}
