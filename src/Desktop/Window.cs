using SDL;
using static SDL.SDL3;

namespace QuillAndLumen.Desktop;

/// <summary>The window that stands for the phone's screen. The stage is drawn straight into its surface.</summary>
sealed unsafe class Window : IDisposable
{
    const string Title = "Quill & Lumen";
    const float ShareOfDisplay = 0.9f;
    const int IconSide = 128;
    const int BytesPerPixel = 4;

    readonly SDL_Window* window;
    bool isWholeDue = true;
    SDL_Surface* picture;
    nint lastPixels;
    (int, int) lastSize;

    /// <summary>Makes the window, still hidden, so that a start that fails never flashes one.</summary>
    public Window((int Width, int Height)? screen)
    {
        StartVideo();
        Screen = screen ?? FittedToDisplay();
        window = SDL_CreateWindow(Title, Screen.Width, Screen.Height,
            SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is null || SDL_GetWindowSurface(window) is null)
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
    }

    /// <summary>The size that the game is told; resizing the window only scales the picture.</summary>
    public (int Width, int Height) Screen { get; }

    public bool IsMinimised =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public void Show(Sprite? icon)
    {
        if (icon is not null)
            SetIcon(icon.ToPixels(IconSide, IconSide));
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
    }

    /// <summary>A point of the window, as its mouse events give it, in canvas units.</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return Letterbox.Of(Screen, width, height).ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
    }

    /// <summary>Has the next frame draw and show the whole window, as after it was uncovered, resized or refocused.</summary>
    public void ShowWholeNext() => isWholeDue = true;

    /// <summary>Wakes, from any thread, whoever waits for the window's next event.</summary>
    public static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Draws what changed into the window's surface and hands only those pixels to the display; whether it drew any.</summary>
    public bool Present(Renderer renderer)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
            return false;

        var box = Letterbox.Of(Screen, surface->w, surface->h);
        var isWhole = isWholeDue || surface->pixels != lastPixels || (surface->w, surface->h) != lastSize;
        (isWholeDue, lastPixels, lastSize) = (false, surface->pixels, (surface->w, surface->h));
        if (isWhole)
        {
            renderer.DrawWholeNext();
            if (box.Width < surface->w || box.Height < surface->h)
                SDL_ClearSurface(surface, 0, 0, 0, 1);
        }

        var drawn = surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            ? renderer.Draw(surface->pixels + box.Top * surface->pitch + box.Left * BytesPerPixel, box.Width, box.Height, surface->pitch)
            : DrawAndConvert(renderer, surface, box);
        if (isWhole)
        {
            SDL_UpdateWindowSurface(window);
            return true;
        }

        if (drawn.Count == 0)
            return false;

        var rects = stackalloc SDL_Rect[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
            rects[i] = new SDL_Rect { x = box.Left + drawn[i].Left, y = box.Top + drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
        SDL_UpdateWindowSurfaceRects(window, rects, drawn.Count);
        return true;
    }

    public void Dispose()
    {
        SDL_DestroySurface(picture);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        try
        {
            SDL_SetAppMetadata(Title, typeof(Window).Assembly.GetName().Version?.ToString(3), Settings.ApplicationId);
        }
        catch (DllNotFoundException error)
        {
            throw new StartupException("The window library cannot be loaded on this machine.", error);
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left to choose, the library would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null ? "x11" : "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open the window on: {SDL_GetError()}");

        // These two take pixels directly; the others can only show them through a graphics driver.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    static (int, int) FittedToDisplay()
    {
        const int Across = 9, Down = 16, SmallestStep = 20;
        SDL_Rect room = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room);
        var step = Math.Max(SmallestStep, (int)(ShareOfDisplay * Math.Min(room.w / Across, room.h / Down)));
        return (Across * step, Down * step);
    }

    // For the rare display whose pixels are not in the renderer's order: drawn into a picture of its own that keeps the last
    // frame, which is copied whole.
    IReadOnlyList<PixelRect> DrawAndConvert(Renderer renderer, SDL_Surface* surface, Letterbox box)
    {
        if (picture is null || picture->w != box.Width || picture->h != box.Height)
        {
            SDL_DestroySurface(picture);
            picture = SDL_CreateSurface(box.Width, box.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        var place = new SDL_Rect { x = box.Left, y = box.Top };
        var drawn = renderer.Draw(picture->pixels, box.Width, box.Height, picture->pitch);
        if (drawn.Count > 0)
            SDL_BlitSurface(picture, null, surface, &place);
        return drawn;
    }

    void SetIcon(byte[] pixels)
    {
        fixed (byte* first = pixels)
        {
            var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32, (nint)first, IconSide * BytesPerPixel);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }
}
