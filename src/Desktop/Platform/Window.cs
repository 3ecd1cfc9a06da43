using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.UI;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Nuzzleby.Desktop.Platform;

/// <summary>The display can't be opened; the message says why in one sentence.</summary>
public sealed class NoDisplayException(string message) : Exception(message);

/// <summary>
/// The game's window: portrait, sized to fit the screen, with an OpenGL 3.3 core context. It turns the
/// platform's mouse, touch and key events into the world's input, mapped onto the letterboxed canvas.
/// </summary>
public sealed unsafe class Window : IDisposable
{
    readonly SDL.SDL_Window* window;
    readonly SDL.SDL_GLContextState* context;

    public Window(string title, bool hidden = false, int? height = null)
    {
        // Without a Wayland display there is nothing for the Wayland driver to find, and trying it only has its
        // library complain on the error stream (about a missing runtime folder, on servers and in containers).
        // A driver the user names in SDL_VIDEO_DRIVER still wins over this hint.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) &&
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO | SDL.SDL_InitFlags.SDL_INIT_EVENTS))
            throw new NoDisplayException($"No display to open the game's window on ({SDL_GetError()}).");
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL.SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        // The watchers' fans mark what they cover here, so overlapping ones are drawn once.
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var (width, windowHeight) = FitToScreen(height);
        var flags = SDL.SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL.SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL.SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden) flags |= SDL.SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(title, width, windowHeight, flags);
        if (window == null) throw new NoDisplayException($"The game's window could not be opened ({SDL_GetError()}).");
        context = SDL_GL_CreateContext(window);
        if (context == null) throw new NoDisplayException($"OpenGL 3.3 is not available ({SDL_GetError()}).");
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(1);
        // Typed text reaches the game only while text input is on; the developer console reads it.
        SDL_StartTextInput(window);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>The video driver the window opened on ("x11", "wayland", ...).</summary>
    public static string VideoDriver => SDL_GetCurrentVideoDriver() ?? "";

    public bool CloseRequested { get; private set; }

    /// <summary>A 9:16 window about nine tenths of the screen's usable height.</summary>
    static (int Width, int Height) FitToScreen(int? requested)
    {
        SDL.SDL_Rect bounds;
        var height = requested ?? (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds) ? (int)(bounds.h * 0.9f) : 960);
        height = Math.Clamp(height, 320, 1920);
        return ((int)MathF.Round(height * Canvas.Width / Canvas.Height), height);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    (int Width, int Height) LogicalSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Maps a point in window coordinates (top left origin) onto the canvas (bottom left origin).</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        var (w, h) = LogicalSize;
        var scale = MathF.Min(w / Canvas.Width, h / Canvas.Height);
        var offsetX = (w - Canvas.Width * scale) / 2;
        var offsetY = (h - Canvas.Height * scale) / 2;
        return new Vector2((x - offsetX) / scale, Canvas.Height - (y - offsetY) / scale);
    }

    /// <summary>Hands every waiting event to the world.</summary>
    public void Pump(World world)
    {
        SDL.SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL.SDL_EventType)e.type)
            {
                case SDL.SDL_EventType.SDL_EVENT_QUIT:
                case SDL.SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    CloseRequested = true;
                    break;
                case SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.which != SDL_TOUCH_MOUSEID:
                    if (e.button.button == 1) world.Pointer.Press(0, ToCanvas(e.button.x, e.button.y));
                    else if (e.button.button == 3) world.Pointer.SecondaryButton(true);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                    if (e.button.button == 1) world.Pointer.Release(0, ToCanvas(e.button.x, e.button.y));
                    else if (e.button.button == 3) world.Pointer.SecondaryButton(false);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                    if (((uint)e.motion.state & SDL_BUTTON_LMASK) != 0) world.Pointer.Move(0, ToCanvas(e.motion.x, e.motion.y));
                    else world.Pointer.Hover(ToCanvas(e.motion.x, e.motion.y));
                    break;
                case SDL.SDL_EventType.SDL_EVENT_FINGER_DOWN:
                    world.Pointer.Press(FingerId(e.tfinger.fingerID), FingerToCanvas(e.tfinger.x, e.tfinger.y));
                    break;
                case SDL.SDL_EventType.SDL_EVENT_FINGER_MOTION:
                    world.Pointer.Move(FingerId(e.tfinger.fingerID), FingerToCanvas(e.tfinger.x, e.tfinger.y));
                    break;
                case SDL.SDL_EventType.SDL_EVENT_FINGER_UP:
                    world.Pointer.Release(FingerId(e.tfinger.fingerID), FingerToCanvas(e.tfinger.x, e.tfinger.y));
                    fingers.Remove((ulong)e.tfinger.fingerID);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                case SDL.SDL_EventType.SDL_EVENT_KEY_UP:
                    var key = Keys.From(e.key.key);
                    if (key != Key.None) world.Keyboard.Report(key, e.type == (uint)SDL.SDL_EventType.SDL_EVENT_KEY_DOWN);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    if (PtrToStringUTF8(e.text.text) is { Length: > 0 } typed) world.Keyboard.ReportText(typed);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    world.SetFocus(true);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    world.SetFocus(false);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    world.SetPaused(true);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    world.SetPaused(false);
                    break;
                case SDL.SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    var (width, height) = PixelSize;
                    world.Screen.Resize(width, height);
                    break;
            }
        }
    }

    // Touch 0 is the mouse, so fingers count from 1.
    readonly Dictionary<ulong, int> fingers = [];

    int FingerId(SDL.SDL_FingerID finger)
    {
        var key = (ulong)finger;
        if (fingers.TryGetValue(key, out var id)) return id;
        id = 1;
        while (fingers.ContainsValue(id)) id++;
        fingers[key] = id;
        return id;
    }

    Vector2 FingerToCanvas(float x, float y)
    {
        var (w, h) = LogicalSize;
        return ToCanvas(x * w, y * h);
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
