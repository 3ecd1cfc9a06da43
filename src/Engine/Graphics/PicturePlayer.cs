using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Plays a picture file (animated GIF or WebP, or a still) into a texture in real time, the way a video plays
/// into a render texture. Setting <see cref="Url"/> loads the file and starts it from its first frame.
/// </summary>
public sealed class PicturePlayer : Component, IUpdatable
{
    /// <summary>How long a still picture counts as playing before its end is reported, in seconds.</summary>
    public const float StillSeconds = 5;

    string url = "";
    AnimatedPicture? picture;
    int frame;
    float elapsed;

    public Texture? TargetTexture { get; set; }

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
            picture = AnimatedPicture.Load(url);
            frame = 0;
            elapsed = 0;
            IsPlaying = picture is not null;
            if (picture is null)
            {
                World.Invoke(ErrorReceived, $"Cannot play \"{url}\": the file is missing or is no whole picture.", "PicturePlayer.ErrorReceived");
                return;
            }
            Present();
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        picture = null;
        frame = 0;
        elapsed = 0;
    }

    public void Update()
    {
        if (!IsPlaying || picture is null) return;
        elapsed += World.Time.UnscaledDeltaTime;
        var shown = frame;
        while (IsPlaying && elapsed >= FrameSeconds(frame))
        {
            elapsed -= FrameSeconds(frame);
            if (frame + 1 < picture.Frames.Count)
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
        if (picture is null || TargetTexture is null) return;
        TargetTexture.Replace(picture.Width, picture.Height, picture.Frames[frame]);
    }
}
