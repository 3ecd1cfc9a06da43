using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Plays a picture file (animated GIF or WebP, or a still) into a texture in real time, the way a video plays
/// into a render texture. Setting <see cref="Url"/> loads the file and starts it from its first frame. Later
/// frames are decoded on a worker a frame ahead, into buffers the player reuses, so playing allocates nothing;
/// the frame shown and the loop's end follow the clock alone, however late the worker is.
/// </summary>
public sealed class PicturePlayer : Component, IUpdatable
{
    /// <summary>How long a still picture counts as playing before its end is reported, in seconds.</summary>
    public const float StillSeconds = 5;

    readonly FrameStream frames = new();
    string url = "";
    AnimatedPicture? picture;
    Texture? targetTexture;
    int frame;
    float elapsed;

    public Texture? TargetTexture
    {
        get => targetTexture;
        set
        {
            if (targetTexture == value) return;
            frames.Detach();
            targetTexture = value;
        }
    }

    public bool IsLooping { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The picture being played, or none when nothing is loaded.</summary>
    public AnimatedPicture? Picture => picture;

    /// <summary>Raised each time playback passes the end of the picture, looping or not.</summary>
    public event Action<PicturePlayer>? LoopPointReached;

    /// <summary>Raised when a file set as <see cref="Url"/> is missing or no whole picture; nothing plays.</summary>
    public event Action<string>? ErrorReceived;

    /// <summary>The path of the file played.</summary>
    public string Url
    {
        get => url;
        set
        {
            url = value ?? "";
            // A file checked lately (a square's creative is checked when it arrives) is not touched again here.
            picture = AnimatedPicture.Known(url) ?? AnimatedPicture.Load(url);
            frame = 0;
            elapsed = 0;
            IsPlaying = picture is not null;
            if (picture is null)
            {
                frames.Close();
                World.Invoke(ErrorReceived, $"Cannot play \"{url}\": the file is missing or is no whole picture.", "PicturePlayer.ErrorReceived");
                return;
            }
            frames.Start(picture);
            Present();
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        picture = null;
        frame = 0;
        elapsed = 0;
        frames.Close();
    }

    protected internal override void OnDestroy() => frames.Close();

    public void Update()
    {
        if (!IsPlaying || picture is null) return;
        elapsed += World.Time.UnscaledDeltaTime;
        var shown = frame;
        while (IsPlaying && elapsed >= FrameSeconds(frame))
        {
            elapsed -= FrameSeconds(frame);
            if (frame + 1 < picture.FrameCount)
            {
                frame++;
                continue;
            }
            if (IsLooping) frame = 0;
            else
            {
                IsPlaying = false;
                elapsed = 0;
            }
            World.Invoke(LoopPointReached, this, "PicturePlayer.LoopPointReached");
            // A handler may have set a new file or stopped playback.
            if (picture is null) return;
            shown = -1;
        }
        if (frame != shown) Present();
    }

    float FrameSeconds(int index)
    {
        var seconds = picture!.Durations[index];
        return seconds > 0 ? seconds : picture.IsAnimated ? AnimatedPicture.DefaultFrameSeconds : StillSeconds;
    }

    void Present()
    {
        if (picture is null) return;
        if (frame == 0)
        {
            frames.ShowingFirst();
            targetTexture?.Replace(picture.Width, picture.Height, picture.FirstFrame);
        }
        // A frame the file no longer holds leaves the one before on screen.
        else if (frames.Take(frame) is { } pixels) targetTexture?.Replace(picture.Width, picture.Height, pixels);
        if (frame + 1 < picture.FrameCount) frames.Request(frame + 1);
    }
}
